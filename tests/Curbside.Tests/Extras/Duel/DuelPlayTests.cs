/*
 * Plays whole duels through the bot and checks the outcome against the record left behind or
 * against the live match. World builds a seeded game for the duel extra, and Play runs it to a
 * LevelRecord whose template part holds the picks, results, hit speeds and final bars. Two of the
 * tests look at the running DuelMatch instead: one steps frames by hand after switching the bot
 * off, the other watches from a callback given to Play. Both reckon 60 frames to the second.
 */
using Curbside.Bot;
using Curbside.Shell;
using Curbside.Extras.Duel;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Extras.Duel;

/// <summary>The duel extra played whole by the bot through its buttons: the rounds, the hits, the bars and the end.</summary>
public class DuelPlayTests
{
    private static BotWorld World(AutoplayStrategy strategy, BotInput input = BotInput.Entries, int seed = 1) =>
        BotWorld.ForExtra("duel-1", strategy, seed, new AutoplayOptions { Input = input });

    private static DuelTemplateRecord Template(LevelRecord r) =>
        r.Template as DuelTemplateRecord ?? throw new InvalidOperationException("no duel record");

    [Theory]
    [InlineData(AutoplayStrategy.Perfect, BotInput.Entries, 1)]
    [InlineData(AutoplayStrategy.Perfect, BotInput.Keys, 2)]
    [InlineData(AutoplayStrategy.Perfect, BotInput.Mouse, 3)]
    [InlineData(AutoplayStrategy.Random, BotInput.Keys, 4)]
    [InlineData(AutoplayStrategy.Fail, BotInput.Mouse, 5)]
    // A lost duel by keys: the failure panel's claim goes away as it is clicked, and the bot still goes on.
    [InlineData(AutoplayStrategy.Fail, BotInput.Keys, 1)]
    public void The_duel_ends_when_a_bar_is_empty_or_the_rounds_are_over_and_the_bars_say_who_won(AutoplayStrategy strategy, BotInput input, int seed)
    {
        using var w = World(strategy, input, seed);
        var r = w.Play();
        var t = Template(r);
        Assert.Equal(("duel", "duel-1"), (r.Kind, r.Extra));
        Assert.Empty(w.Log.Errors);
        Assert.Empty(w.Log.Warnings);
        Assert.Equal(DuelTexts.FirstPrompt, t.FirstPrompt);
        Assert.Equal(2, t.AudiencePlaced);
        Assert.All(t.Results, x => Assert.Contains(x, DuelTable.ResultNames));
        Assert.Equal(t.Results.Count, t.OurSelections.Count);

        // Replay the bars from the record: each win costs the rival its hit speed, a strike 40 and a haircut 50 of ours.
        int ours = 100, theirs = 100, decided = 0, hits = 0;
        // The hits counter walks HitSpeeds separately from i, because only a needle result adds a
        // speed; the count check after the loop proves that none is left over.
        for (int i = 0; i < t.Results.Count; i++)
        {
            Assert.Equal(t.Results[i], DuelTable.ResultNames[(int)DuelTable.ResultOf(t.OurSelections[i], t.OpponentSelections[i])]);
            switch (t.Results[i])
            {
                case "indicator": theirs -= t.HitSpeeds[hits++]; break;
                case "strike": ours -= DuelMatch.StrikeDamage; break;
                case "haircut": ours -= DuelMatch.HaircutDamage; break;
                // A draw costs nothing and is not counted as decided, so it also skips the check
                // for the end.
                default: continue;
            }
            decided++;
            // An empty bar ends the duel at once; otherwise it needs the full number of decided
            // rounds and unequal bars, so level bars play on. Two hits of 50 take the rival from
            // 100 to 0 and end it on the second. Three strikes of 40 leave ours at -20, which the
            // clamp below turns into 0.
            bool over = ours <= 0 || theirs <= 0 || decided >= t.Rounds && ours != theirs;
            Assert.Equal(i == t.Results.Count - 1, over);
        }
        Assert.Equal((Math.Max(ours, 0), Math.Max(theirs, 0), decided), (t.OurHealth, t.OpponentHealth, t.RoundsDecided));
        Assert.Equal(hits, t.HitSpeeds.Count);
        Assert.Equal(t.Ending == "won" ? "success" : "failure", r.Outcome);
        Assert.Equal(t.OurHealth > t.OpponentHealth, t.Ending == "won");
        Assert.Equal(t.Results.Count(x => x == "haircut"), t.Snips);
        // Every throw, reveal and blow is heard.
        int Heard(int sound) => t.Sfx.TryGetValue(sound.ToString(), out int n) ? n : 0;
        // Sound 43 is counted once for each result and once more for each haircut, so five results
        // with one haircut give 6, while sound 7 stays at 5.
        Assert.Equal(t.Results.Count, Heard(7));
        Assert.Equal(t.Results.Count + t.Snips, Heard(43));
        Assert.Equal(hits + t.Results.Count(x => x == "strike"), Heard(18));
        if (strategy == AutoplayStrategy.Perfect) Assert.All(t.HitSpeeds, s => Assert.Equal(50, s));
        if (strategy == AutoplayStrategy.Fail) Assert.All(t.HitSpeeds, s => Assert.Equal(40, s));
    }

