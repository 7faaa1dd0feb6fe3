namespace Curbside.Engine;

/// <summary>Which names a pad prints on its face buttons; prompts show that family's names.</summary>
public enum PadFamily
{
    /// <summary>A, B, X and Y with A at the bottom (also pads of unknown make).</summary>
    Standard,
    /// <summary>Cross, Circle, Square and Triangle.</summary>
    PlayStation,
    /// <summary>Letters with B at the bottom and A on the right.</summary>
    Switch,
}
