using Curbside.Officer.Input;
using Curbside.Extras.Zombies;

namespace Curbside.Tests.Extras.Zombies;

/// <summary>A zombies extra for a player without a bot, handed over once the officer's stick steering is there.</summary>
internal static class ZombiesExtra
{
    public static ExtraWorld Start(string extra = "zombies-1", string? levelsDirectory = null) =>
        new(extra, w => w.Has<DragController>(), seed: 1234, levelsDirectory: levelsDirectory);
}
