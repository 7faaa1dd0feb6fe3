using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A path found on a <see cref="NavGrid"/>: its corners from the start to the end, straight legs between them, and
/// its <see cref="Status"/>. Keep one per walker and hand it to every query: its buffer grows to the longest path
/// seen and is then reused.
/// </summary>
public sealed class NavPath
{
    private Vector3[] _corners = new Vector3[16];

    /// <summary>Complete, partial, or invalid (no corners).</summary>
    public NavPathStatus Status { get; internal set; }

    /// <summary>How many corners there are: 0 for an invalid path, else at least 2 (the start and the end).</summary>
    public int CornerCount { get; private set; }

    /// <summary>The corners, first the start, last the end (world units; y is the floor's, the ends keep their own).</summary>
    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, CornerCount);

    /// <summary>The last corner: the destination, or for a partial path the closest reachable point.</summary>
    public Vector3 End => CornerCount > 0 ? _corners[CornerCount - 1] : default;

    /// <summary>Length of the path along its legs on the ground (x and z).</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < CornerCount; i++) sum += NavGrid.GroundDistance(_corners[i - 1], _corners[i]);
            return sum;
        }
    }

    /// <summary>Empties the path (status invalid).</summary>
    public void Clear()
    {
        CornerCount = 0;
        Status = NavPathStatus.Invalid;
    }

    /// <summary>Sets the path to the given corners (at least two) and status; used to hand an agent a path made elsewhere.</summary>
    public void Set(ReadOnlySpan<Vector3> corners, NavPathStatus status)
    {
        if (corners.Length < 2 || status == NavPathStatus.Invalid) { Clear(); return; }
        Clear();
        for (int i = 0; i < corners.Length; i++) Add(corners[i]);
        Status = status;
    }

    /// <summary>Copies another path into this one.</summary>
    public void CopyFrom(NavPath other) => Set(other.Corners, other.Status);

    internal void Add(Vector3 corner)
    {
        if (CornerCount == _corners.Length) Array.Resize(ref _corners, _corners.Length * 2);
        _corners[CornerCount++] = corner;
    }

    /// <summary>Moves the last corner (an agent's destination moved within the same cell).</summary>
    internal void ReplaceEnd(Vector3 end)
    {
        if (CornerCount > 0) _corners[CornerCount - 1] = end;
    }
}
