using System.Numerics;
using Curbside.Engine;
using Curbside.Extras.Beauty;
using Curbside.Extras.Ufo;
using Curbside.Extras.Duel;
using Curbside.Extras.Pose;
using Curbside.Extras.Zombies;
using Curbside.Tests.Extras;
using Curbside.Tests.Extras.Runner;
using Curbside.Tests.Extras.Zombies;
using Curbside.UI;

namespace Curbside.Tests.Input;

/// <summary>
/// The extras' own key and pointer readers under an open panel: nothing they read acts until it closes. The leave
/// panel holds the clock, so the rows read what a press decides at once (a shot, a lane, a pick, a pin taken); what
/// time would carry on is held as a whole in <see cref="HeldGameTests"/>.
/// </summary>
public class ExtraPanelInputTests
{
    /// <param name="Open">the extra, ready for a player.</param>
    /// <param name="SetUp">brings it to where the key works.</param>
    /// <param name="Act">the player's press, through the input device.</param>
    /// <param name="Read">what the press changes.</param>
    private sealed record Reader(Func<ExtraWorld> Open, Action<ExtraWorld> SetUp, Action<ExtraWorld> Act, Func<ExtraWorld, float> Read);

    private static readonly Action<ExtraWorld> AsItOpens = _ => { };

    private static readonly Dictionary<string, Reader> Readers = new()
    {
        ["zombies Space after the first push"] = new(() => ZombiesExtra.Start(),
            w => w.Hold(Key.W, 4), w => w.Key(Key.Space), w => w.Find<ZombieArena>().shotsFired),
        ["runner → on a rail"] = new(() => RunnerExtra.Start(),
            w =>
            {
                w.Key(Key.Space);
                w.FramesUntil(() => !w.Runner.walking && !w.Runner.jumping, 1200);
            },
            w => w.Key(Key.Right), w => w.Runner.lane),
        ["runner ↑ walking"] = new(() => RunnerExtra.Start(),
            w => { w.Key(Key.Space); w.Frames(10); }, w => w.Key(Key.Up), w => w.Runner.jumping ? 1 : 0),
        ["ufo steering"] = new(() => new ExtraWorld("ufo-1", w => w.Runtime.FindObjectOfType<BonusFlight>(includeInactive: true) != null),
            w =>
            {
                w.Key(Key.Space);
                var fleet = w.Find<BonusFlight>();
                w.FramesUntil(() => fleet.GameObject.ActiveInHierarchy && fleet.UfosLeft > 0, 1200);
            },
            w => w.Hold(Key.D, 20), FrontSaucerAcross),
        ["duel 1"] = new(() => new ExtraWorld("duel-1", w => w.Has<DuelMatch>(), settleFrames: 60),
            AsItOpens, w => w.Key(Key.D1), w => w.Find<DuelMatch>().OurSelections.Count),
        ["beauty →"] = new(() => new ExtraWorld("beauty-1", w => w.Has<HandDragController>()),
            AsItOpens, w => w.Hold(Key.Right, 10), w => w.Find<HandDragController>().targetX),
        ["pose drag"] = new(() => new ExtraWorld("pose-1", w => w.Has<DragPin>()),
            AsItOpens, w => DragTheHead(w), w => w.Find<DragPin>().PinsDragged),
        ["pose drag by the right button"] = new(() => new ExtraWorld("pose-1", w => w.Has<DragPin>()),
            AsItOpens, w => DragTheHead(w, finger: 1), w => w.Find<DragPin>().PinsDragged),
    };

    /// <summary>Metres across from the middle of the flight box to the front saucer.</summary>
    private static float FrontSaucerAcross(ExtraWorld w)
    {
        var fleet = w.Find<BonusFlight>();
        return fleet.UFOS[^1].Position.X - fleet._UFOSHolder!.Position.X;
    }

    /// <param name="finger">0 the mouse's left button, 1 its right button.</param>
    internal static void DragTheHead(ExtraWorld w, int finger = 0)
    {
        var rt = w.Runtime;
        var v = ViewportProjection.WorldToViewport(rt.Camera, rt.ScreenSize, w.Find<DragPin>().Pin(PinId.Head)!.Position);
        var at = new Vector2(v.X * rt.ScreenSize.X, (1f - v.Y) * rt.ScreenSize.Y);
        w.Device.Press(at, finger);
        w.Frames(1);
        w.Device.MoveHeld(at + new Vector2(30f, 0f), finger);
        w.Frames(2);
        w.Device.Release(at + new Vector2(30f, 0f), finger);
        w.Frames(1);
    }

    public static TheoryData<string> ReaderNames => new(Readers.Keys);

    [Theory]
    [MemberData(nameof(ReaderNames))]
    public void Under_the_leave_panel_a_play_key_changes_nothing_and_once_it_is_closed_the_same_key_does(string name)
    {
        var r = Readers[name];
        using var w = r.Open();
        r.SetUp(w);
        var leave = w.Find<ExitScript>().exitPanel!;
        w.Key(Key.Escape);
        Assert.True(leave.ActiveSelf, "Escape did not open the leave panel");
        float before = r.Read(w);
        r.Act(w);
        Assert.Equal(before, r.Read(w));

        w.Key(Key.Escape);
        Assert.False(leave.ActiveSelf);
        r.Act(w);
        Assert.NotEqual(before, r.Read(w));
        Assert.Empty(w.Log.Errors);
    }
}
