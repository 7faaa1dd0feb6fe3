using System.Numerics;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Officer.Input;
using Curbside.Audio;

namespace Curbside.Extras.Zombies;

/// <summary>
/// The officer's gun in the hand of the player: a click on a zombie (a finger-0 press off the interface whose ray from
/// the camera meets one) fires along that ray, and the zombie part it meets first, unless an obstacle stands before
/// it, takes the weapon's damage; a press anywhere else only starts the on-screen stick. Space fires at the nearest
/// zombie the player can see and the officer can hit: on the screen, with no obstacle or wall between the officer
/// and it. R reloads. Every shot flashes at the muzzle, draws its tracer and sounds; an empty gun clicks.
/// </summary>
public sealed class TapToShoot : LevelComponent
{
    /// <summary>Metres a shot reaches.</summary>
    public const float Range = 60f;
    /// <summary>Seconds the muzzle flash and the tracer show.</summary>
    public const float FlashSeconds = 0.06f;
    public static readonly LayerMask EnemyMask = new(1 << GameLayers.Enemy);
    public static readonly LayerMask SolidMask = new(1 << Layers.Default);

    public HeavyWeapon? heavyWeapon;
    public GameObject? muzzleFlash;
    /// <summary>A thin box stretched from the muzzle to where the shot ended.</summary>
    public Transform? tracer;
    public Transform? muzzle;
    /// <summary>The shoulder of the gun arm, raised straight ahead for a moment after each shot.</summary>
    public Transform? aimArm;
    /// <summary>Seconds the arm stays raised after a shot.</summary>
    public const float AimSeconds = 0.6f;
    private float _aimLeft;
    private static readonly Quaternion Raised = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    private GameManager? _gm;
    private OfficerController? _officer;
    private DragController? _drag;
    private ZombieArena? _arena;
    private PhysicsSystem? _physics;
    private float _flashLeft = -1f;

    /// <summary>Where the last shot ended, and what it hit (none when it missed every zombie).</summary>
    public Vector3 LastShotEnd { get; private set; }
    public TargetBodyPart LastPart { get; private set; } = TargetBodyPart.none;

    protected override void Start()
    {
        _gm = FindLevel();
        _officer = GetComponent<OfficerController>();
        _drag = FindObjectOfType<DragController>();
        _arena = FindObjectOfType<ZombieArena>();
        _physics = Runtime.GetSystem<PhysicsSystem>();
        muzzleFlash?.SetActive(false);
        tracer?.GameObject.SetActive(false);
    }

    private Weapon? Gun => heavyWeapon?.weapon;

