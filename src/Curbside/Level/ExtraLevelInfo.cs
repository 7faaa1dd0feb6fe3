using Curbside.Engine;

namespace Curbside.Level;

/// <summary>
/// On the root of an extra's level: which extra it is, of which kind, its title for the HUD and its gem multiplier.
/// The level start reads it; nothing of the career reads it.
/// </summary>
public sealed class ExtraLevelInfo : Component
{
    /// <summary>Analytics name an extra "extra:NAME".</summary>
    public const string AnalyticsPrefix = "extra:";

    public string extraName = "";
    public string kind = "";
    public string title = "";
    /// <summary>The gem multiplier at completion (the file's x1x2Value, 1 when it gives none).</summary>
    public int gemMultiplier = 1;
}
