using System.Globalization;

namespace Curbside.Content.Levels;

/// <summary>The "HH:MM" clock times of level files: the level's time, parked times, a meter's paid-until time.</summary>
public static class Clock
{
    /// <summary>True for "00:00" to "23:59".</summary>
    public static bool IsClock(string s) =>
        s.Length == 5 && s[2] == ':' && int.TryParse(s.AsSpan(0, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int h) && h < 24
        && int.TryParse(s.AsSpan(3, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int m) && m < 60;

    /// <summary>Minutes after midnight of a checked clock time; 0 for anything else.</summary>
    public static int Minutes(string clock) =>
        IsClock(clock) ? int.Parse(clock.AsSpan(0, 2), CultureInfo.InvariantCulture) * 60 + int.Parse(clock.AsSpan(3, 2), CultureInfo.InvariantCulture) : 0;

    /// <summary>"HH:MM" of minutes after midnight, wrapping round the day.</summary>
    public static string Text(int minutes)
    {
        int m = ((minutes % (24 * 60)) + 24 * 60) % (24 * 60);
        return string.Create(CultureInfo.InvariantCulture, $"{m / 60:00}:{m % 60:00}");
    }
}
