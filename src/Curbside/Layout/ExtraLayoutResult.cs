using Curbside.Bot;

namespace Curbside.Layout;

/// <summary>What one pass (with its replays, when the bot missed the panel it is for) of the layout check over an extra found: its problems and the moments it looked at.</summary>
public sealed record ExtraLayoutResult(string Extra, AutoplayStrategy Strategy, IReadOnlyList<string> Problems, IReadOnlyList<string> Moments, string? EndPanel,
    IReadOnlyList<int> LostSeeds)
{
    /// <summary>"start, 9 looks in play, success panel": what the pass looked at, for the command's summary.</summary>
    public string Summary()
    {
        int play = 0;
        foreach (var m in Moments) if (m.StartsWith("play", StringComparison.Ordinal)) play++;
        var start = Moments.Count > 0 && Moments[0] == "start" ? "start" : "no start";
        string outcome = Strategy == AutoplayStrategy.Fail ? "won" : "lost";
        string lost = LostSeeds.Count > 0 ? $" (the bot {outcome} it with seed {string.Join(", ", LostSeeds)} first)"
            : Strategy == AutoplayStrategy.Fail && EndPanel == "success panel" ? $" (won with {LayoutRun.PerfectTries} seeds: its fail bot does not fail it)" : "";
        return $"{start}, {play} look{(play == 1 ? "" : "s")} in play, {EndPanel ?? "no level-end panel"}{lost}";
    }
}
