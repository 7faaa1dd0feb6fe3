using System.Numerics;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;

namespace Curbside.Extras.Zombies;

/// <summary>
/// On the root of a zombies extra: the walled arena and its obstacles (where the officer may stand, the zombies'
/// walking grid), the thunder of a night arena, and the tallies of the level that the HUD and the report read.
/// </summary>
public sealed partial class ZombieArena : LevelComponent
{
    /// <summary>What the failure names when a zombie eats the officer.</summary>
    public const string EatenBy = "Zombie";
    public const string EatenText = "EATEN BY A ZOMBIE!";
    /// <summary>The officer's radius against walls and obstacles, metres.</summary>
    public const float OfficerRadius = 0.35f;
    /// <summary>The zombies' radius the walking grid keeps clear of the obstacles, metres.</summary>
    public const float ZombieRadius = 0.35f;

    public ZombiesPlan? plan;
    /// <summary>Where the pieces that fall off zombies lie.</summary>
    public Transform? debris;

    private NavGrid? _grid;
    private ObstaclePlan[]? _obstacles;
    private readonly List<ZombieController> _zombies = new(32);
    private GameManager? _gm;

    // ---- tallies ----
    public int killed, headShots, armourDropped, limbsBroken, groupCallbacks, shotsFired, shotsHit, sightings;
    public bool eaten { get; private set; }
    public string? failedBy { get; private set; }

    /// <summary>The zombies that have set themselves up, in order.</summary>
    public IReadOnlyList<ZombieController> Zombies => _zombies;

    public float Width => plan?.Width ?? ZombiesPlan.DefaultWidth;
    public float Depth => plan?.Depth ?? ZombiesPlan.DefaultDepth;

    /// <summary>The zombies' walking grid over the arena, blocked under the obstacles (made when first asked for).</summary>
    public NavGrid Grid
    {
        get
        {
            if (_grid != null) return _grid;
            var origin = Transform.Position;
            _grid = new NavGrid(origin.X - Width / 2f, origin.Z, origin.X + Width / 2f, origin.Z + Depth, NavGrid.DefaultCellSize, origin.Y);
            _grid.Bake(Runtime, ZombieRadius);
            return _grid;
        }
    }

    protected override void Start()
    {
        _gm = FindLevel();
        _ = Grid;
        // Play begins with the first push of the stick or the first shot; there is no swipe to wait for.
        if (_gm != null) _gm.Flow.StartWithoutSwipe();
        var hud = _gm?._gameUIManager;
        // The street's start hints belong to the parking walk.
        _gm?.Flow.HideStartHints();
        hud?.levelProgressHolder?.SetActive(false);
        var officer = _gm?._officerController;
        if (officer != null)
        {
            officer.splineFollower.Follow = false;
            officer.splineFollower.Enabled = false;
            officer.Transform.Position = Transform.Position + new Vector3(0f, 0f, ZombiesPlan.StartZ);
            officer.Transform.Rotation = Quaternion.Identity;
        }
        if (plan is { Thunder: true } && _gm != null) ZombieStages.Of(_gm).Thunder();
    }

    public void Register(ZombieController zombie)
    {
        if (!_zombies.Contains(zombie)) _zombies.Add(zombie);
    }

    /// <summary>
    /// The nearest place to <paramref name="want"/> where the officer fits: inside the walls and out of every obstacle,
    /// pushed out along the shorter way.
    /// </summary>
    public Vector3 Resolve(Vector3 want)
    {
        var o = Transform.Position;
        float r = OfficerRadius;
        want.X = Math.Clamp(want.X, o.X - Width / 2f + r, o.X + Width / 2f - r);
        want.Z = Math.Clamp(want.Z, o.Z + r, o.Z + Depth - r);
        var obstacles = _obstacles ??= plan != null ? new List<ObstaclePlan>(plan.Obstacles).ToArray() : Array.Empty<ObstaclePlan>();
        for (int i = 0; i < obstacles.Length; i++)
        {
            var b = obstacles[i];
            float cx = o.X + b.X, cz = o.Z + b.Z, hx = b.Width / 2f + r, hz = b.Depth / 2f + r;
            float dx = want.X - cx, dz = want.Z - cz;
            if (MathF.Abs(dx) >= hx || MathF.Abs(dz) >= hz) continue;
            float px = hx - MathF.Abs(dx), pz = hz - MathF.Abs(dz);
            if (px < pz) want.X = cx + MathF.CopySign(hx, dx == 0f ? 1f : dx);
            else want.Z = cz + MathF.CopySign(hz, dz == 0f ? 1f : dz);
        }
        return want;
    }

    // ---- what happens, for the tallies and the player ----

    public void NoteSighting(ZombieController zombie) => sightings++;

    public void NoteHit(ZombieController zombie, TargetBodyPart part, bool lethal)
    {
        shotsHit++;
        if (part == TargetBodyPart.Head) headShots++;
    }

    public void NoteArmour(int pieces) => armourDropped += pieces;

    public void NoteBroken(ZombieController zombie) => limbsBroken++;

    public void NoteDeath(ZombieController zombie) => killed++;

    public void NoteGroupDone() => groupCallbacks++;

    /// <summary>A zombie has the officer: the level fails, and the player is told why.</summary>
    public void Eaten(ZombieController zombie)
    {
        if (eaten) return;
        eaten = true;
        failedBy = EatenBy;
        _gm?.Flow.NoteFailureReason(EatenText);
        _gm?._gameUIManager?.ShowImportantMessage(EatenText);
    }

    /// <summary>Zombies still standing in the open stage.</summary>
    public int Alive
    {
        get { int n = 0; foreach (var z in _zombies) if (!z.IsDead && z.GameObject.ActiveInHierarchy) n++; return n; }
    }

    /// <summary>Every zombie of every stage.</summary>
    public int Total => plan?.ZombieCount ?? _zombies.Count;
}
