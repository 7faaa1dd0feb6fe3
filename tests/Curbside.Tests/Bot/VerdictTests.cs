using Curbside.Audio;
using Curbside.Bot;
using Curbside.Enforcement;
using Curbside.Officer;
using Curbside.UI;

namespace Curbside.Tests.Bot;

/// <summary>What the player is told at each car, played through the keys on level 3 (a detective car, a driverless car, a legal car, speaking drivers).</summary>
public class VerdictTests
{
    private const int Level = 3;

    [Theory]
    [InlineData(AutoplayStrategy.Perfect)]
    [InlineData(AutoplayStrategy.Wrong)]
    [InlineData(AutoplayStrategy.Fine)]
    public void Every_decision_reads_right_or_wrong_with_what_the_car_was_and_the_success_panel_counts_the_right_ones(AutoplayStrategy strategy)
    {
        using var world = new BotWorld(strategy, Level, options: new AutoplayOptions { Input = BotInput.Keys });
        var seen = new Dictionary<int, (VerdictKind Kind, string Line)>();
        var record = world.Play(() =>
        {
            var card = world.Ui?.verdictCard;
            var officer = world.Runtime.FindObjectOfType<OfficerController>();
            if (card == null || officer == null || !card.GameObject.ActiveSelf) return;
            seen.TryAdd(officer.carId - 1, (card.Kind, card.detail!.Text));
        });

        Assert.Equal(LevelRecord.Success, record.Outcome);
        int right = 0;
        foreach (var car in record.Cars)
        {
            var fine = car.TrueFine == null ? (FineType?)null : Enum.Parse<FineType>(car.TrueFine);
            // The report judges as the card does: a call of the detective to a car in the wrong is right there.
            bool judgedRight = fine == null ? car.Decision == "looksFine" : car.Decision == "detective" || car.Decision == "ticket:" + car.TrueOption;
            Assert.Equal(judgedRight, car.Correct);
            // A case for the detective says why, in the words of its close-up, whichever way it was judged.
            bool detectiveCase = Curbside.Tests.Content.Levels.ShippedLevels.All[Level - 1].Cars[car.Index].Detective;
            string line = detectiveCase && fine != null ? VerdictTexts.DetectiveCase(Curbside.Content.Levels.LevelRules.DetectiveWords)
                : !judgedRight ? VerdictTexts.WhatItWas(fine)
                : car.Decision == "looksFine" ? VerdictTexts.NothingWrong
                : VerdictTexts.Ticketed(fine);
            Assert.True(seen.TryGetValue(car.Index, out var shown), $"car {car.Index}: no verdict was shown");
            Assert.Equal((judgedRight ? VerdictKind.Right : VerdictKind.Wrong, line), shown);
            if (judgedRight) right++;
        }
        Assert.Equal(VerdictTexts.Tally(right, record.Cars.Count), world.Ui!.levelCompletedTallyText!.Text);
        Assert.Equal(Curbside.Content.LevelEndPanels.SuccessTitle, world.Ui.successTitleText!.Text);
        Assert.All(world.Ui.careerSuccessPieces, piece => Assert.True(piece.ActiveSelf, piece.Name));

        var played = world.Runtime.FindObjectOfType<EffectSounds>()!.Played;
        int tickets = record.Cars.Count(c => c.Correct && c.Decision.StartsWith("ticket"));
        Assert.Equal(right, played.Count(id => id == Sfx.RightVerdict));
        Assert.Equal(record.Cars.Count - right, played.Count(id => id == Sfx.WrongVerdict));
        Assert.Equal(tickets, played.Count(id => id == Sfx.TicketPrint));
        Assert.Equal(record.Cars.Count(c => c.Fine > 0), played.Count(id => id == Sfx.FinePaid));
    }
}
