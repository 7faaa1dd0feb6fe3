/*
 * Checks how PlacementManager seats audience figures and puts the opponent in place. Each run
 * builds places and figures in a fresh seeded runtime, attaches a manager with its fields already
 * filled in, and steps one frame so that the draw happens. The tests then read Seated, which is
 * indexed by place and holds null where nobody sits.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Extras.Duel;

namespace Curbside.Tests.Extras.Duel;

public class PlacementManagerTests
{
    /// <summary>
    /// The number seated is the smallest of count, places, figures and three, and 0 for a negative
    /// count: 10, 5 and 6 give 3, while 3, 2 and 3 give 2.
    /// </summary>
    [Theory]
    // count, places, audience figures → seated
    [InlineData(2, 3, 3, 2)]
    [InlineData(3, 3, 3, 3)]
    [InlineData(10, 3, 3, 3)] // more than the arena seats: the draw still ends
    [InlineData(10, 5, 6, 3)] // never more than three, whatever the arena offers
    [InlineData(3, 2, 3, 2)]  // fewer places than figures
    [InlineData(3, 3, 1, 1)]  // fewer figures than places
    [InlineData(0, 3, 3, 0)]
    [InlineData(-4, 3, 3, 0)]
    public void Each_placed_figure_takes_a_place_of_its_own_and_the_rest_stay_hidden(int count, int placeCount, int figureCount, int seated)
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            using var rt = TestRuntime.Create(out _, seed);
            var places = new Transform[placeCount];
            for (int i = 0; i < placeCount; i++)
            {
                places[i] = rt.CreateObject("Place " + i).Transform;
                // Each place gets its own X (10, 20, 30 and so on), so comparing positions tells
                // one seat from another.
                places[i].Position = new Vector3(10f * (i + 1), 0f, 3f);
                places[i].LocalEulerAngles = new Vector3(0f, 30f * i, 0f);
            }
            var figures = new GameObject[figureCount];
            for (int i = 0; i < figureCount; i++) figures[i] = rt.CreateObject("Figure " + i);
            var opponent = rt.CreateObject("Opponent");
            var opponentPlace = rt.CreateObject("OpponentPlace").Transform;
            opponentPlace.Position = new Vector3(2.2f, 0f, 24f);
            opponentPlace.LocalEulerAngles = new Vector3(0f, -90f, 0f);
            var pm = rt.CreateObject("Arena").Attach(new PlacementManager
            {
                audienceCount = count, places = places, audiences = figures, opponent = opponent, opponentPlace = opponentPlace,
            });

            rt.Frame(TestRuntime.Dt);

            Assert.Equal(seated, pm.PlacedCount);
            Assert.Equal(seated, pm.Seated.Count(s => s != null));
            // Which figures sit is not left to chance: the first ones of the array do, and only
            // their places are drawn. Sorting by name restores array order because the names end
            // in single digits.
            Assert.Equal(figures.Take(seated), pm.Seated.Where(s => s != null).OrderBy(s => s!.Name));
            for (int p = 0; p < placeCount; p++)
                if (pm.Seated[p] is { } figure)
                    Assert.Equal(places[p].Position, figure.Transform.Position);
            Assert.All(figures.Skip(seated), f => Assert.False(f.ActiveSelf));
            Assert.Equal(opponentPlace.Position, opponent.Transform.Position);
            Assert.Equal(-90f, opponent.Transform.LocalEulerAngles.Y, 2);
        }
    }

    [Fact]
    public void The_seats_are_drawn_from_the_seed_and_drawn_again_when_switched_on_with_isEnableOn()
    {
        var seatings = new HashSet<string>();
        for (int seed = 1; seed <= 12; seed++)
        {
            using var rt = TestRuntime.Create(out _, seed);
            var places = Enumerable.Range(0, 3).Select(i => rt.CreateObject("Place " + i).Transform).ToArray();
            var figures = Enumerable.Range(0, 3).Select(i => rt.CreateObject("Figure " + i)).ToArray();
            var pm = rt.CreateObject("Arena").Attach(new PlacementManager { audienceCount = 3, places = places, audiences = figures, isEnableOn = true });
            rt.Frame(TestRuntime.Dt);
            string first = string.Join(",", pm.Seated.Select(s => s!.Name));
            seatings.Add(first);
            // Switching off and on makes isEnableOn draw again. Three figures in three places have
            // 6 orders, and 12 seeds with 9 seatings each must show at least 4 of them.
            for (int again = 0; again < 8; again++)
            {
                pm.GameObject.SetActive(false);
                pm.GameObject.SetActive(true);
                seatings.Add(string.Join(",", pm.Seated.Select(s => s!.Name)));
            }
        }
        Assert.True(seatings.Count > 3, string.Join(" | ", seatings));
    }
}
