using Curbside.Enforcement;
using Curbside.Shell;

namespace Curbside.Level;

/// <summary>Names of the animation triggers and floats the level flow and the HUD drive.</summary>
public static class AnimParams
{
    /// <summary>Short pulse of a counter, counter icon or key icon (the pulse controller's trigger, shared with the encounter).</summary>
    public const string Scale = EncounterAnim.Scale;
    /// <summary>Fades the level label out.</summary>
    public const string FadeOut = "FadeOut";
    /// <summary>The black overlay's fade away at level start (the fader's own trigger).</summary>
    public const string BlackOut = Black.OutTrigger;
    /// <summary>Opens a level-end panel (the panel controllers' trigger, shared with the encounter).</summary>
    public const string Open = EncounterAnim.Open;
    /// <summary>Fired by <see cref="ActivateObject"/> when its objects appear.</summary>
    public const string Anim = "anim";
}
