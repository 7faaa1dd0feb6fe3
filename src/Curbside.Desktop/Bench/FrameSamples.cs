namespace Curbside.Desktop.Bench;

/// <summary>Milliseconds of many frames, kept to read percentiles from at the end.</summary>
public sealed class FrameSamples
{
    private readonly List<double> _ms = new();

    public int Count => _ms.Count;

    public void Add(double ms) => _ms.Add(ms);

    /// <summary>The value below which <paramref name="fraction"/> of the samples lie (nearest rank); 0 with no samples.</summary>
    public double Percentile(double fraction)
    {
        if (_ms.Count == 0) return 0;
        var sorted = _ms.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
