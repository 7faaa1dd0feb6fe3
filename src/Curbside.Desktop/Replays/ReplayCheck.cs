using Curbside.Bot;
using Curbside.Replays;

namespace Curbside.Desktop.Replays;

/// <summary>Plays a replay headless as fast as it goes and says whether the run came out as recorded.</summary>
public static class ReplayCheck
{
    /// <summary>0 when every checkpoint, the outcome and the report (when a bot played) match; else 1, after saying at which step what differed.</summary>
    public static int Run(GameSession session, TextWriter output, TextWriter error)
    {
        var player = session.Replay!;
        var runtime = session.Runtime;
        while (!player.Done)
        {
            float seconds = player.BeginStep();
            runtime.Frame(seconds);
        }
        string? problem = Problem(session);
        if (problem != null)
        {
            error.WriteLine($"curbside: replay: {problem}");
            return 1;
        }
        var data = player.Data;
        output.WriteLine($"replay: {data.Steps} steps played, {player.Matched} state checks matched, outcome {data.Footer.Outcome}"
            + (data.Footer.Report != null ? ", the report is the recorded one" : ""));
        return 0;
    }

    /// <summary>What differs from the recording once playback is over, or null when nothing does.</summary>
    public static string? Problem(GameSession session)
    {
        var player = session.Replay!;
        if (player.Failure != null) return $"step {player.FailedStep}: {player.Failure}";
        var footer = player.Data.Footer;
        string outcome = ReplayRecorder.OutcomeOf(session.Runtime);
        if (outcome != footer.Outcome) return $"step {player.Played}: the run ends {outcome}, recorded {footer.Outcome}";
        if (footer.Report != null)
        {
            string report = session.Bot != null ? AutoplayReport.ToJson(session.Bot.Bot.Levels) : "(none)";
            if (report != footer.Report) return $"step {player.Played}: the report differs from the recorded one";
        }
        return null;
    }
}
