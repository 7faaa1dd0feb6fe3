using Curbside.Engine;

namespace Curbside.Extras.Pose;

/// <summary>The steering controller of drag levels; absent from parking levels.</summary>
public sealed class WorkerManager : Component
{
}
