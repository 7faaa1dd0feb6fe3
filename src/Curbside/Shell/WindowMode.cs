namespace Curbside.Shell;

/// <summary>How the game's window sits on the screen.</summary>
public enum WindowMode
{
    /// <summary>A framed window of the chosen size, a little smaller than the monitor at most.</summary>
    Windowed = 0,
    /// <summary>A frameless window covering the whole monitor, at the monitor's own resolution.</summary>
    Borderless = 1,
    /// <summary>The monitor switched to the chosen size, the window alone on it.</summary>
    Fullscreen = 2,
}
