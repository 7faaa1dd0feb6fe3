/*
 * Records runs of the game and plays them back, mostly in this process through ReplayRuns and once
 * through the real command line. Playback is judged three ways: by exit code, by the report
 * without its replay field, and by the state checks stored in the file. Other tests damage a
 * replay or its level file and expect a refusal or a stop. The last ones go through the theatre,
 * which offers kept runs for watching, and the data directory that holds them. Each test works in
 * fresh temporary directories, so none depends on another's files.
 */
using Curbside.Desktop.Replays;
using Curbside.Engine;
using Curbside.Replays;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Desktop.Tests;

/// <summary>Runs recorded and played back headless: the same states, outcome and report, and what a replay refuses.</summary>
public sealed class ReplayTests
{
    public static TheoryData<string[]> Runs()
    {
        var runs = new TheoryData<string[]>
        {
            new[] { "--autoplay", "random", "--seed", "21", "--level", "1" },
            new[] { "--autoplay", "random", "--seed", "21", "--level", "12" },
            new[] { "--autoplay", "random", "--seed", "21", "--level", "20" },
            // Through the input layer only, by the pointer and by keys, and a failing bot with the testing keys.
            new[] { "--autoplay", "random", "--seed", "22", "--level", "1", "--input", "mouse" },
            new[] { "--autoplay", "perfect", "--seed", "23", "--level", "2", "--input", "keys" },
            new[] { "--autoplay", "fail", "--seed", "24", "--level", "4" },
        };
        // A level file added to extras gets its own case with no change here; sorting keeps the
        // order of cases the same on any file system.
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "extras"), "*.json").Order())
            runs.Add(["--autoplay", "random", "--seed", "21", "--level", Path.GetFileNameWithoutExtension(file)]);
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_recorded_run_plays_back_to_every_state_and_the_same_report_at_one_and_four_times(string[] args)
    {
        var run = ReplayRuns.Record(args);
        var data = ReplayFile.Read(run.Replay, BuildStamp.Current.Version);
        Assert.True(new FileInfo(run.Replay).Length < 16 * 1024, $"{new FileInfo(run.Replay).Length} bytes");
        // A run shorter than one checkpoint interval could play back without a single state being
        // compared.
        Assert.True(data.Steps >= ReplayFormat.CheckpointSteps, $"only {data.Steps} steps");

        var (code, report) = ReplayRuns.Verify(run.Replay);
        Assert.Equal(0, code);
        Assert.Equal(ReplayRuns.WithoutReplay(File.ReadAllText(run.Report)), ReplayRuns.WithoutReplay(report));

        var (problem, frames) = ReplayRuns.PlayPaced(run.Replay, speed: 4);
        Assert.Null(problem);
        // At 4x a frame of 1/60 s pays for about four steps, so 600 steps should take 150 to 152
        // frames; the two spare ones allow for rounding and a last partial frame.
        Assert.InRange(frames, data.Steps / 4, data.Steps / 4 + 2);
    }

    [Fact]
    public void From_the_command_line_a_recorded_run_verifies_and_a_damaged_one_is_refused()
    {
        string data = CurbsideProcess.TempDirectory(), replay = Path.Combine(data, "R");
        var run = CurbsideProcess.Run(["--headless", "--autoplay", "random", "--seed", "5", "--level", "3", "--record", replay, "--data-dir", data]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        var check = CurbsideProcess.Run(["--headless", "--replay", replay, "--verify", "--data-dir", data]);
        Assert.True(check.ExitCode == 0, check.Stderr);
        Assert.Contains("state checks matched, outcome Success, the report is the recorded one", check.Stdout);

        var bytes = File.ReadAllBytes(replay);
        // Cuts off the last 40 bytes, as if writing had been broken off. The file must be turned
        // down with a reason on stderr and exit code 1.
        File.WriteAllBytes(replay, bytes[..(bytes.Length - 40)]);
        var refused = CurbsideProcess.Run(["--headless", "--replay", replay, "--verify", "--data-dir", data]);
        Assert.Equal(1, refused.ExitCode);
        Assert.Contains($"curbside: the replay {replay} is refused: ", refused.Stderr);
    }

    [Theory]
    [InlineData(ReplayTag.BotClick)]
    [InlineData(ReplayTag.BotPress)]
    public void A_replay_with_one_input_removed_stops_at_the_first_check_after_it(ReplayTag removed)
    {
        // Both cases use this one seeded run, so it has to contain a click as well as a press by
        // the bot.
        var run = ReplayRuns.Record("--autoplay", "random", "--seed", "5", "--level", "3");
        ReplayRewrite.AssertCaughtWithout(run, removed.ToString(), e => e.Tag == removed);
    }

    [Fact]
    public void A_replay_of_a_level_file_changed_since_is_refused()
    {
        string levels = CurbsideProcess.TempDirectory();
        // Works on copies, because the test edits a level file below and other tests play the ones
        // in the content folder.
        foreach (var f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "levels"))) File.Copy(f, Path.Combine(levels, Path.GetFileName(f)));
        var run = ReplayRuns.Record("--autoplay", "perfect", "--seed", "3", "--level", "2", "--levels", levels);
        // The copies are still unchanged here, yet the replay verifies only when given the
        // --levels folder it was recorded with.
        Assert.Equal(1, ReplayRuns.Verify(run.Replay).Code);
        Assert.Equal(0, ReplayRuns.Verify(run.Replay, ["--levels", levels]).Code);

        string file = Path.Combine(levels, "level02.json");
        // Puts a 1 in front of each length, so 40 would become 140: the JSON stays valid and only
        // the level's content differs.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"length\": ", "\"length\": 1"));
        var error = new StringWriter();
        var options = HostCommandLine.Parse(["--headless", "--replay", run.Replay, "--levels", levels, "--data-dir", CurbsideProcess.TempDirectory()], TextWriter.Null, TextWriter.Null).Options!;
        // A refused replay gives no session at all: Start returns null, the exit code comes
        // through the out parameter and the reason goes to the error writer.
        Assert.Null(GameSession.Start(options, error, out int code));
        Assert.Equal(1, code);
        Assert.Contains("is refused: the level file of level 2 changed since it was recorded", error.ToString());
    }

    [Fact]
    public void The_shipped_demo_plays_as_recorded_and_the_newest_kept_run_of_a_level_is_found()
    {
        // Any change to the game that alters the states of this run breaks the demo, and this
        // assertion is where it shows.
        var (code, _) = ReplayRuns.Verify(ReplayTheatre.DemoPath);
        Assert.True(code == 0, "the menu's demo no longer plays as recorded; record it again with: curbside --headless --autoplay perfect "
            + "--seed 11 --level 1 --record content/replays/demo.replay --data-dir (a new folder)");

        string data = CurbsideProcess.TempDirectory();
        // Level 2 is played both before and after level 1, so the theatre has to look past the
        // latest run to find level 1 and meets two runs of level 2.
        foreach (var level in new[] { "2", "1", "2" })
        {
            var (options, _) = HostCommandLine.Parse(["--headless", "--autoplay", "perfect", "--seed", "4", "--level", level, "--data-dir", data], TextWriter.Null, TextWriter.Null);
            Assert.Equal(0, HeadlessHost.Run(options!));
        }
        // No --headless and no --replay: this starts the session a player's window would have,
        // over the directory the three runs were written to.
        var (window, _) = HostCommandLine.Parse(["--data-dir", data], TextWriter.Null, TextWriter.Null);
        using var session = GameSession.Start(window!, TextWriter.Null, out _)!;
        var theatre = session.Theatre!;
        Assert.True(theatre.HasRunOf(1) && theatre.HasRunOf(2));
        Assert.False(theatre.HasRunOf(3));
    }

    [Fact]
    public void A_level_of_this_run_is_watched_from_the_levels_panel_before_the_run_is_written_and_the_panel_opens_again_playing()
    {
        string data = CurbsideProcess.TempDirectory();
        var (window, _) = HostCommandLine.Parse(["--data-dir", data, "--seed", "5", "--debug-keys"], TextWriter.Null, TextWriter.Null);
        using var session = GameSession.Start(window!, TextWriter.Null, out _)!;
        var rt = session.Runtime;
        void Frames(int n) { for (int i = 0; i < n; i++) rt.Frame(1f / 60f); }
        // The key is held for two frames and then released for two, so that pressing the same key
        // again counts as a new press.
        void Press(Key k) { rt.Input.SetKey(k, true); Frames(2); rt.Input.SetKey(k, false); Frames(2); }
        // Gives up after 1200 frames, 20 s of game time, so a scene that never comes fails the
        // test instead of hanging it.
        void Until(Func<bool> done) { for (int i = 0; i < 1200 && !done(); i++) rt.Frame(1f / 60f); Assert.True(done()); }
        Until(() => rt.Scenes.ActiveScene == GameScenes.Level);
        Frames(120);
        // Level 1 walked into and failed with the testing key, then the failure panel's MENU.
        Press(Key.Space);
        Frames(60);
        Press(Key.J);
        Frames(180);
        Press(Key.M);
        Until(() => rt.Scenes.ActiveScene == GameScenes.Menu);
        Frames(120);
        var menu = rt.FindObjectOfType<MainMenu>(includeInactive: true)!;

        // WATCH RUNS left on when the panel closes is off when it opens again: its hint says its tiles play.
        Press(Key.L);
        Press(Key.V);
        Assert.True(menu.levelRuns!.Watching);
        // L both closes and opens the panel: the first press shuts it with watching still on, the
        // second opens it afresh.
        Press(Key.L);
        Press(Key.L);
        Assert.False(menu.levelRuns.Watching);
        Assert.Equal(MainMenu.LevelsHint, menu.levelsHint!.Text);

        // The level just played is there to watch although nothing is written until the game quits.
        Assert.False(Directory.Exists(Path.Combine(data, ReplayFormat.Folder)));
        Assert.True(session.Theatre!.HasRunOf(1));
        Assert.False(session.Theatre.HasRunOf(2));
        Press(Key.V);
        // Choosing tile 1 while watching leaves the run in Pending rather than starting the level,
        // which is why the scene is still the menu.
        Press(Key.D1);
        Assert.False(menu.levelRuns.Watching);
        Assert.Equal(GameScenes.Menu, rt.Scenes.ActiveScene);

        // The run goes on into the menu, but watching level 1 ends at its failure panel.
        var (bytes, view) = session.Theatre.Pending!.Value;
        string scratch = CurbsideProcess.TempDirectory(), file = Path.Combine(scratch, "watch.replay");
        File.WriteAllBytes(file, bytes);
        var options = HostCommandLine.Parse(["--headless", "--replay", file, "--data-dir", scratch], TextWriter.Null, TextWriter.Null).Options!;
        using (var watch = GameSession.Start(options, TextWriter.Null, out _)!)
        {
            var show = new ReplayShow(watch, view);
            var pace = new ReplayPace();
            pace.SetSpeed(4);
            // The frame limit ends the loop if the show never does; the assertion on LevelOver
            // then fails.
            for (int frame = 0; frame < 20_000 && !show.AtEnd; frame++)
            {
                pace.Advance(1f / 60f);
                show.Play(pace);
            }
            var ui = watch.Runtime.FindObjectOfType<UIManager>(includeInactive: true)!;
            Assert.True(show.LevelOver);
            // The recording runs on through the menu, so a show that ends with the level must
            // leave more than 60 steps unplayed.
            Assert.True(show.Last < watch.Replay!.Data.Steps - 60, $"stopped at step {show.Last} of {watch.Replay.Data.Steps}");
            Assert.Equal(GameScenes.Level, watch.Runtime.Scenes.ActiveScene);
            Assert.Equal(LevelOutcome.Failure, ui.LevelOutcome);
            Assert.True(ui.gameOverAnimator!.GameObject.ActiveInHierarchy);
            watch.Finish(TextWriter.Null);
        }
        // The watched session ran a runtime of its own, so the first one is made current again
        // before its session is disposed at the end of the test.
        rt.MakeCurrent();
    }

    [Fact]
    public void The_data_directory_keeps_the_last_ten_runs_and_the_log_names_each()
    {
        string data = CurbsideProcess.TempDirectory();
        string folder = Path.Combine(data, ReplayFormat.Folder);
        Directory.CreateDirectory(folder);
        // Ten made-up runs fill the folder to its limit. Their names differ only in the seconds,
        // 00 to 09, so the first is the oldest and must go when the real run becomes the eleventh.
        for (int i = 0; i < 10; i++) File.WriteAllBytes(Path.Combine(folder, $"run-20200101-0000{i:00}-000-1.replay"), [1]);
        var (options, _) = HostCommandLine.Parse(["--headless", "--frames", "90", "--seed", "9", "--data-dir", data], TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, HeadlessHost.Run(options!));

        var kept = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(10, kept.Count);
        Assert.DoesNotContain("run-20200101-000000-000-1.replay", kept);
        // Names carry the time, so in sorted order the run just recorded comes last.
        string newest = Path.Combine(folder, kept[^1]!);
        Assert.Contains($"replay: this run is recorded into {newest}", File.ReadAllText(Path.Combine(data, "curbside.log")));
        string[] keptFiles = ["store.json", "analytics.jsonl", "reminders.json"];
        var before = keptFiles.Select(f => File.ReadAllText(Path.Combine(data, f))).ToList();
        // Passes the player's own directory on purpose: by default Verify makes a fresh one, and
        // the comparisons below would then hold whatever playback wrote.
        Assert.Equal(0, ReplayRuns.Verify(newest, data: data).Code);
        // Watching changes nothing the player keeps: no new run, and the progress, reminders and analytics as they were.
        Assert.Equal(kept, Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToList());
        Assert.Equal(before, keptFiles.Select(f => File.ReadAllText(Path.Combine(data, f))));
    }
}
