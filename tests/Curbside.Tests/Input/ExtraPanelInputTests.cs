using System.Numerics;
using Curbside.Engine;
using Curbside.Officer.VexoInput;
using Curbside.Template.Beauty;
using Curbside.Template.Bonus;
using Curbside.Template.Duel;
using Curbside.Template.MiniGames;
using Curbside.Template.Runner;
using Curbside.Template.Zombies;
using Curbside.Tests.Extras;
using Curbside.UI;

namespace Curbside.Tests.Input;

/// <summary>
/// The extras' own key and pointer readers under an open panel: nothing they read acts until it closes. The leave
/// panel is the one opened, as it does not stop the clock, so a key that slipped beneath it would show at once.
/// </summary>
public class ExtraPanelInputTests
{
    /// <param name="SetUp">brings the extra to where the key works.</param>
    /// <param name="Act">the player's press, through the input device.</param>
    /// <param name="Read">what the press changes.</param>
    private sealed record Reader(string Extra, Func<ExtraWorld, bool> Ready, int Settle, Action<ExtraWorld> SetUp,
        Action<ExtraWorld> Act, Func<ExtraWorld, float> Read);

    private static PlayerManager Runner(ExtraWorld w) => w.Find<PlayerManager>();
    private static bool RunnerReady(ExtraWorld w) => w.Has<PlayerManager>() && w.Gm._waitingPlayerInput;

    private static readonly Dictionary<string, Reader> Readers = new()
    {
        ["zombies Space after the first push"] = new("zombies-1", w => w.Has<DragController>(), 5,
            w => w.Hold(Key.W, 4), w => w.Key(Key.Space), w => w.Find<ZombieArena>().shotsFired),
        ["runner → on a rail"] = new("runner-1", RunnerReady, 90,
            w =>
            {
                w.Key(Key.Space);
                w.FramesUntil(() => !Runner(w).walking && !Runner(w).jumping, 1200);
            },
            w => w.Key(Key.Right), w => Runner(w).lane),
        ["runner ↑ walking"] = new("runner-1", RunnerReady, 90,
            w => { w.Key(Key.Space); w.Frames(10); }, w => w.Key(Key.Up), w => Runner(w).jumping ? 1 : 0),
        ["ufo steering"] = new("ufo-1", w => w.Runtime.FindObjectOfType<X1X2GameController>(includeInactive: true) != null, 5,
            w =>
            {
                w.Key(Key.Space);
                var fleet = w.Find<X1X2GameController>();
                w.FramesUntil(() => fleet.GameObject.ActiveInHierarchy && fleet.UfosLeft > 0, 1200);
            },
            w => w.Hold(Key.D, 20),
            w => w.Find<X1X2GameController>() is var f ? f.UFOS[^1].Position.X - f._UFOSHolder!.Position.X : 0),
        ["duel 1"] = new("duel-1", w => w.Has<DuelMatch>(), 60, _ => { }, w => w.Key(Key.D1), w => w.Find<DuelMatch>().OurSelections.Count),
        ["beauty →"] = new("beauty-1", w => w.Has<HandDragController>(), 5, _ => { }, w => w.Hold(Key.Right, 10),
            w => w.Find<HandDragController>().targetX),
        ["pose drag"] = new("pose-1", w => w.Has<DragPin>(), 5, _ => { }, DragTheHead, w => w.Find<DragPin>().PinsDragged),
    };

    private static void DragTheHead(ExtraWorld w)
    {
        var rt = w.Runtime;
        var v = ViewportProjection.WorldToViewport(rt.Camera, rt.ScreenSize, w.Find<DragPin>().Pin(PinId.Head)!.Position);
        var at = new Vector2(v.X * rt.ScreenSize.X, (1f - v.Y) * rt.ScreenSize.Y);
        w.Device.Press(at);
        w.Frames(1);
        w.Device.MoveHeld(at + new Vector2(30f, 0f));
        w.Frames(2);
        w.Device.Release(at + new Vector2(30f, 0f));
        w.Frames(1);
    }

    public static TheoryData<string> ReaderNames => new(Readers.Keys);

    [Theory]
    [MemberData(nameof(ReaderNames))]
    public void Under_the_leave_panel_a_play_key_changes_nothing_and_once_it_is_closed_the_same_key_does(string name)
    {
        var r = Readers[name];
        using var w = new ExtraWorld(r.Extra, r.Ready, r.Settle);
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
