using Curbside.Engine;

namespace Curbside.Template.MiniGames;

/// <summary>The steering controller of drag levels; absent from parking levels.</summary>
public sealed class WorkerManager : Component
{
}
