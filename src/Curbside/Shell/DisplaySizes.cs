namespace Curbside.Shell;

/// <summary>
/// The window sizes the display settings offer on a monitor, and the size of the window at its first start. Pure
/// arithmetic on pixels, so the host and the tests agree on it.
/// </summary>
public static class DisplaySizes
{
    /// <summary>The common sizes of monitors, 16:9, 16:10 and 4:3, smallest first.</summary>
    public static readonly (int Width, int Height)[] Common =
    [
        (640, 360), (640, 480), (800, 600), (960, 540), (1024, 600), (1024, 768), (1280, 720), (1280, 800), (1280, 1024), (1366, 768), (1440, 900), (1600, 900),
        (1680, 1050), (1920, 1080), (1920, 1200), (2560, 1440), (2560, 1600), (3840, 2160),
    ];

    /// <summary>The size the game is made for; a first start opens at it when the monitor has room.</summary>
    public static readonly (int Width, int Height) Preferred = (1280, 720);

    /// <summary>What a framed window leaves of the monitor: room for its title bar and the desktop's panels.</summary>
    public const float WindowedShare = 0.9f;

    /// <summary>Smallest window the game draws in.</summary>
    public const int MinWidth = 320, MinHeight = 240;

    /// <summary>
    /// The sizes offered on a monitor of <paramref name="monitor"/> pixels in <paramref name="mode"/>: the common ones the
    /// window can take there (framed: within <see cref="WindowedShare"/> of the monitor; fullscreen: the monitor), and the
    /// largest it can take, smallest first.
    /// </summary>
    public static List<(int Width, int Height)> Offered((int Width, int Height) monitor, WindowMode mode = WindowMode.Fullscreen)
    {
        var largest = Fit((int.MaxValue, int.MaxValue), monitor, mode == WindowMode.Windowed ? WindowMode.Windowed : WindowMode.Fullscreen);
        var sizes = new List<(int, int)>();
        foreach (var s in Common)
            if (s.Width <= largest.Width && s.Height <= largest.Height) sizes.Add(s);
        if (!sizes.Contains(largest))
        {
            int at = sizes.FindIndex(s => s.Item1 * s.Item2 > largest.Width * largest.Height);
            sizes.Insert(at < 0 ? sizes.Count : at, largest);
        }
        return sizes;
    }

    /// <summary>
    /// The window's size for <paramref name="wanted"/> (0×0: none chosen yet) on <paramref name="monitor"/> in
    /// <paramref name="mode"/>: a framed window at most <see cref="WindowedShare"/> of the monitor each way (the game
    /// fits any shape of window), fullscreen at most the monitor, borderless the monitor itself.
    /// </summary>
    public static (int Width, int Height) Fit((int Width, int Height) wanted, (int Width, int Height) monitor, WindowMode mode)
    {
        if (monitor.Width <= 0 || monitor.Height <= 0) return wanted.Width > 0 ? wanted : Preferred;
        if (mode == WindowMode.Borderless) return monitor;
        var size = wanted.Width > 0 && wanted.Height > 0 ? wanted : Preferred;
        float share = mode == WindowMode.Windowed ? WindowedShare : 1f;
        int maxW = Even(monitor.Width * share), maxH = Even(monitor.Height * share);
        return (Math.Max(Math.Min(MinWidth, monitor.Width), Math.Min(size.Width, maxW)),
            Math.Max(Math.Min(MinHeight, monitor.Height), Math.Min(size.Height, maxH)));
    }

    private static int Even(float pixels) => (int)MathF.Floor(pixels / 2f) * 2;
}
