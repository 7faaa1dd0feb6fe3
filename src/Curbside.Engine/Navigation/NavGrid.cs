using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A walkable floor for path finding: square cells (0.5 m by default) over a rectangle of the ground (x and z),
/// each open or blocked. <see cref="Bake"/> blocks the cells that static solid boxes stand on, grown by the agents'
/// radius, so a path through open cell centres keeps a walker's body clear of them. Paths are found by
/// <see cref="FindPath"/> (8-neighbour A*, never cutting a blocked corner) and straightened where the way is clear.
/// The search arrays are made once per grid and reused: a query allocates nothing once its path buffer has grown.
/// One grid serves a whole stage; agents find it as the runtime's service (<see cref="Runtime.SetService{T}"/>).
/// </summary>
public sealed partial class NavGrid
{
    /// <summary>The cell size agents are planned with unless a grid is made with another.</summary>
    public const float DefaultCellSize = 0.5f;

    private readonly bool[] _blocked;

    /// <summary>
    /// A grid over the ground rectangle from (<paramref name="minX"/>, <paramref name="minZ"/>) to
    /// (<paramref name="maxX"/>, <paramref name="maxZ"/>), world units, every cell open. The far edges are rounded up
    /// to whole cells.
    /// </summary>
    public NavGrid(float minX, float minZ, float maxX, float maxZ, float cellSize = DefaultCellSize, float floorY = 0f)
    {
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "A cell size must be a positive number.");
        if (!(maxX > minX) || !(maxZ > minZ) || !float.IsFinite(minX) || !float.IsFinite(minZ) || !float.IsFinite(maxX) || !float.IsFinite(maxZ))
            throw new ArgumentException($"A walkable rectangle needs max > min on both axes (x {minX}..{maxX}, z {minZ}..{maxZ}).");
        CellSize = cellSize;
        Origin = new Vector2(minX, minZ);
        Width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cellSize - 1e-4f));
        Depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cellSize - 1e-4f));
        if ((long)Width * Depth > MaxCells)
            throw new ArgumentException($"A walkable rectangle of {Width}×{Depth} cells is more than {MaxCells} cells; use larger cells.");
        FloorY = floorY;
        _blocked = new bool[Width * Depth];
        AllocateSearch(Width * Depth);
    }

    /// <summary>The most cells one grid holds (a 1 km square at 2 m cells, or 500 m × 125 m at 0.5 m).</summary>
    public const int MaxCells = 250_000;

    /// <summary>Side of a cell in world units.</summary>
    public float CellSize { get; }
    /// <summary>World x and z of the rectangle's low corner.</summary>
    public Vector2 Origin { get; }
    /// <summary>Cells along x.</summary>
    public int Width { get; }
    /// <summary>Cells along z.</summary>
    public int Depth { get; }
    /// <summary>Height of the floor: the y of the path corners the grid makes.</summary>
    public float FloorY { get; }

    /// <summary>Changes whenever a cell opens or closes, so agents know a path they hold may be stale.</summary>
    public int Version { get; private set; }

    /// <summary>The cell holding a world point, clamped into the grid.</summary>
    public (int X, int Z) CellOf(Vector3 world)
    {
        int x = (int)MathF.Floor((world.X - Origin.X) / CellSize);
        int z = (int)MathF.Floor((world.Z - Origin.Y) / CellSize);
        return (Math.Clamp(x, 0, Width - 1), Math.Clamp(z, 0, Depth - 1));
    }

    /// <summary>World centre of a cell, at the floor's height.</summary>
    public Vector3 CellCentre(int x, int z) => new(Origin.X + (x + 0.5f) * CellSize, FloorY, Origin.Y + (z + 0.5f) * CellSize);

    /// <summary>True when the point lies inside the rectangle.</summary>
    public bool Contains(Vector3 world) =>
        world.X >= Origin.X && world.Z >= Origin.Y && world.X < Origin.X + Width * CellSize && world.Z < Origin.Y + Depth * CellSize;

    /// <summary>True when the cell is inside the grid and open.</summary>
    public bool IsOpen(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && !_blocked[z * Width + x];

    /// <summary>True when the point is inside the rectangle and its cell is open.</summary>
    public bool IsWalkable(Vector3 world)
    {
        if (!Contains(world)) return false;
        var (x, z) = CellOf(world);
        return !_blocked[z * Width + x];
    }

    /// <summary>Opens or blocks one cell (out-of-grid cells are ignored).</summary>
    public void SetBlocked(int x, int z, bool blocked)
    {
        if (x < 0 || z < 0 || x >= Width || z >= Depth) return;
        ref bool cell = ref _blocked[z * Width + x];
        if (cell == blocked) return;
        cell = blocked;
        Version++;
    }

    /// <summary>Opens every cell.</summary>
    public void Clear()
    {
        Array.Clear(_blocked);
        Version++;
    }

    /// <summary>Cells now blocked (for tests and the stage's checks).</summary>
    public int BlockedCount
    {
        get { int n = 0; for (int i = 0; i < _blocked.Length; i++) if (_blocked[i]) n++; return n; }
    }

    /// <summary>
    /// Blocks the cells under every static solid box of the runtime (an enabled, non-trigger <see cref="BoxCollider"/>
    /// on a shown object with no <see cref="Rigidbody"/>) that reaches into the agents' height: from
    /// <paramref name="stepHeight"/> to <paramref name="agentHeight"/> above the floor, so the floor slab itself and
    /// kerbs an agent steps over block nothing. Each box is grown by <paramref name="agentRadius"/> on every side.
    /// Cells blocked before stay blocked. Call it once the stage is built, and again when boxes move.
    /// </summary>
    public void Bake(Runtime runtime, float agentRadius = 0.3f, float stepHeight = 0.3f, float agentHeight = 1.8f)
    {
        var boxes = new List<BoxCollider>(64);
        runtime.FindObjectsOfType(boxes);
        float low = FloorY + stepHeight, high = FloorY + agentHeight;
        float grow = MathF.Max(0f, agentRadius);
        foreach (var box in boxes)
        {
            if (!Rigidbody.IsSolid(box) || box.PlacedBody() != null) continue;
            BlockUnder(box.PlacedShape(), grow, low, high);
        }
        Version++;
    }

    private void BlockUnder(in WorldShape box, float grow, float low, float high)
    {
        // The box's reach on the ground, grown, as whole cells; then each cell's vertical post is tested against it.
        var reach = new Vector3(
            MathF.Abs(box.AxisX.X) * box.Half.X + MathF.Abs(box.AxisY.X) * box.Half.Y + MathF.Abs(box.AxisZ.X) * box.Half.Z,
            MathF.Abs(box.AxisX.Y) * box.Half.X + MathF.Abs(box.AxisY.Y) * box.Half.Y + MathF.Abs(box.AxisZ.Y) * box.Half.Z,
            MathF.Abs(box.AxisX.Z) * box.Half.X + MathF.Abs(box.AxisY.Z) * box.Half.Y + MathF.Abs(box.AxisZ.Z) * box.Half.Z);
        if (box.Center.Y + reach.Y < low || box.Center.Y - reach.Y > high) return;
        int x0 = (int)MathF.Floor((box.Center.X - reach.X - grow - Origin.X) / CellSize);
        int x1 = (int)MathF.Floor((box.Center.X + reach.X + grow - Origin.X) / CellSize);
        int z0 = (int)MathF.Floor((box.Center.Z - reach.Z - grow - Origin.Y) / CellSize);
        int z1 = (int)MathF.Floor((box.Center.Z + reach.Z + grow - Origin.Y) / CellSize);
        x0 = Math.Max(x0, 0); z0 = Math.Max(z0, 0); x1 = Math.Min(x1, Width - 1); z1 = Math.Min(z1, Depth - 1);
        var half = box.Half + new Vector3(grow);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var c = CellCentre(x, z);
                if (PostMeetsBox(box, half, new Vector3(c.X, low, c.Z), high - low)) _blocked[z * Width + x] = true;
            }
    }

    /// <summary>Whether the vertical post from <paramref name="foot"/> up <paramref name="height"/> enters the box of half sizes <paramref name="half"/>.</summary>
    private static bool PostMeetsBox(in WorldShape box, Vector3 half, Vector3 foot, float height)
    {
        // Slab test in the box's frame along the post's direction (world up).
        var d = foot - box.Center;
        float t0 = 0f, t1 = height;
        return Slab(Vector3.Dot(d, box.AxisX), box.AxisX.Y, half.X, ref t0, ref t1)
            && Slab(Vector3.Dot(d, box.AxisY), box.AxisY.Y, half.Y, ref t0, ref t1)
            && Slab(Vector3.Dot(d, box.AxisZ), box.AxisZ.Y, half.Z, ref t0, ref t1);
    }

    private static bool Slab(float start, float dir, float half, ref float t0, ref float t1)
    {
        if (MathF.Abs(dir) < 1e-6f) return start >= -half && start <= half;
        float a = (-half - start) / dir, b = (half - start) / dir;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }
}
