/*
 * Runs the speech bubble's parts in a small runtime: showing by distance, typing text letter by
 * letter, and stretching the bubble around its text. Make supplies an officer as target and a
 * bubble object, and each test adds the component it needs, sets its fields, then advances frames
 * and reads the result. Fields are set before the first frame so that the component never runs
 * without its target or text. Each test disposes the runtime that Make hands over.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Enforcement;
using Writer = Curbside.Enforcement.TextWriter;

namespace Curbside.Tests.Enforcement;

public class BubblesTests
{
    /// <summary>
    /// The caller owns the runtime and must dispose it. Neither object is moved here, so tests that
    /// leave the target alone rely on it starting near the bubble.
    /// </summary>
    private static (Runtime Rt, Transform Target, GameObject Bubble) Make()
    {
        var rt = TestRuntime.Create(out _);
        var target = rt.CreateObject("Officer").Transform;
        var bubble = rt.CreateObject("Bubble");
        return (rt, target, bubble);
    }

    [Theory]
    [InlineData(10f, 4f, false)]   // far, then between the distances: stays hidden
    [InlineData(1f, 4f, true)]     // near, then between: stays shown
    [InlineData(1f, 6f, false)]    // near, then far: hides
    public void The_bubble_shows_near_hides_far_and_keeps_its_state_in_between(float first, float then, bool shown)
    {
        var (rt, target, bubble) = Make();
        using var scope = rt;
        // Set before the component is added, as the full size it must come back to. Hiding shrinks
        // only x and y, hence the expected (0, 0, 2).
        bubble.Transform.LocalScale = new Vector3(2, 2, 2);
        var show = bubble.AddComponent<SpeechBubbleShowPerDistance>();
        show.target = target;
        target.Position = new Vector3(first, 0, 0);
        rt.Run(0.5f);
        target.Position = new Vector3(then, 0, 0);
        rt.Run(0.5f);
        Assert.Equal(shown, show.bshow);
        Assert.Equal(shown ? new Vector3(2, 2, 2) : new Vector3(0, 0, 2), bubble.Transform.LocalScale);
    }

    [Fact]
    public void Each_showing_plays_the_enter_curves_from_the_start_with_the_height_peaking_at_1_5()
    {
        var (rt, target, bubble) = Make();
        using var scope = rt;
        var show = bubble.AddComponent<SpeechBubbleShowPerDistance>();
        show.target = target;
        // The second round proves that the curves restart: if they resumed at their end, Y would
        // no longer be at its 1.5 peak after 20 frames of 0.01 s, nor X still short of 1.
        for (int round = 0; round < 2; round++)
        {
            target.Position = Vector3.Zero;
            rt.Run(0.2f, 0.01f);
            Assert.Equal(1.5f, bubble.Transform.LocalScale.Y, 0.02f);
            Assert.InRange(bubble.Transform.LocalScale.X, 0.8f, 0.99f);
            target.Position = new Vector3(9, 0, 0);
            rt.Run(0.5f, 0.01f);
            Assert.Equal(0f, bubble.Transform.LocalScale.X);
        }
    }

    private static Writer MakeWriter(Runtime rt, Transform target, GameObject go, string text)
    {
        var writer = go.AddComponent<Writer>();
        writer.target = target;
        writer.targetTextMesh = go.AddComponent<TextMesh3D>();
        writer.text = text;
        return writer;
    }

    [Theory]
    [InlineData(0.05f, 0.05f, "")]      // exactly one interval writes nothing until it is exceeded
    [InlineData(0.05f, 0.051f, "a")]
    [InlineData(0.02f, 0.07f, "abc")]   // a frame longer than two intervals writes several at once
    public void The_typewriter_writes_one_character_per_interval_exceeded(float interval, float frame, string expected)
    {
        var (rt, target, go) = Make();
        using var scope = rt;
        var writer = MakeWriter(rt, target, go, "abcdef");
        writer.timeBetweenLetters = interval;
        // A frame of zero length lets the component start without time passing, so the next frame
        // alone supplies the time. With an interval of 0.02, 0.07 leaves 0.05, 0.03 and then 0.01
        // after a, b and c, and 0.01 is too little for a fourth.
        rt.Frame(0f);
        rt.Frame(frame);
        Assert.Equal(expected, writer.targetTextMesh!.Text);
    }

    [Fact]
    public void The_typed_escape_writes_a_line_break_and_a_far_target_clears_the_text()
    {
        var (rt, target, go) = Make();
        using var scope = rt;
        // The C# literal holds a backslash and an n as two characters; the writer must turn the
        // pair into one line break.
        var writer = MakeWriter(rt, target, go, "a\\nb");
        rt.Run(1f);
        Assert.Equal("a\nb", writer.targetTextMesh!.Text);
        target.Position = new Vector3(4, 0, 0);   // between the distances: writing goes on
        // The new text extends the old one, so typing carries on from the current index and adds
        // only the c.
        writer.setText("a\\nbc");
        rt.Run(1f);
        Assert.Equal("a\nbc", writer.targetTextMesh.Text);
        target.Position = new Vector3(9, 0, 0);
        rt.Frame(TestRuntime.Dt);
        // One frame out of range must reset both the text and the index; otherwise the next
        // showing would begin in the middle.
        Assert.Equal(("", 0), (writer.targetTextMesh.Text, writer.letterIndex));
    }

    [Fact]
    public void Typing_allocates_nothing_even_when_the_shared_table_of_texts_is_full()
    {
        // Other scenes of the run (extras, many levels) may have filled the bounded table of typed texts first.
        for (int i = 0; i < 600; i++) TypedPrefixes.Of($"a line shown elsewhere {i}");
        var (rt, target, go) = Make();
        using var scope = rt;
        // The Guid makes a text the table cannot already hold, so this covers a text arriving when
        // there may be no room left for it.
        string text = $"first met after the table filled {Guid.NewGuid().ToString("N")[..8]}";
        var writer = MakeWriter(rt, target, go, text);
        rt.Frame(0f);
        rt.Frame(TestRuntime.Dt);
        long allocated = 0;
        for (int showing = 0; showing < 2; showing++)
        {
            // Each showing starts near and ends with one far frame that clears the text, so the
            // second types everything again. 200 frames are about 3.3 s, enough for the 41
            // characters.
            target.Position = Vector3.Zero;
            for (int f = 0; f < 200; f++)
            {
                // Read around each Frame call, so the test's own asserts are not counted, nor is
                // work on other threads.
                long before = GC.GetAllocatedBytesForCurrentThread();
                rt.Frame(TestRuntime.Dt);
                // The first showing meets the scene's own first-time work; the second is steady.
                if (showing == 1) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            Assert.Equal(text, writer.targetTextMesh!.Text);
            target.Position = new Vector3(9, 0, 0);
            rt.Frame(TestRuntime.Dt);
        }
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_shorter_new_text_leaves_the_written_part_and_writes_nothing_more()
    {
        var (rt, target, go) = Make();
        using var scope = rt;
        var writer = MakeWriter(rt, target, go, "abcdef");
        rt.Run(0.5f);
        // The index stands at 6, beyond the end of the two-letter text, and the writer must
        // neither fail nor cut what is shown.
        writer.setText("xy");
        rt.Run(0.5f);
        Assert.Equal("abcdef", writer.targetTextMesh!.Text);
    }

    [Theory]
    [InlineData("", 0.5f, 0.3f)]                 // empty: never below the smallest size
    [InlineData("Hello", 0.72f, 0.3f)]           // 5 × 7.2 × 0.2 × 0.1
    [InlineData("Hi\nHello there", 1.584f, 0.3f)]
    public void The_bubble_centre_stretches_to_the_text_width_and_never_below_the_smallest_size(string text, float width, float minHeight)
    {
        // The longest line sets the width: "Hello there" has 11 characters, and 11 × 7.2 × 0.2 ×
        // 0.1 = 1.584. The empty text falls back to the 0.5 minimum.
        var (rt, _, go) = Make();
        using var scope = rt;
        var size = go.AddComponent<SpechBubbleSize>();
        size.minSpeechBubbleSize = new Vector2(0.5f, minHeight);
        var textObject = rt.CreateObject("Text", go.Transform);
        size.textMesh = textObject.AddComponent<TextMesh3D>();
        size.textMesh.CharacterSize = 0.2f;
        size.textMesh.Text = text;
        Transform Piece(string name)
        {
            var p = rt.CreateObject(name, go.Transform);
            p.AddComponent<BubblePiece>().pixelSize = new Vector2(10, 10);
            return p.Transform;
        }
        (size.Center, size.SideUp, size.SideDown, size.SideLeft, size.SideRight) = (Piece("C"), Piece("U"), Piece("D"), Piece("L"), Piece("R"));
        (size.CornerUpLeft, size.CornerUpRight, size.CornerDownLeft, size.CornerDownRight) = (Piece("UL"), Piece("UR"), Piece("DL"), Piece("DR"));
        rt.Frame(TestRuntime.Dt);

        // A 10-pixel piece measures 0.1 at scale 1, so a width of 0.72 appears as a scale of 7.2.
        float w = size.Center.LocalScale.X * 0.1f, h = size.Center.LocalScale.Y * 0.1f;
        Assert.Equal(width, w, 1e-3f);
        Assert.True(h >= minHeight - 1e-4f);
        // The right side sits half a width from the middle, but the upper side a full height above
        // the centre's position: the centre grows both ways in x and only upwards in y.
        Assert.Equal(w / 2f, size.SideRight.LocalPosition.X, 1e-3f);
        Assert.Equal(size.Center.LocalPosition.Y + h, size.SideUp.LocalPosition.Y, 1e-3f);
        Assert.Equal(-0.1f, textObject.Transform.LocalPosition.Z, 1e-4f);
    }
}
