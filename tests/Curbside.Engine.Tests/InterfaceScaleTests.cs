using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

/// <summary>
/// The interface scale: a panel on a shade grows with it as far as the screen holds it, a canvas's own pieces grow
/// together only as far as their room allows, and a piece placed in pixels stays exactly where it is put.
/// </summary>
public class InterfaceScaleTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    private static (Runtime Rt, Canvas Canvas, Transform Shade) World()
    {
        var rt = TestRuntime.Create(out _);
        var canvasGo = rt.CreateObject("canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<UIRect>().Stretch();
        var shade = rt.CreateObject("shade", canvasGo.Transform);
        shade.AddComponent<UIRect>().Stretch();
        return (rt, canvas, shade.Transform);
    }

    private static UIRect Piece(Runtime rt, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        rt.CreateObject("piece", parent).AddComponent<UIRect>().Place(anchor, position, size);

    public static TheoryData<float, float, float, string> Cards => new()
    {
        // scale, card width, card height (reference pixels), its rectangle on a 1280×720 screen
        { 1f, 400, 300, "440,210 400x300" },
        { 2f, 400, 300, "240,60 800x600" },
        // 1800×1000 would spill: held at the largest that fits 10 px in from the edges; at 125 % it fits whole.
        { 2f, 900, 500, "10,10 1260x700" },
        { 1.25f, 900, 500, "78,48 1125x625" },
        // Too large even at the designed scale: never drawn smaller than that.
        { 2f, 1400, 800, "-60,-40 1400x800" },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_on_a_shade_grows_with_the_scale_as_far_as_the_screen_holds_it(float scale, float w, float h, string expected)
    {
        var (rt, _, shade) = World();
        using var _ = rt;
        rt.InterfaceScale = scale;
        var card = Piece(rt, shade, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(w, h));
        var (r, _) = card.ComputeScreenRect(Screen);
        Assert.Equal(expected, Describe(r));
    }

    [Fact]
    public void A_canvas_s_own_pieces_grow_together_only_within_its_room_and_a_child_grows_with_its_piece()
    {
        var (rt, canvas, _) = World();
        using var _ = rt;
        var bar = Piece(rt, canvas.Transform, Vector2.Zero, new Vector2(110, 42), new Vector2(190, 56));
        var text = Piece(rt, bar.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 40));
        rt.InterfaceScale = 2f;
        // The design size is the room by default: on a 16:9 screen the bar keeps its designed size.
        Assert.Equal("15,14 190x56", Describe(bar.ComputeScreenRect(Screen).Rect));
        // A canvas whose pieces hold in half the room grows them all the way, children along.
        canvas.Room = new Vector2(640, 360);
        Assert.Equal("30,28 380x112", Describe(bar.ComputeScreenRect(Screen).Rect));
        Assert.Equal("120,44 200x80", Describe(text.ComputeScreenRect(Screen).Rect));
        // A room between: as far as the screen holds it.
        canvas.Room = new Vector2(1024, 576);
        Assert.Equal(1.25f, bar.ComputeScreenRect(Screen).Scale, 3);
        // A piece's own room wins over the canvas's.
        bar.Room = Vector2.Zero;
        Assert.Equal(2f, bar.ComputeScreenRect(Screen).Scale, 3);
    }

    [Fact]
    public void A_piece_placed_in_pixels_is_neither_fitted_nor_held_at_any_scale()
    {
        var (rt, canvas, _) = World();
        using var _ = rt;
        var ring = Piece(rt, canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.One);
        foreach (float scale in UiScale.Offered)
        {
            rt.InterfaceScale = scale;
            float s = ring.PixelPlaced(Screen);
            Assert.Equal(scale, s, 3);
            ring.Pivot = Vector2.Zero;
            // Half off the right edge, as a focus ring round a button at the edge may be.
            ring.AnchoredPosition = new Vector2(1200, 300) / s;
            ring.SizeDelta = new Vector2(160, 60) / s;
            Assert.Equal("1200,300 160x60", Describe(ring.ComputeScreenRect(Screen).Rect));
        }
    }

    private static string Describe(Vector4 r) => FormattableString.Invariant($"{r.X:0},{r.Y:0} {r.Z:0}x{r.W:0}");
}
