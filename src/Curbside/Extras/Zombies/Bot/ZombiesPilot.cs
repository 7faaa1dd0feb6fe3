using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer.Input;
using Curbside.Bot;

namespace Curbside.Extras.Zombies;

/// <summary>
/// Plays the zombies extra through input only: the steering keys (with the mouse: the on-screen stick) and clicks at a
/// zombie's place on the screen (keys only: Space, which fires at the nearest zombie). <c>perfect</c> walks into range of
/// the nearest zombie around the obstacles, keeps its distance, and shoots it down (heads, arms and bodies in turn);
/// <c>fail</c> walks to the nearest zombie and never shoots; <c>random</c> wanders and fires now and then.
/// </summary>
public sealed class ZombiesPilot : ExtraPilot
{
    /// <summary>Metres from which the perfect pilot shoots, and nearer than which it backs away from a chaser.</summary>
    public const float ShootRange = 8.5f, BackOffRange = 3.4f;
    /// <summary>Game seconds between the pilot's shots (a little slower than the gun's fire rate).</summary>
    public const float ShotGap = 0.35f;
    /// <summary>A push of the stick this long or more turns into a key (eight directions).</summary>
    private const float KeyThreshold = 0.38f;

    private readonly NavPath _path = new();
    private ZombieArena? _arena;
    private TapToShoot? _gun;
    private DragController? _drag;
    private double _nextShot, _nextWander;
    private Vector2 _wander;
    private readonly BotStick _stick;
    private Vector3 _lastOfficer;
    private int _lastShots, _lastKilled;
    private int _shotsAtTarget;
    private ZombieController? _target;

    public ZombiesPilot(Runtime runtime, GameManager level, BotHands hands, AutoplayStrategy strategy, Random random)
        : base(runtime, level, hands, strategy, random)
    {
        _stick = new BotStick(hands);
    }

    public override bool Step(double now)
    {
        _arena ??= _rt.FindObjectOfType<ZombieArena>();
        _gun ??= _rt.FindObjectOfType<TapToShoot>();
        _drag ??= _rt.FindObjectOfType<DragController>();
        var officer = _gm._officerController;
        var arena = _arena;
        if (officer == null || arena == null || _gm.Flow.Finished) { LetGo(); return false; }
        bool progressed = false;
        var at = officer.Transform.Position;
        if (Vector3.DistanceSquared(at, _lastOfficer) > 1e-4f) { _lastOfficer = at; progressed = true; }
        if (arena.shotsFired != _lastShots || arena.killed != _lastKilled) { _lastShots = arena.shotsFired; _lastKilled = arena.killed; progressed = true; }

        var nearest = Nearest(arena, at);
        switch (_strategy)
        {
            case AutoplayStrategy.Perfect: Hunt(nearest, at, now); break;
            case AutoplayStrategy.Fail: Walk(nearest != null ? Toward(at, nearest.Transform.Position) : Vector2.Zero); break;
            default: Wander(nearest, at, now); break;
        }
        return progressed;
    }

    private static ZombieController? Nearest(ZombieArena arena, Vector3 at)
    {
        ZombieController? best = null;
        float bestD = float.MaxValue;
        var zombies = arena.Zombies;
        for (int i = 0; i < zombies.Count; i++)
        {
            var z = zombies[i];
            if (z.IsDead || !z.GameObject.ActiveInHierarchy) continue;
            float d = Vector3.DistanceSquared(z.Transform.Position, at);
            if (d < bestD) { best = z; bestD = d; }
        }
        return best;
    }

    private void Hunt(ZombieController? zombie, Vector3 at, double now)
    {
        if (zombie == null) { Walk(Vector2.Zero); return; }
        if (zombie != _target) { _target = zombie; _shotsAtTarget = 0; }
        var there = zombie.Transform.Position;
        float d = Ground(there - at);
        bool chasing = zombie._zombieState is ZombieState.Following or ZombieState.Lunge;
        if (d < BackOffRange && chasing) { Walk(Away(at, there)); TryShoot(zombie, now); return; }
        // Out of range, behind an obstacle or off the screen (where no click reaches it): closer first.
        bool keys = _hands.Mode is BotInput.Keys or BotInput.Pad;
        // Space fires at the nearest zombie on the screen in a clear line of fire: this one, once it is both.
        bool seen = keys ? _gun?.InSight(zombie) != false : PartOnScreen(zombie, AimPart(zombie), out _);
        if (d > ShootRange || !Clear(at, there) || !seen) { Walk(PathTo(at, there)); return; }
        Walk(Vector2.Zero);
        TryShoot(zombie, now);
    }

    private void Wander(ZombieController? zombie, Vector3 at, double now)
    {
        if (now >= _nextWander)
        {
            _nextWander = now + 0.6 + _random.NextDouble() * 1.2;
            double a = _random.NextDouble() * Math.PI * 2;
            _wander = new Vector2((float)Math.Cos(a), (float)Math.Sin(a));
        }
        Walk(_wander);
        if (zombie != null && _random.NextDouble() < 0.02) TryShoot(zombie, now);
    }

    /// <summary>Which part the pilot aims at: heads, then arms, then heads again; the body once a part has been tried a few times.</summary>
    private TargetBodyPart AimPart(ZombieController zombie)
    {
        int index = _arena is { } a ? IndexOf(a, zombie) : 0;
        if (_shotsAtTarget > 8) return TargetBodyPart.Body;
        return (index % 3) switch { 1 => TargetBodyPart.LUpArm, _ => TargetBodyPart.Head };
    }

    private static int IndexOf(ZombieArena arena, ZombieController zombie)
    {
        var list = arena.Zombies;
        for (int i = 0; i < list.Count; i++) if (list[i] == zombie) return i;
        return 0;
    }

