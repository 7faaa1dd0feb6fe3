namespace Curbside.Engine;

/// <summary>Where in the frame an engine system runs.</summary>
public enum FrameStage
{
    Input = 0,
    Physics = 1,
    Tweens = 2,
    Camera = 3,
    /// <summary>After everything else: the audio device catches up with the frame.</summary>
    Audio = 4,
}
