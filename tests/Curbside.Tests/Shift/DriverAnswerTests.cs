/*
 * Plays one level with the random bot under successive seeds and compares each answer card with
 * the bot's record. A callback during play copies the card's texts while it is up; afterwards
 * every car in the record is matched to its copy by index. Playing stops once both answers have
 * been met.
 */
using Curbside.Bot;
using Curbside.Enforcement;
using Curbside.Officer;
using Curbside.Tests.Bot;
using Curbside.UI;

namespace Curbside.Tests.Shift;

/// <summary>After an answer to a driver the card says what it did, and the fine is the car's either way.</summary>
public class DriverAnswerTests
{
    private const int Level = 3;

    [Fact]
    public void Each_answer_reads_what_it_did_to_the_driver_and_never_changes_the_fine()
    {
        var answersSeen = new HashSet<string>();
        // If 40 seeds do not bring both answers, the last assert fails, so the test cannot pass on
        // half the cases.
        for (int seed = 1; seed <= 40 && answersSeen.Count < 2; seed++)
        {
            using var world = new BotWorld(AutoplayStrategy.Random, Level, seed, new AutoplayOptions { Input = BotInput.Keys });
            var shown = new Dictionary<int, (string Title, string Line, SpeechType Kind)>();
            var record = world.Play(() =>
            {
                var card = world.Ui?.verdictCard;
                var officer = world.Runtime.FindObjectOfType<OfficerController>();
                if (card == null || officer == null || !card.GameObject.ActiveSelf || card.Kind != VerdictKind.Answer) return;
                // carId runs one ahead of the record's car index. TryAdd keeps the first sight of
                // a car's card and ignores the later frames that show it.
                shown.TryAdd(officer.carId - 1, (card.title!.Text, card.detail!.Text, officer.zoomedCarSpeechType));
            });
            foreach (var car in record.Cars)
            {
                if (car.Answer == null)
                {
                    Assert.False(shown.ContainsKey(car.Index), $"seed {seed}, car {car.Index}: an answer card without an answer");
                    continue;
                }
                answersSeen.Add(car.Answer);
                Assert.True(shown.TryGetValue(car.Index, out var s), $"seed {seed}, car {car.Index}: no card after the answer");
                var expected = car.Answer == "left" ? (AnswerTexts.GaveIn, AnswerTexts.DrivesOffHappy)
                    : (AnswerTexts.StoodFirm, s.Kind == SpeechType.Karen ? AnswerTexts.Arrested : AnswerTexts.StormsOff);
                Assert.Equal(expected, (s.Title, s.Line));
                // The expected fine comes from the true violation and not from the answer. A null
                // TrueFine would throw here, so an answered car must have a violation.
                var fine = Enum.Parse<FineType>(car.TrueFine!);
                Assert.Equal(GameTables.fineAmounts[(int)fine], car.Fine);
            }
        }
        Assert.Equal(new[] { "left", "right" }, answersSeen.Order());
    }
}