    private void TryShoot(ZombieController zombie, double now)
    {
        var gun = _gun?.heavyWeapon?.weapon;
        if (gun == null || now < _nextShot || _hands.Busy) return;
        if (gun.Reloading) return;
        if (gun._loadedBulletCount == 0 && gun._totalBulletCount == 0) return;
        _nextShot = now + ShotGap;
        _shotsAtTarget++;
        if (_hands.Mode is BotInput.Keys or BotInput.Pad) { _hands.PressKey(Key.Space); return; }
        if (!PartOnScreen(zombie, AimPart(zombie), out var pixel)) return;
        // One finger: the stick is let go for the click.
        _stick.Lift();
        _hands.Pointer(PointerPhase.Pressed, pixel);
        _hands.Pointer(PointerPhase.Released, pixel);
    }

    /// <summary>Where a zombie's part is on the screen: the centre of its hit volume, projected.</summary>
    private bool PartOnScreen(ZombieController zombie, TargetBodyPart part, out Vector2 pixel)
    {
        pixel = default;
        Vector3? world = null;
        var parts = zombie.Parts;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i].part == part && parts[i].GetComponent<BoxCollider>() is { } box) { world = Vector3.Transform(box.Center, parts[i].Transform.LocalToWorld); break; }
        world ??= zombie.Transform.Position + new Vector3(0f, 1.2f, 0f);
        var screen = _rt.ScreenSize;
        var v = ViewportProjection.WorldToViewport(_rt.Camera, screen, world.Value);
        if (v.Z <= 0f || v.X < 0f || v.X > 1f || v.Y < 0f || v.Y > 1f) return false;
        pixel = new Vector2(v.X * screen.X, (1f - v.Y) * screen.Y);
        // A click there would press a button (the pause, above a zombie far up the screen), not shoot.
        return _rt.GetSystem<UIInputSystem>()?.IsOverControl(_rt, pixel) != true;
    }

    private bool Clear(Vector3 from, Vector3 to)
    {
        var chest = new Vector3(0f, TapToShoot.ChestHeight, 0f);
        return TapToShoot.LineOfFire(_rt, from + chest, to + chest);
    }

    /// <summary>The way toward <paramref name="to"/> around the obstacles, as a push of the stick.</summary>
    private Vector2 PathTo(Vector3 from, Vector3 to)
    {
        var grid = _arena?.Grid;
        if (grid == null || grid.FindPath(from, to, _path) == NavPathStatus.Invalid || _path.CornerCount < 2) return Toward(from, to);
        var corners = _path.Corners;
        var next = corners[1];
        if (Ground(next - from) < 0.3f && corners.Length > 2) next = corners[2];
        return Toward(from, next);
    }

    private Vector2 Toward(Vector3 from, Vector3 to) => Stick(to - from);

    private Vector2 Away(Vector3 from, Vector3 threat)
    {
        var away = from - threat;
        // Backing into a wall helps nobody: lean towards the arena's middle.
        var centre = (_arena?.Transform.Position ?? Vector3.Zero) + new Vector3(0f, 0f, (_arena?.Depth ?? 40f) / 2f);
        var inward = centre - from;
        if (inward.LengthSquared() > 1e-4f) away = Vector3.Normalize(away) + 0.6f * Vector3.Normalize(inward);
        return Stick(away);
    }

    /// <summary>A world direction on the ground as a push of the stick (x right, y away from the camera).</summary>
    private Vector2 Stick(Vector3 world)
    {
        world.Y = 0f;
        if (world.LengthSquared() < 1e-6f) return Vector2.Zero;
        world = Vector3.Normalize(world);
        var forward = _rt.Camera.Target - _rt.Camera.Position;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return new Vector2(Vector3.Dot(world, right), Vector3.Dot(world, forward));
    }

    private static float Ground(Vector3 d) => MathF.Sqrt(d.X * d.X + d.Z * d.Z);

    private void Walk(Vector2 push)
    {
        if (_hands.Mode == BotInput.Mouse)
        {
            if (push.LengthSquared() < 1e-4f) { _stick.Lift(); return; }
            var stick = _rt.GetSystem<Joystick>();
            float radius = stick?.Radius ?? Joystick.DefaultRadius;
            var basePoint = _rt.ScreenSize * new Vector2(0.2f, 0.75f);
            _stick.Drag(basePoint, basePoint + new Vector2(push.X, -push.Y) * radius);
            return;
        }
        _stick.Keys(push, KeyThreshold);
    }

    public override void LetGo() => _stick.LetGo();

    public override object? Template()
    {
        var arena = _arena ?? _rt.FindObjectOfType<ZombieArena>();
        var sfx = new SortedDictionary<int, int>();
        var counts = ZombieStages.Of(_gm).zombieSfxCounts;
        for (int i = 0; i < counts.Length; i++) if (counts[i] > 0) sfx[i] = counts[i];
        var named = new Dictionary<string, int>();
        foreach (var (id, n) in sfx) named[id.ToString(CultureInfo.InvariantCulture)] = n;
        var drag = _drag ?? _rt.FindObjectOfType<DragController>();
        return new ZombiesTemplateRecord(
            drag?.joystickFrames ?? 0, Math.Round(drag?.moved ?? 0f, 3), arena?.Total ?? 0, arena?.killed ?? 0, ZombieStages.Of(_gm).activeZombies,
            arena?.groupCallbacks ?? 0, arena?.eaten ?? false, arena?.headShots ?? 0, arena?.armourDropped ?? 0, arena?.limbsBroken ?? 0,
            arena?.failedBy, ZombieStages.Of(_gm).thunderFlashes, named, arena?.shotsFired ?? 0, arena?.shotsHit ?? 0);
    }
}
