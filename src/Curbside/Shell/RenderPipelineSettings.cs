namespace Curbside.Shell;

/// <summary>
/// One set of render settings the host may apply (the configuration lists several per scene; element 2 is the
/// one made active). Immutable once loaded.
/// </summary>
public sealed record RenderPipelineSettings(string Name, float RenderScale, int MsaaSamples, bool Shadows)
{
    /// <summary>Smallest and largest accepted render scale (fraction of the window's resolution).</summary>
    public const float MinRenderScale = 0.25f, MaxRenderScale = 2f;

    /// <summary>The multisample counts a host can be asked for.</summary>
    public static readonly IReadOnlyList<int> AllowedMsaaSamples = new[] { 1, 2, 4, 8 };
}