    protected override void Update()
    {
        Flash(Time.DeltaTime);
        var gm = _gm;
        if (gm == null || gm.Flow.Finished || _officer == null || _officer.stopCharacter || !ReachedByInput) return;
        var input = Runtime.Input;
        var events = input.Events;
        var ui = Runtime.GetSystem<UIInputSystem>();
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.FingerId != 0 || e.Phase != PointerPhase.Pressed) continue;
            if (ui != null && ui.IsFingerOnUI(0)) continue;
            // A press on a zombie fires; a press elsewhere is only the start of the on-screen stick.
            var ray = CameraRay.FromScreen(Runtime, e.Position);
            if (_physics != null && _physics.Raycast(Runtime, ray, out _, Range, EnemyMask)) ShootAt(ray);
        }
        if (input.GetKeyDown(Key.Space) && NearestInSight() is { } target) ShootAt(RayTo(target));
        if (input.GetKeyDown(Key.R) && Gun is { } gun && gun.Reload()) ZombieStages.Of(gm).PlayZombieSFX(Sfx.Click);
    }

    /// <summary>Metres above its feet where a shot at a zombie (and the officer's line of fire) is aimed.</summary>
    public const float ChestHeight = 1.1f;

    private static Vector3 Chest(ZombieController zombie) => zombie.Transform.Position + new Vector3(0f, ChestHeight * zombie.Transform.LocalScale.Y, 0f);

    private Vector3 OfficerChest => _officer!.Transform.Position + new Vector3(0f, ChestHeight, 0f);

    /// <summary>The ray from the camera to a zombie's chest: Space aims as the player sees it.</summary>
    private Ray RayTo(ZombieController zombie)
    {
        var from = Runtime.Camera.Position;
        return new Ray(from, Chest(zombie) - from);
    }

    /// <summary>
    /// The living zombie nearest the officer, within range, that is on the screen and that the officer can hit: no
    /// obstacle or wall on the line from the officer's chest to its. Null when there is none.
    /// </summary>
    public ZombieController? NearestInSight()
    {
        if (_arena == null || _officer == null) return null;
        ZombieController? best = null;
        float bestD = Range * Range;
        var at = _officer.Transform.Position;
        var zombies = _arena.Zombies;
        for (int i = 0; i < zombies.Count; i++)
        {
            var z = zombies[i];
            if (z.IsDead || !z.GameObject.ActiveInHierarchy) continue;
            float d = Vector3.DistanceSquared(z.Transform.Position, at);
            if (d >= bestD) continue;
            if (!InSight(z)) continue;
            best = z;
            bestD = d;
        }
        return best;
    }

    /// <summary>True when the zombie's chest is on the screen and the officer has a clear line of fire to it.</summary>
    public bool InSight(ZombieController zombie)
    {
        if (_officer == null) return false;
        var chest = Chest(zombie);
        return OnScreen(chest) && LineOfFire(Runtime, OfficerChest, chest);
    }

    /// <summary>True when <paramref name="world"/> is in front of the camera and inside the screen.</summary>
    private bool OnScreen(Vector3 world)
    {
        var v = ViewportProjection.WorldToViewport(Runtime.Camera, Runtime.ScreenSize, world);
        return v.Z > 0f && v.X >= 0f && v.X <= 1f && v.Y >= 0f && v.Y <= 1f;
    }

    /// <summary>True when no solid obstacle or wall stands on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static bool LineOfFire(Runtime runtime, Vector3 from, Vector3 to)
    {
        var physics = runtime.GetSystem<PhysicsSystem>();
        if (physics == null) return true;
        var d = to - from;
        float length = d.Length();
        if (length < 0.1f) return true;
        return !physics.Raycast(runtime, new Ray(from, d), out _, length, SolidMask, includeTriggers: false);
    }

    /// <summary>One shot along <paramref name="ray"/>: the weapon fires if it can, and the first zombie part on the ray before any obstacle is hit.</summary>
    public void ShootAt(Ray ray)
    {
        var gm = _gm;
        var gun = Gun;
        if (gm == null || gun == null) return;
        if (!gun.TryFire())
        {
            if (!gun.Reloading) ZombieStages.Of(gm).PlayZombieSFX(Sfx.DryFire);
            return;
        }
        // A shot is the player's first input as much as a push of the stick.
        gm.Flow.BeginPlay();
        if (_arena != null) _arena.shotsFired++;
        ZombieStages.Of(gm).PlayZombieSFX(Sfx.Shot);
        float wall = Range;
        if (_physics != null && _physics.Raycast(Runtime, ray, out var solid, Range, SolidMask, includeTriggers: false)) wall = solid.Distance;
        var end = GroundPoint(ray, wall);
        LastPart = TargetBodyPart.none;
        if (_physics != null && _physics.Raycast(Runtime, ray, out var hit, wall, EnemyMask) && hit.Collider.GetComponent<ZombieBodyPart>() is { zombie: { } zombie } part)
        {
            end = hit.Point;
            LastPart = part.part;
            ZombieStages.Of(gm).ZombieBloodFX(hit.Point);
            zombie.GetHitNew(gun._damage, part.part);
        }
        LastShotEnd = end;
        _aimLeft = AimSeconds;
        _drag?.SetLookatPoint(end);
        ShowShot(end);
    }

    /// <summary>Where the ray meets the ground (or stops at <paramref name="most"/> metres).</summary>
    private static Vector3 GroundPoint(Ray ray, float most)
    {
        float t = most;
        if (ray.Direction.Y < -1e-4f) t = MathF.Min(t, -ray.Origin.Y / ray.Direction.Y);
        return ray.Origin + ray.Direction * t;
    }

    private void ShowShot(Vector3 end)
    {
        _flashLeft = FlashSeconds;
        muzzleFlash?.SetActive(true);
        if (tracer == null || muzzle == null) return;
        var from = muzzle.Position;
        var d = end - from;
        float length = d.Length();
        if (length < 0.05f) return;
        tracer.GameObject.SetActive(true);
        tracer.Position = from + d * 0.5f;
        tracer.Rotation = LookAlong(d / length);
        // Thick enough to be seen from the camera high over the lot at night.
        tracer.LocalScale = new Vector3(0.1f, 0.1f, length);
    }

    private static Quaternion LookAlong(Vector3 dir)
    {
        float yaw = MathF.Atan2(dir.X, dir.Z);
        float pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    // After the figure's poser: the raised arm is laid over the walk or the idle.
    protected override void LateUpdate()
    {
        if (_aimLeft <= 0f || aimArm == null) return;
        _aimLeft -= Time.DeltaTime;
        aimArm.LocalRotation = Raised;
    }

    private void Flash(float dt)
    {
        if (_flashLeft < 0f) return;
        _flashLeft -= dt;
        if (_flashLeft >= 0f) return;
        muzzleFlash?.SetActive(false);
        tracer?.GameObject.SetActive(false);
    }
}
