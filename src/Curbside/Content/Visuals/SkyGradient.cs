using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>A sky background from top to horizon colour.</summary>
public sealed record SkyGradient(Color Top, Color Bottom);
