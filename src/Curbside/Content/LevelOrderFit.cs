using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Content;

/// <summary>Makes the configuration's level order as long as the levels loaded, so the order never points past them.</summary>
public static class LevelOrderFit
{
    /// <summary>
    /// Shortens or lengthens <see cref="GameConfig.levelOrder"/> to the highest level number loaded (at least 1),
    /// keeps the random start inside it, and logs what changed and why.
    /// </summary>
    public static void Apply(GameConfig config, LevelList levels, string directory, ILogSink log)
    {
        int highest = 1;
        foreach (var l in levels.Levels) highest = Math.Max(highest, l.Level);
        int ordered = config.levelOrder.Length;
        if (highest != ordered)
        {
            var order = new int[highest];
            for (int i = 0; i < highest; i++) order[i] = i + 1;
            config.levelOrder = order;
            string how = highest < ordered ? "fewer than" : "more than";
            log.Info($"levels: {directory} holds levels up to {highest}, {how} the {ordered} of the configuration's levelOrder; "
                + $"levels 1 to {highest} are played in order");
        }
        if (config.minRandomLevelStart > highest)
        {
            log.Info($"levels: random play starts at level {highest}, not {config.minRandomLevelStart}, the last level there is");
            config.minRandomLevelStart = highest;
        }
    }
}
