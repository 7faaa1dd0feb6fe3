/*
 * Builds a small interface with a button beneath a modal panel, two buttons inside it and a
 * component that reads a key directly, then checks which of them input reaches. A panel opens and
 * closes through SetActive on its object, or on a parent, and Runtime.Modals says which open panel
 * is on top. The Screen fixture counts clicks per button, and its Press and ClickAt run the frames
 * that make one full press and release.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Engine.Tests;

/// <summary>An open modal panel takes every key and press; what lies beneath it does not act until it closes.</summary>
public class ModalPanelTests
{
    /// <summary>Reads a key itself, as the officer's testing keys do.</summary>
    private sealed class KeyReader : Component
    {
        public int Seen;
        protected override void Update()
        {
            // ReachedByInput is what makes this reader respect an open panel; GetKeyDown alone is
            // not tied to where the component sits.
            if (ReachedByInput && Runtime.Input.GetKeyDown(Key.G)) Seen++;
        }
    }

    private sealed class Screen : IDisposable
    {
        public readonly Runtime Rt;
        public readonly Button Under, Inside, Back;
        public readonly GameObject Panel;
        public readonly KeyReader Reader;
        public int UnderClicks, InsideClicks, BackClicks;

        /// <summary>
        /// Under has the shortcut F and Inside has R, while Back has none and can only be clicked
        /// or reached through the back key. The panel starts closed, so each test opens it when
        /// needed.
        /// </summary>
        public Screen()
        {
            Rt = TestRuntime.Create(out _);
            var canvas = Rt.CreateObject("Hud");
            canvas.AddComponent<Canvas>().SortOrder = 10;
            canvas.AddComponent<UIRect>().Stretch();
            Under = MakeButton(canvas.Transform, "Under", new Vector2(0, 200), Key.F);
            Under.AddListener(() => UnderClicks++);
            Panel = Rt.CreateObject("Panel", canvas.Transform);
            Panel.AddComponent<UIRect>().Stretch();
            Inside = MakeButton(Panel.Transform, "Inside", new Vector2(0, -100), Key.R);
            Inside.AddListener(() => InsideClicks++);
            Back = MakeButton(Panel.Transform, "Back", new Vector2(300, -100), Key.None);
            Back.AddListener(() => BackClicks++);
            Panel.AddComponent<ModalPanel>().BackButton = Back;
            Panel.SetActive(false);
            Reader = Rt.CreateObject("Reader").AddComponent<KeyReader>();
            Rt.Frame(TestRuntime.Dt);
        }

        private Button MakeButton(Transform parent, string name, Vector2 at, Key key)
        {
            var go = Rt.CreateObject(name, parent);
            go.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), at, new Vector2(200, 80));
            var b = go.AddComponent<Button>();
            b.Shortcut = key;
            return b;
        }

        /// <summary>
        /// The key goes down in one frame and up in the next, so a later Press of the same key
        /// counts as a new one.
        /// </summary>
        public void Press(Key k)
        {
            Rt.Input.SetKey(k, true);
            Rt.Frame(TestRuntime.Dt);
            Rt.Input.SetKey(k, false);
            Rt.Frame(TestRuntime.Dt);
        }

        public void ClickAt(Vector2 p)
        {
            Rt.Input.PointerPress(p);
            Rt.Frame(TestRuntime.Dt);
            Rt.Input.PointerRelease(p);
            Rt.Frame(TestRuntime.Dt);
        }

        public void Dispose() => Rt.Dispose();
    }

    /// <summary>
    /// The screen centre, (640, 360), plus the offsets given to MakeButton: 360 + 200 = 560 and 360
    /// - 100 = 260. Change them together.
    /// </summary>
    private static readonly Vector2 UnderAt = new(640, 560), InsideAt = new(640, 260);

    [Fact]
    public void Under_an_open_panel_no_key_click_or_key_reader_acts_and_after_it_closes_they_all_do()
    {
        using var s = new Screen();
        s.Panel.SetActive(true);
        s.Press(Key.F);
        s.Press(Key.G);
        s.ClickAt(UnderAt);
        // A click made from code is refused as well and reports it by returning false.
        Assert.False(s.Under.Click());
        Assert.Equal((0, 0), (s.UnderClicks, s.Reader.Seen));

        s.Press(Key.R);
        s.ClickAt(InsideAt);
        // One click came from the shortcut and one from the pointer.
        Assert.Equal(2, s.InsideClicks);

        s.Panel.SetActive(false);
        s.Press(Key.F);
        s.Press(Key.G);
        s.ClickAt(UnderAt);
        // The counts hold only the presses made after closing: input swallowed while the panel was
        // open is not replayed.
        Assert.Equal((2, 1), (s.UnderClicks, s.Reader.Seen));
    }

    [Fact]
    public void A_press_anywhere_on_an_open_panel_belongs_to_the_interface_so_it_is_never_a_swipe()
    {
        using var s = new Screen();
        var ui = s.Rt.GetSystem<UIInputSystem>()!;
        // The point lies on no button, so with the panel closed the press is free. The same point
        // is pressed again below, where only the open panel can make it count as interface.
        s.Rt.Input.PointerPress(new Vector2(100, 600));
        s.Rt.Frame(TestRuntime.Dt);
        Assert.False(ui.IsFingerOnUI(0));
        s.Rt.Input.PointerRelease(new Vector2(100, 600));
        s.Rt.Frame(TestRuntime.Dt);

        s.Panel.SetActive(true);
        s.Rt.Input.PointerPress(new Vector2(100, 600));
        s.Rt.Frame(TestRuntime.Dt);
        Assert.True(ui.IsFingerOnUI(0));
    }

    [Fact]
    public void The_back_key_clicks_the_top_panel_s_back_button_once_and_is_taken()
    {
        using var s = new Screen();
        s.Panel.SetActive(true);
        Assert.False(s.Rt.Modals.BackPasses);
        s.Rt.Input.SetKey(Key.Escape, true);
        s.Rt.Frame(TestRuntime.Dt);
        // Taken by the panel: a back handler reading the key later in the frame sees nothing.
        Assert.False(s.Rt.Input.GetKeyDown(Key.Escape));
        // The key is still held in this frame, which must not click the button a second time.
        s.Rt.Frame(TestRuntime.Dt);
        s.Rt.Input.SetKey(Key.Escape, false);
        s.Rt.Frame(TestRuntime.Dt);
        Assert.Equal(1, s.BackClicks);

        // The panel is still open here; without a back button it lets the back key through.
        s.Panel.GetComponent<ModalPanel>()!.BackButton = null;
        Assert.True(s.Rt.Modals.BackPasses);
    }

    [Fact]
    public void The_top_panel_is_on_the_highest_canvas_then_the_last_opened_and_closing_it_uncovers_the_one_below()
    {
        using var s = new Screen();
        var overlay = s.Rt.CreateObject("Overlay");
        overlay.AddComponent<Canvas>().SortOrder = 900;
        overlay.AddComponent<UIRect>().Stretch();
        var leave = s.Rt.CreateObject("Leave", overlay.Transform);
        leave.AddComponent<UIRect>().Stretch();
        // Leave is active from the start, so it opens before the other panels and can only be on
        // top because of its canvas order, 900 against 10.
        leave.AddComponent<ModalPanel>();
        var second = s.Rt.CreateObject("Second", s.Panel.Transform.Parent);
        second.AddComponent<UIRect>().Stretch();
        second.AddComponent<ModalPanel>();
        // Closed for now, so that opening it later, on the same canvas as Panel, tests the order
        // of opening.
        second.SetActive(false);

        // The leave panel, drawn highest, stays on top of a panel opened after it.
        s.Panel.SetActive(true);
        Assert.Same(leave, s.Rt.Modals.Top!.GameObject);
        s.Press(Key.R);
        Assert.Equal(0, s.InsideClicks);

        leave.SetActive(false);
        Assert.Same(s.Panel, s.Rt.Modals.Top!.GameObject);
        second.SetActive(true);
        Assert.Same(second, s.Rt.Modals.Top!.GameObject);
        second.SetActive(false);
        s.Press(Key.R);
        Assert.Equal(1, s.InsideClicks);

        // Hiding a panel's parent closes it too.
        s.Panel.Transform.Parent!.GameObject.SetActive(false);
        Assert.False(s.Rt.Modals.AnyOpen);
    }

    [Fact]
    public void A_key_that_clicked_a_button_reaches_no_other_button_or_reader()
    {
        using var s = new Screen();
        s.Under.Shortcut = Key.G;
        var twin = s.Rt.CreateObject("Twin", s.Under.Transform.Parent).AddComponent<Button>();
        twin.Shortcut = Key.G;
        int twinClicks = 0;
        twin.AddListener(() => twinClicks++);
        s.Rt.Frame(TestRuntime.Dt);
        s.Press(Key.G);
        // The clicks are summed because either button may win the key; what matters is that
        // exactly one does and that the reader, which also listens for G, gets nothing.
        Assert.Equal((1, 0), (s.UnderClicks + twinClicks, s.Reader.Seen));
    }

    [Fact]
    public void A_key_shared_by_a_button_beneath_an_open_panel_and_a_reader_inside_it_reaches_the_reader()
    {
        using var s = new Screen();
        s.Under.Shortcut = Key.G;
        var inside = s.Rt.CreateObject("InsideReader", s.Panel.Transform).AddComponent<KeyReader>();
        s.Panel.SetActive(true);
        s.Press(Key.G);
        // The covered button must not use up the key it cannot act on, or the reader inside the
        // panel would miss it.
        Assert.Equal((0, 1), (s.UnderClicks, inside.Seen));
    }
}
