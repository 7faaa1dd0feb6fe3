using System.Numerics;
using Curbside.UI;

namespace Curbside.Tests.UI;

/// <summary>The verdict card's place beside a driver's bubble: clear of it, on the screen, and as near its usual place as it can be.</summary>
public class VerdictPlacementTests
{
    private static readonly Vector2 Screen = new(1280, 720), Size = new(560, 100), Home = new(-110, 206), Anchor = new(640, 0);

    // Bubbles as screen rectangles (x, y, width, height); the card's usual place spans x 250..810, y 156..256.
    [Theory]
    [InlineData(700f, 150f, 60f, 150f, "left")]  // a tall one over its right end: the card steps left of it
    [InlineData(260f, 150f, 60f, 150f, "right")] // over its left end: right of it
    [InlineData(700f, 150f, 60f, 30f, "below")]  // a low one: a short step down is the least move
    [InlineData(20f, 150f, 1240f, 30f, "below")] // across the whole width: under it
    [InlineData(900f, 150f, 60f, 30f, "home")]   // clear of it: it stays
    public void The_card_steps_the_least_way_clear_of_a_bubble(float x, float y, float w, float h, string way)
    {
        var bubble = new Vector4(x, y, w, h);
        var bubbles = new List<Vector4> { bubble };
        var place = VerdictPlacement.Choose(Home, Home, Size, Screen, Anchor, 1f, bubbles);
        var r = VerdictPlacement.RectAt(place, Size, Anchor, 1f);
        Assert.False(r.X < x + w && x < r.X + r.Z && r.Y < y + h && y < r.Y + r.W, $"the card at {place} covers the bubble");
        Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Z <= Screen.X && r.Y + r.W <= Screen.Y, $"the card at {place} leaves the screen");
        string moved = place == Home ? "home" : place.Y > Home.Y ? "below" : place.X < Home.X ? "left" : "right";
        Assert.Equal(way, moved);
    }

    [Fact]
    public void A_card_moved_aside_stays_where_it_is_while_that_is_clear()
    {
        var bubbles = new List<Vector4> { new(700, 150, 60, 30) };
        var aside = VerdictPlacement.Choose(Home, Home, Size, Screen, Anchor, 1f, bubbles);
        // The bubble drifts a little left: the card's place is still clear, so it does not jump.
        bubbles[0] = new Vector4(690, 150, 60, 30);
        Assert.Equal(aside, VerdictPlacement.Choose(Home, aside, Size, Screen, Anchor, 1f, bubbles));
        // Gone: back home.
        bubbles.Clear();
        Assert.Equal(Home, VerdictPlacement.Choose(Home, aside, Size, Screen, Anchor, 1f, bubbles));
    }
}
