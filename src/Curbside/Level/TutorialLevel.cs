using Curbside.Engine;

namespace Curbside.Level;

/// <summary>Marks the root of a level that teaches: until the walk starts, the HUD shows how to start it.</summary>
public sealed class TutorialLevel : Component
{
}
