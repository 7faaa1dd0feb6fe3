/*
 * Runs whole levels with the scripted bot in a headless game and checks the report it leaves: the
 * outcome, the verdict on each car and the fines added up. Each test builds a BotWorld, directly
 * or through PlayLevel, and lets it run frames until the bot asks to quit. The assertions then
 * read the returned LevelRecord and, in some tests, the log. What counts as right depends on the
 * strategy: fines for perfect play, none for wrong or fine play, and a repeatable report for
 * seeded random play.
 */
using Curbside.Bot;
using Curbside.Enforcement;

namespace Curbside.Tests.Bot;

public class AutoplayTests
{
    public static TheoryData<int> Levels => new() { 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Perfect_play_succeeds_with_every_fine_earned_and_every_ticketable_car_right(int level)
    {
        using var w = new BotWorld(AutoplayStrategy.Perfect, level);
        var run = w.Play();

        Assert.Equal(level, run.Level);
        Assert.Equal(LevelRecord.Success, run.Outcome);
        // The expected count comes from the level file, so a car the bot drove past without
        // reporting fails here.
        Assert.Equal(w.LevelData(level).Cars.Count, run.Cars.Count);
        // With three cars the indices must read 0, 1, 2: a car reported twice or out of order
        // fails even when the count is right.
        Assert.Equal(Enumerable.Range(0, run.Cars.Count), run.Cars.Select(c => c.Index));
        Assert.True(run.FineTotal > 0);
        Assert.Equal(run.Cars.Sum(c => c.Fine), run.FineTotal);
        foreach (var car in run.Cars)
        {
            // The detective is called only at a guilty car without a ticket button, and is right there, as the game judges it.
            if (car.Decision == "detective")
            {
                Assert.NotEqual(SignFineInfo.NoViolation, car.TrueOption);
                Assert.True(car.Correct);
                Assert.Equal(0, car.Fine);
                // A detective car is guilty yet brings no fine, so it has to skip the checks
                // below, which demand a fine from every guilty car.
                continue;
            }
            Assert.True(car.Correct, $"car {car.Index}: {car.Decision} for true option {car.TrueOption}");
            // Comparing two truth values checks both directions: a legal car must have a fine of
            // 0, and a guilty one must not.
            Assert.Equal(car.TrueOption == SignFineInfo.NoViolation, car.Fine == 0);
            Assert.Equal(car.TrueOption == SignFineInfo.NoViolation, car.TrueFine == null);
            // A car with no recorded answer passes too, since null differs from "left".
            Assert.NotEqual("left", car.Answer);
        }
        Assert.Empty(w.Log.Errors);
        // Among others, every animation parameter the level's flows set is one its state machine declares.
        Assert.Empty(w.Log.Warnings);
    }

    [Fact]
    public void A_legal_car_declared_fine_takes_the_zoom_a_human_pause_and_the_walk_on_delay()
    {
        var run = BotWorld.PlayLevel(AutoplayStrategy.Perfect, 1);

        // Single with a condition also fails when level 1 holds no legal car or several, so the
        // timing below belongs to exactly one car.
        var legal = Assert.Single(run.Cars, c => c.TrueOption == SignFineInfo.NoViolation);
        Assert.Equal("looksFine", legal.Decision);
        Assert.Null(legal.TrueFine);
        // 1 s zoom, a 0.4–0.9 s pause once the panel is up, 1.2 s to walking, within a few frames.
        Assert.InRange(legal.SecondsToWalkOn, 1 + 0.4 + 1.2, 1 + 0.9 + 1.2 + 0.1);
    }

    public static TheoryData<AutoplayStrategy, int> LosingRuns => new()
    {
        { AutoplayStrategy.Wrong, 1 }, { AutoplayStrategy.Wrong, 2 }, { AutoplayStrategy.Wrong, 3 },
        { AutoplayStrategy.Fine, 1 }, { AutoplayStrategy.Fine, 2 }, { AutoplayStrategy.Fine, 3 },
    };

    [Theory]
    [MemberData(nameof(LosingRuns))]
    public void Wrong_and_fine_play_complete_the_level_without_a_dollar(AutoplayStrategy strategy, int level)
    {
        var run = BotWorld.PlayLevel(strategy, level);

        // Success here means the level was played to its end; it does not depend on the verdicts
        // or on money earned.
        Assert.Equal(LevelRecord.Success, run.Outcome);
        Assert.Equal(0, run.FineTotal);
        Assert.All(run.Cars, c => Assert.Equal(0, c.Fine));
        foreach (var car in run.Cars)
        {
            bool legal = car.TrueOption == SignFineInfo.NoViolation;
            if (strategy == AutoplayStrategy.Fine)
            {
                Assert.Equal("looksFine", car.Decision);
                // Declaring every car fine is right exactly at the legal ones, so Correct must
                // equal legal: true for a legal car, false for a guilty one.
                Assert.Equal(legal, car.Correct);
            }
            else
            {
                Assert.False(car.Correct, $"car {car.Index}: {car.Decision} for true option {car.TrueOption}");
            }
        }
    }

    [Fact]
    public void Random_play_with_one_seed_gives_the_same_report_twice()
    {
        // Each call boots a world of its own, and the seed goes to both the runtime and the bot.
        // Comparing the JSON text covers every value the report writes, not just the decisions.
        string first = AutoplayReport.ToJson([BotWorld.PlayLevel(AutoplayStrategy.Random, 3, seed: 99)]);
        string second = AutoplayReport.ToJson([BotWorld.PlayLevel(AutoplayStrategy.Random, 3, seed: 99)]);

        Assert.Equal(first, second);
        var run = Assert.Single(AutoplayReport.Read(first));
        Assert.Equal(LevelRecord.Success, run.Outcome);
        Assert.Equal(run.Cars.Sum(c => c.Fine), run.FineTotal);
    }

    [Fact]
    public void Random_play_over_a_few_levels_taps_every_decision_and_both_answers()
    {
        // This seed has met every button by the third level; the rest is margin for a change in the draws.
        using var w = new BotWorld(AutoplayStrategy.Random, 1, seed: 11, new AutoplayOptions { Levels = 8 });
        // The frame limit grows with the number of levels, here 8 × 36,000, because PlayAll fails
        // if the bot has not quit by then.
        var cars = w.PlayAll(BotWorld.MaxFrames * 8).SelectMany(l => l.Cars).ToList();

        // Both lists are distinct and sorted, so this also fails on a decision outside the five,
        // such as "none".
        Assert.Equal(["detective", "looksFine", "ticket:0", "ticket:1", "ticket:2"], cars.Select(c => c.Decision).Distinct().Order());
        Assert.Equal(["left", "right"], cars.Select(c => c.Answer).OfType<string>().Distinct().Order());
    }

    [Fact]
    public void A_car_panel_that_never_answers_leaves_the_level_unfinished_after_a_minute_and_the_bot_quits()
    {
        using var w = new BotWorld(AutoplayStrategy.Fine, 1);
        // The interface comes with the level scene; from then on its decision buttons never respond.
        var run = w.Play(() =>
        {
            // The callback runs before each frame, including those before the level scene exists,
            // when there is no interface yet.
            if (w.Ui is not { } ui) return;
            // Set again before every frame, so a button the game enables when the panel comes up
            // is disabled once more before the next frame.
            ui.looksFineButton.Enabled = false;
            ui.issueATicketButton.Enabled = false;
        });

        Assert.Equal(LevelRecord.Unfinished, run.Outcome);
        // The run stops at its first car: one car is in the report, with no decision taken.
        Assert.Equal("none", Assert.Single(run.Cars).Decision);
        // The lower bound shows the bot waited out the whole stall time; the 20 seconds above it
        // leave room for the play before the stall began.
        Assert.InRange(run.GameSeconds, Autoplay.StallSeconds, Autoplay.StallSeconds + 20);
        Assert.Contains(w.Log.Warnings, m => m.Contains("no progress"));
    }
}
