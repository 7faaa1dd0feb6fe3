using System.Numerics;

namespace Curbside.Engine;

public sealed partial class NavGrid
{
    /// <summary>How far (in cells) a start or destination on a blocked cell looks for the nearest open one.</summary>
    public const int SnapCells = 4;

    private static readonly float Diagonal = MathF.Sqrt(2f);
    // Per cell: cost so far, the cell it was reached from, and the query that last touched it (so nothing is cleared
    // between queries); the open list is a binary heap of cells with each cell's place in it.
    private float[] _cost = Array.Empty<float>();
    private float[] _estimate = Array.Empty<float>();
    private int[] _from = Array.Empty<int>();
    private int[] _seen = Array.Empty<int>();
    private bool[] _closed = Array.Empty<bool>();
    private int[] _heap = Array.Empty<int>();
    private int[] _heapAt = Array.Empty<int>();
    private int[] _chain = Array.Empty<int>();
    private int _heapCount, _query;

    /// <summary>Cells the last query took off the open list (for measuring).</summary>
    public int LastExpanded { get; private set; }

    private void AllocateSearch(int cells)
    {
        _cost = new float[cells];
        _estimate = new float[cells];
        _from = new int[cells];
        _seen = new int[cells];
        _closed = new bool[cells];
        _heap = new int[cells];
        _heapAt = new int[cells];
        _chain = new int[cells];
    }

    /// <summary>
    /// Finds a path on the ground from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>
    /// and returns its status. A start on a blocked cell (a walker pressed against a wall) sets out from the nearest
    /// open cell within <see cref="SnapCells"/>; with none, or outside the grid by more than that, the path is
    /// invalid. A destination that cannot be reached (blocked, walled off, outside) gives a partial path to the
    /// reachable cell closest to it. The path is straightened: a corner is kept only where a straight leg would
    /// cross a blocked cell. Deterministic: the same grid and points give the same corners.
    /// </summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        LastExpanded = 0;
        if (!Finite(from) || !Finite(to)) return NavPathStatus.Invalid;
        int start = NearestOpen(from);
        if (start < 0) return NavPathStatus.Invalid;
        int goal = Contains(to) ? Index(CellOf(to)) : -1;
        bool exact = goal >= 0 && !_blocked[goal];
        if (!exact) goal = NearestOpen(to);

        int reached = Search(start, goal >= 0 ? goal : Index(CellOf(to)), to);
        bool complete = exact && reached == goal;
        Vector3 end = complete ? to : CellCentre(reached % Width, reached / Width);
        Vector3 startPoint = from;
        if (!IsWalkable(from)) startPoint = CellCentre(start % Width, start / Width);
        if (reached == start && !complete) end = startPoint;

        int count = 0;
        for (int c = reached; c != start; c = _from[c]) _chain[count++] = c;
        _chain[count++] = start;
        Array.Reverse(_chain, 0, count);

