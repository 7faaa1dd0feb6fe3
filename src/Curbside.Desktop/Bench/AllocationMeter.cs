namespace Curbside.Desktop.Bench;

/// <summary>Managed bytes allocated by this thread over the frames of steady play.</summary>
public sealed class AllocationMeter
{
    private long _bytes;
    private long _frames;
    private long _start;

    public void Begin() => _start = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Closes the frame begun last; counted only when <paramref name="steady"/>.</summary>
    public void End(bool steady)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _start;
        if (!steady) return;
        _bytes += bytes;
        _frames++;
    }

    public long Frames => _frames;
    public double BytesPerFrame => _frames == 0 ? 0 : (double)_bytes / _frames;
}
