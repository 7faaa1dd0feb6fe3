using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

/// <summary>Where a street text's card lands on the screen, and that a card asked to show whole is never cut by the edge.</summary>
public class StreetTextLayoutTests
{
    private sealed class Monospace : IGlyphAdvances
    {
        public float Measure(string text, int start, int end, float size) => (end - start) * size * 0.5f;
    }

    private static readonly CameraState Eye = new() { Position = new Vector3(0, 1, -10), Target = new Vector3(0, 1, 0), FieldOfView = 60f };

    public static TheoryData<float, bool, bool> Heights => new()
    {
        // height of the text (the eye looks level at 1 m), shown whole only, placed
        { 1f, true, true },
        { 1f, false, true },
        { -4.6f, false, true },   // the card's lower part and tail run off the bottom
        { -4.6f, true, false },
        { 6.4f, false, true },    // the card's top runs off the top
        { 6.4f, true, false },
    };

    [Theory]
    [MemberData(nameof(Heights))]
    public void A_card_that_would_be_cut_by_the_window_edge_is_left_out_when_it_must_show_whole(float height, bool whole, bool placed)
    {
        using var rt = TestRuntime.Create(out _);
        var go = rt.CreateObject("Bubble");
        go.Transform.Position = new Vector3(0, height, 0);
        var text = go.AddComponent<TextMesh3D>();
        text.Text = "Hmm...";
        text.CharacterSize = 0.5f;
        text.Background = Color.White;
        text.Tail = true;
        text.OnlyWhole = whole;
        var projector = new TextProjector(Eye, 1280, 720);

        Assert.Equal(placed, StreetTextLayout.TryPlace(projector, text, new Monospace(), out var p));
        if (!placed) return;
        var b = StreetTextLayout.Bounds(p);
        Assert.True(b.Z > p.Block.X && b.W > p.Block.Y, "the card is larger than its text");
        if (whole) Assert.True(projector.Holds(b));
    }

    public static TheoryData<float, float, float, float> Grown => new()
    {
        // interface scale, height of the text, least and most growth of its size over a scale of 1
        { 1f, 1f, 1f, 1f },
        { 2f, 1f, 2f, 2f },
        { 1.5f, 1f, 1.5f, 1.5f },
        // Near the top edge: grown only as far as the card stays whole in the window.
        { 2f, 6.0f, 1.05f, 1.6f },
    };

    [Theory]
    [MemberData(nameof(Grown))]
    public void A_bubble_grows_with_the_interface_scale_as_far_as_the_window_holds_it_whole(float scale, float height, float least, float most)
    {
        using var rt = TestRuntime.Create(out _);
        var go = rt.CreateObject("Bubble");
        go.Transform.Position = new Vector3(0, height, 0);
        var text = go.AddComponent<TextMesh3D>();
        text.Text = "You again?";
        text.CharacterSize = 0.5f;
        text.Background = Color.White;
        text.Tail = true;
        text.OnlyWhole = true;
        var projector = new TextProjector(Eye, 1280, 720);
        Assert.True(StreetTextLayout.TryPlace(projector, text, new Monospace(), out var plain));

        text.GrowsWithInterface = true;
        rt.InterfaceScale = scale;
        Assert.True(StreetTextLayout.TryPlace(projector, text, new Monospace(), out var grown));
        float growth = grown.Size / plain.Size;
        Assert.InRange(growth, least, most);
        Assert.True(projector.Holds(StreetTextLayout.Bounds(grown)));
        // A sign of the street keeps its size.
        text.GrowsWithInterface = false;
        Assert.True(StreetTextLayout.TryPlace(projector, text, new Monospace(), out var sign));
        Assert.Equal(plain.Size, sign.Size);
    }
}
