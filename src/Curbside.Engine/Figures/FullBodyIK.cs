namespace Curbside.Engine;

/// <summary>A full-body pose solver; at weight 1 the hands and feet hold their handles, at 0 the animation rules.</summary>
public sealed class FullBodyIK : Component
{
    public float PositionWeight { get; set; }
}
