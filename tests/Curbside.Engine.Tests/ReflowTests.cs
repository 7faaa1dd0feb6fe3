using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

/// <summary>
/// A bar that packs into other places where the interface scale leaves the screen less than the design's room: the
/// place is chosen by the room the screen leaves, the piece then grows fully, its children along, a hidden place
/// draws nothing under it, and a slide moves the packed piece as it moved the designed one.
/// </summary>
public class ReflowTests
{
    private static readonly UIPlacement Narrow = UIPlacement.At(new Vector2(640, 360), Vector2.Zero, new Vector2(60, 20), new Vector2(100, 30));
    private static readonly UIPlacement Wide = UIPlacement.At(new Vector2(853, 480), Vector2.Zero, new Vector2(160, 40), new Vector2(200, 60));

    public static TheoryData<float, float, string> Rooms => new()
    {
        // screen, scale: the room left, the place taken and the rectangle drawn
        { 1280, 1f, "1280x720: own, 15,14 190x56" },
        { 800, 1f, "800x600: own, 9,9 119x35" },
        { 1280, 1.25f, "1280x720: wide, 75,13 250x75" },
        { 1280, 1.5f, "1280x720: wide, 90,15 300x90" },
        { 1280, 2f, "1280x720: narrow, 20,10 200x60" },
        { 1920, 2f, "1920x1080: narrow, 30,15 300x90" },
        { 800, 1.5f, "800x600: wide, 56,9 188x56" },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_place_is_the_one_the_room_left_holds_and_the_piece_grows_fully_there(float width, float scale, string expected)
    {
        var (rt, canvas) = World();
        using var _ = rt;
        var screen = width switch { 800 => new Vector2(800, 600), 1920 => new Vector2(1920, 1080), _ => new Vector2(1280, 720) };
        var bar = Piece(rt, canvas.Transform);
        bar.Reflow = [Wide, Narrow];
        rt.InterfaceScale = scale;
        int chosen = UIPlacement.Choose(bar.Reflow, UIPlacement.ScreenRoom(screen, scale));
        string name = chosen switch { -1 => "own", 0 => "wide", _ => "narrow" };
        Assert.Equal(expected, $"{screen.X:0}x{screen.Y:0}: {name}, {Describe(bar.ComputeScreenRect(screen).Rect)}");
    }

    [Fact]
    public void A_child_grows_with_its_packed_piece_a_hidden_place_draws_nothing_and_a_slide_carries_over()
    {
        var (rt, canvas) = World();
        using var _ = rt;
        var screen = new Vector2(1280, 720);
        var bar = Piece(rt, canvas.Transform);
        var label = rt.CreateObject("label", bar.Transform).AddComponent<UIRect>().Stretch(5);
        var caption = rt.CreateObject("caption", bar.Transform).AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 10));
        bar.Reflow = [Narrow];
        caption.Reflow = [UIPlacement.Hide(Narrow.Room)];
        rt.InterfaceScale = 2f;
        Assert.Equal("30,20 180x40", Describe(label.ComputeScreenRect(screen).Rect));
        var (hidden, scale) = caption.ComputeScreenRect(screen);
        Assert.Equal((0f, 0f, 0f), (hidden.Z, hidden.W, scale));
        Assert.False(caption.Contains(new Vector2(hidden.X, hidden.Y), screen));
        // The designed place is still what a scale of 1 draws.
        rt.InterfaceScale = 1f;
        Assert.Equal("15,14 190x56", Describe(bar.ComputeScreenRect(screen).Rect));
        Assert.True(caption.ComputeScreenRect(screen).Rect.Z > 0f);
        // A slide of 30 reference pixels down moves the packed bar 30 down too (60 pixels at 200 %).
        bar.AnchoredPosition += new Vector2(0, 30);
        rt.InterfaceScale = 2f;
        Assert.Equal("20,70 200x60", Describe(bar.ComputeScreenRect(screen).Rect));
        // Taken off, the bar is back in its design room at every scale.
        bar.AnchoredPosition -= new Vector2(0, 30);
        bar.Reflow = null;
        Assert.Equal("15,14 190x56", Describe(bar.ComputeScreenRect(screen).Rect));
    }

    [Fact]
    public void A_scaled_place_draws_the_piece_and_all_inside_it_that_much_smaller_but_moves_it_at_the_room_s_scale()
    {
        var (rt, canvas) = World();
        using var _ = rt;
        var screen = new Vector2(1280, 720);
        var bar = Piece(rt, canvas.Transform);
        var dot = rt.CreateObject("dot", bar.Transform).AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(20, 20));
        bar.Reflow = [Narrow with { Position = new Vector2(100, 50), Size = new Vector2(190, 56), Scale = 0.5f }];
        rt.InterfaceScale = 2f;
        // At 200 %: placed 200,100 from the corner, drawn at 1 (2 × 0.5); the dot 40 right of the middle at that scale too.
        Assert.Equal("105,72 190x56", Describe(bar.ComputeScreenRect(screen).Rect));
        Assert.Equal("230,90 20x20", Describe(dot.ComputeScreenRect(screen).Rect));
    }

    private static (Runtime Rt, Canvas Canvas) World()
    {
        var rt = TestRuntime.Create(out _);
        var canvasGo = rt.CreateObject("canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<UIRect>().Stretch();
        return (rt, canvas);
    }

    private static UIRect Piece(Runtime rt, Transform parent) =>
        rt.CreateObject("bar", parent).AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(110, 42), new Vector2(190, 56));

    private static string Describe(Vector4 r) => FormattableString.Invariant($"{r.X:0},{r.Y:0} {r.Z:0}x{r.W:0}");
}
