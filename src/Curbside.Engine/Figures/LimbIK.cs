namespace Curbside.Engine;

/// <summary>A simple limb solver; switched off (disabled) on some falls.</summary>
public sealed class LimbIK : Component
{
}
