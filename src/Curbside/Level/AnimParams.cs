namespace Curbside.Level;

/// <summary>Names of the animation triggers and floats the level flow and the HUD drive.</summary>
public static class AnimParams
{
    /// <summary>Short pulse of a counter, counter icon or key icon.</summary>
    public const string Scale = "Scale";
    /// <summary>Fades the level label out.</summary>
    public const string FadeOut = "FadeOut";
    /// <summary>The black overlay's fade away at level start.</summary>
    public const string BlackOut = "OUT";
    /// <summary>Opens a level-end panel.</summary>
    public const string Open = "Open";
    /// <summary>Fired by <see cref="ActivateObject"/> when its objects appear.</summary>
    public const string Anim = "anim";
    /// <summary>The officer's dance at the stage end, chosen by <see cref="DancingInd"/>.</summary>
    public const string DancingTrigger = "DancingTrigger";
    public const string DancingInd = "DancingInd";
}
