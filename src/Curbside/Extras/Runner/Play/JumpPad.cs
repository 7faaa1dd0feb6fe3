using Curbside.Engine;

namespace Curbside.Extras.Runner;

/// <summary>Marks a rail's jump pad, so that a chaser knows it even after the runner used it (and it was retagged).</summary>
public sealed class JumpPad : Component
{
}
