using System.Numerics;
using Curbside.Engine;
using Curbside.Extras.Keypad;

namespace Curbside.Tests.Extras.Keypad;

/// <summary>
/// The hint note read as the player reads it: where the pattern starts and in which order its strokes go. A code
/// whose strokes cross or run back over one another (1537 goes 5→3, then 3→5→7) must still read one way only.
/// </summary>
public class HintNoteTests
{
    [Theory]
    [InlineData("1537")]
    [InlineData("7351")]
    [InlineData("159")]
    [InlineData("2468")]
    [InlineData("123")]
    [InlineData("264981537")]
    public void The_first_key_is_ringed_and_each_stroke_has_its_number_and_an_arrow_pointing_its_way(string code)
    {
        using var rt = TestRuntime.Create(out var log);
        var show = KeypadProps.HintNote(rt, rt.CreateObject("Level").Transform, code);
        rt.Frame(TestRuntime.Dt);
        var note = show.Transform;
        Vector3 Dot(char c) => show.buttons[c - '1'].Transform.Position;

        var ring = note.Find("StartRing")!;
        Assert.Equal(new Vector2(Dot(code[0]).X, Dot(code[0]).Y), new Vector2(ring.Position.X, ring.Position.Y));
        // The ring is behind the dot and the line's end, so they stay on top of it.
        Assert.True(ring.Position.Z < Dot(code[0]).Z);

        var labels = new List<Vector2>();
        for (int i = 0; i + 1 < code.Length; i++)
        {
            var label = note.Find("Stroke " + (i + 1))!.GameObject.GetComponent<TextMesh3D>()!;
            Assert.Equal((i + 1).ToString(), label.Text);
            var way = Vector3.Normalize(Dot(code[i + 1]) - Dot(code[i]));
            var arrow = note.Find("Arrow " + (i + 1))!;
            Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitY, arrow.Rotation), way) > 0.999f, $"arrow {i + 1} does not point from {code[i]} to {code[i + 1]}");
            labels.Add(new Vector2(label.Transform.Position.X, label.Transform.Position.Y));
        }
        // No number sits on a dot or on another number, so none is read as a key's or stands for two strokes.
        foreach (var at in labels)
        {
            foreach (var dot in show.buttons) Assert.True(Vector2.Distance(at, new Vector2(dot.Transform.Position.X, dot.Transform.Position.Y)) > KeypadProps.LabelClearOfDots);
            Assert.True(labels.Count(o => Vector2.Distance(o, at) < KeypadProps.LabelClearOfLabels) == 1, $"stroke numbers crowd at {at}");
        }
        Assert.Empty(log.Errors);
    }
}