    [Fact]
    public void The_players_picks_are_the_signs_pressed_not_always_rock()
    {
        var picks = new List<int>();
        // One perfect duel can be over after two hits of 50, too few rounds to show three signs,
        // so the picks of four seeds are pooled.
        for (int seed = 1; seed <= 4; seed++)
        {
            using var w = World(AutoplayStrategy.Perfect, BotInput.Keys, seed);
            picks.AddRange(Template(w.Play()).OurSelections);
        }
        Assert.Equal(new[] { 0, 1, 2 }, picks.Distinct().Order());
    }

    [Fact]
    public void The_countdown_waits_for_the_fade_then_counts_the_files_seconds_down_to_the_pick_made_for_the_player()
    {
        using var w = World(AutoplayStrategy.Perfect);
        DuelMatch? found = null;
        for (int i = 0; i < 60 * 20 && found == null; i++)
        {
            w.Runtime.Frame(TestRuntime.Dt);
            found = w.Runtime.FindObjectOfType<DuelMatch>();
        }
        var match = Assert.IsType<DuelMatch>(found);
        // The bot's hands stay off: nobody picks.
        w.Runtime.FindObjectOfType<Autoplay>()!.Enabled = false;
        var lm = w.Runtime.FindObjectOfType<Curbside.Level.GameManager>()!._levelManager;
        var bubble = match.hud!.countdownText!;
        int fadeFrames = 0;
        // The break skips the increment, so 600 means the round never came into view and a value
        // under 2 means there was no real wait. Until then the timer must stay at its full value.
        for (; fadeFrames < 600; fadeFrames++)
        {
            w.Runtime.Frame(TestRuntime.Dt);
            if (match.RoundInView) break;
            if (bubble.GameObject.ActiveInHierarchy) Assert.Equal("10", bubble.Text);
            Assert.Equal(lm.countDownTimer, lm.countDownTimerDecrease);
        }
        Assert.InRange(fadeFrames, 2, 599);

        var shown = new List<string>();
        int frames = 0;
        for (; match.TimeUps == 0 && frames < 60 * 12; frames++)
        {
            w.Runtime.Frame(TestRuntime.Dt);
            // Only changes of the text are kept, and the frame in which time runs out is left out,
            // so whatever the bubble shows by then cannot spoil the list of 10 down to 1.
            if (match.TimeUps == 0 && (shown.Count == 0 || shown[^1] != bubble.Text)) shown.Add(bubble.Text);
        }

        Assert.Equal(Enumerable.Range(1, 10).Reverse().Select(n => n.ToString()), shown);
        Assert.InRange(frames / 60f, 10f - 2f / 60f, 10f + 2f / 60f);
        Assert.Equal((1, DuelMatch.Phase.Throwing), (match.TimeUps, match.CurrentPhase));
        Assert.Single(match.OurSelections);
        Assert.Equal(DuelTexts.TimeUp, match.hud!.Said);
        Assert.Empty(w.Log.Errors);
    }

    [Theory]
    // Won on the needle's hit, won after draws, lost on the rival's strike.
    [InlineData(AutoplayStrategy.Perfect, 1)]
    [InlineData(AutoplayStrategy.Random, 11)]
    [InlineData(AutoplayStrategy.Fail, 3)]
    public void An_emptied_bar_ends_the_duel_a_short_beat_after_the_blow(AutoplayStrategy strategy, int seed)
    {
        using var w = World(strategy, BotInput.Keys, seed);
        DuelMatch? match = null;
        int emptiedAt = -1, endedAt = -1, frame = 0;
        w.Play(() =>
        {
            frame++;
            match ??= w.Runtime.FindObjectOfType<DuelMatch>();
            if (match == null || match.IsDestroyed) return;
            // Only the first frame of each event is noted, and -1 means not seen yet. If the
            // ending never came, endedAt would stay -1 and make the difference below negative.
            if (emptiedAt < 0 && MathF.Min(match.OurHealth, match.OpponentHealth) <= 0f) emptiedAt = frame;
            if (endedAt < 0 && match.Ending != null) endedAt = frame;
        });
        Assert.True(emptiedAt > 0, "no bar was emptied");
        Assert.InRange((endedAt - emptiedAt) / 60f, DuelMatch.KnockoutPause - 2f / 60f, DuelMatch.KnockoutPause + 2f / 60f);
    }
}