        path.Add(from);
        if (startPoint != from) path.Add(startPoint);
        Straighten(startPoint, end, count, path);
        path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
        return path.Status;
    }

    /// <summary>True when a walker can go straight from <paramref name="a"/> to <paramref name="b"/> over open cells only.</summary>
    public bool IsClearLine(Vector3 a, Vector3 b)
    {
        float ax = (a.X - Origin.X) / CellSize, az = (a.Z - Origin.Y) / CellSize;
        float bx = (b.X - Origin.X) / CellSize, bz = (b.Z - Origin.Y) / CellSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int xe = (int)MathF.Floor(bx), ze = (int)MathF.Floor(bz);
        float dx = bx - ax, dz = bz - az;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        float tdx = sx != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tdz = sz != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tx = sx > 0 ? (x + 1 - ax) * tdx : sx < 0 ? (ax - x) * tdx : float.PositiveInfinity;
        float tz = sz > 0 ? (z + 1 - az) * tdz : sz < 0 ? (az - z) * tdz : float.PositiveInfinity;
        for (int guard = Width + Depth + 4; guard > 0; guard--)
        {
            if (!IsOpen(x, z)) return false;
            if (x == xe && z == ze) return true;
            if (MathF.Abs(tx - tz) < 1e-5f)
            {
                // Through a corner: both cells beside it must be open, as for a diagonal step.
                if (!IsOpen(x + sx, z) || !IsOpen(x, z + sz)) return false;
                x += sx; z += sz; tx += tdx; tz += tdz;
            }
            else if (tx < tz) { x += sx; tx += tdx; }
            else { z += sz; tz += tdz; }
            if (tx > 1f + 1e-4f && tz > 1f + 1e-4f && (x != xe || z != ze)) return IsOpen(x, z);
        }
        return false;
    }

    /// <summary>Distance between two points on the ground (x and z only).</summary>
    public static float GroundDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>A* from <paramref name="start"/> towards <paramref name="goal"/>; returns the goal, or the closest cell reached.</summary>
    private int Search(int start, int goal, Vector3 goalPoint)
    {
        int query = ++_query;
        if (query == int.MaxValue) { Array.Clear(_seen); _query = query = 1; }
        _heapCount = 0;
        int gx = goal % Width, gz = goal / Width;
        Touch(start, query, 0f, Heuristic(start % Width, start / Width, gx, gz), start);
        int best = start;
        float bestLeft = GoalDistance(start % Width, start / Width, goalPoint);
        while (_heapCount > 0)
        {
            int cell = Pop();
            _closed[cell] = true;
            LastExpanded++;
            if (cell == goal) return goal;
            int x = cell % Width, z = cell / Width;
            float away = GoalDistance(x, z, goalPoint);
            if (away < bestLeft || (away == bestLeft && _cost[cell] < _cost[best])) { best = cell; bestLeft = away; }
            bool left = IsOpen(x - 1, z), right = IsOpen(x + 1, z), back = IsOpen(x, z - 1), front = IsOpen(x, z + 1);
            float straight = _cost[cell] + CellSize, slant = _cost[cell] + Diagonal * CellSize;
            if (left) Relax(cell - 1, x - 1, z, cell, straight, query, gx, gz);
            if (right) Relax(cell + 1, x + 1, z, cell, straight, query, gx, gz);
            if (back) Relax(cell - Width, x, z - 1, cell, straight, query, gx, gz);
            if (front) Relax(cell + Width, x, z + 1, cell, straight, query, gx, gz);
            // A diagonal step needs both cells beside it open: no cutting a blocked corner.
            if (left && back && IsOpen(x - 1, z - 1)) Relax(cell - Width - 1, x - 1, z - 1, cell, slant, query, gx, gz);
            if (right && back && IsOpen(x + 1, z - 1)) Relax(cell - Width + 1, x + 1, z - 1, cell, slant, query, gx, gz);
            if (left && front && IsOpen(x - 1, z + 1)) Relax(cell + Width - 1, x - 1, z + 1, cell, slant, query, gx, gz);
            if (right && front && IsOpen(x + 1, z + 1)) Relax(cell + Width + 1, x + 1, z + 1, cell, slant, query, gx, gz);
        }
        return best;
    }

    private void Relax(int next, int nx, int nz, int cell, float cost, int query, int gx, int gz)
    {
        if (_seen[next] != query) { Touch(next, query, cost, Heuristic(nx, nz, gx, gz), cell); return; }
        if (_closed[next] || cost >= _cost[next] - 1e-6f) return;
        _cost[next] = cost;
        _from[next] = cell;
        _estimate[next] = cost + Heuristic(nx, nz, gx, gz);
        Up(_heapAt[next]);
    }

    private void Touch(int cell, int query, float cost, float heuristic, int from)
    {
        _seen[cell] = query;
        _closed[cell] = false;
        _cost[cell] = cost;
        _estimate[cell] = cost + heuristic;
        _from[cell] = from;
        _heap[_heapCount] = cell;
        _heapAt[cell] = _heapCount;
        Up(_heapCount++);
    }

    /// <summary>Octile distance in world units: the cost of the best path with no cell blocked.</summary>
    private float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return ((hi - lo) + lo * Diagonal) * CellSize;
    }

    private float GoalDistance(int x, int z, Vector3 goal)
    {
        // Squared is enough to compare.
        float dx = Origin.X + (x + 0.5f) * CellSize - goal.X, dz = Origin.Y + (z + 0.5f) * CellSize - goal.Z;
        return dx * dx + dz * dz;
    }

    // Heap order: lower estimate first, then nearer the goal (higher cost so far), then lower index: a total order,
    // so equal paths always come out the same way.
    private bool Before(int a, int b)
    {
        if (_estimate[a] != _estimate[b]) return _estimate[a] < _estimate[b];
        if (_cost[a] != _cost[b]) return _cost[a] > _cost[b];
        return a < b;
    }

    private void Up(int i)
    {
        int cell = _heap[i];
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(cell, _heap[parent])) break;
            _heap[i] = _heap[parent];
            _heapAt[_heap[i]] = i;
            i = parent;
        }
        _heap[i] = cell;
        _heapAt[cell] = i;
    }

    private int Pop()
    {
        int top = _heap[0];
        int last = _heap[--_heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && Before(_heap[child + 1], _heap[child])) child++;
            if (!Before(_heap[child], last)) break;
            _heap[i] = _heap[child];
            _heapAt[_heap[i]] = i;
            i = child;
        }
        if (_heapCount > 0) { _heap[i] = last; _heapAt[last] = i; }
        return top;
    }

    /// <summary>The open cell nearest a point within <see cref="SnapCells"/> of its (clamped) cell, or −1.</summary>
    private int NearestOpen(Vector3 p)
    {
        int px = (int)MathF.Floor((p.X - Origin.X) / CellSize), pz = (int)MathF.Floor((p.Z - Origin.Y) / CellSize);
        if (IsOpen(px, pz)) return pz * Width + px;
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int z = pz - SnapCells; z <= pz + SnapCells; z++)
            for (int x = px - SnapCells; x <= px + SnapCells; x++)
            {
                if (!IsOpen(x, z)) continue;
                float d = GroundDistance(CellCentre(x, z), p);
                if (d < bestDistance) { bestDistance = d; best = z * Width + x; }
            }
        return best;
    }

    /// <summary>Adds the corners of the cell chain where a straight leg from the last corner would leave open cells.</summary>
    private void Straighten(Vector3 start, Vector3 end, int count, NavPath path)
    {
        count = KeepTurns(count);
        var anchor = start;
        int k = 1;
        while (k < count)
        {
            int reach = k;
            while (reach + 1 < count && IsClearLine(anchor, Point(reach + 1, count, end))) reach++;
            // The last cell holds the end: from its neighbour the leg is always clear.
            if (reach == count - 1) break;
            anchor = Point(reach, count, end);
            path.Add(anchor);
            k = reach + 1;
        }
        path.Add(end);
    }

    /// <summary>
    /// Thins the chain to the cells where it turns, beside the two cells next to each end: along a straight run the
    /// leg between its ends follows the chain itself, so only turns can be corners. Returns the new count.
    /// </summary>
    private int KeepTurns(int count)
    {
        if (count <= 4) return count;
        int kept = 2;
        for (int i = 2; i < count - 2; i++)
        {
            int before = _chain[i] - _chain[i - 1], after = _chain[i + 1] - _chain[i];
            if (before != after) _chain[kept++] = _chain[i];
        }
        _chain[kept++] = _chain[count - 2];
        _chain[kept++] = _chain[count - 1];
        return kept;
    }

    private Vector3 Point(int k, int count, Vector3 end) => k == count - 1 ? end : CellCentre(_chain[k] % Width, _chain[k] / Width);

    private int Index((int X, int Z) cell) => cell.Z * Width + cell.X;

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
