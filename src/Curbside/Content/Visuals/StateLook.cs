namespace Curbside.Content.Visuals;

/// <summary>How an animated panel shows its animator's state.</summary>
public enum StateLook
{
    /// <summary>Slides in from below and fades; unresponsive while closed.</summary>
    SlidePanel = 0,
    /// <summary>Pops in from nothing (bubbles, badges).</summary>
    Pop = 1,
    /// <summary>A short grow-and-back on "Scale".</summary>
    Pulse = 2,
    /// <summary>Pops with an overshoot on "Play" (tick and cross).</summary>
    PlayPop = 3,
    /// <summary>Readable, then fades away on "FadeOut".</summary>
    FadeAway = 4,
    /// <summary>Slides in from the right (the ticket device).</summary>
    SlideRight = 5,
}
