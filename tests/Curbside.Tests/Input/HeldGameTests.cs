using System.Globalization;
using Curbside.Engine;
using Curbside.Extras.Beauty;
using Curbside.Extras.Duel;
using Curbside.Extras.Keypad;
using Curbside.Extras.Pose;
using Curbside.Extras.Ufo;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Tests.Extras;
using Curbside.Tests.Extras.Runner;
using Curbside.Tests.Extras.Zombies;
using Curbside.UI;

namespace Curbside.Tests.Input;

/// <summary>
/// The leave panel (Escape) and the pause panel (P) hold every kind of level as it is played: for ten game seconds
/// under the panel nothing moves, counts or ends, even with the player pressing every key and dragging both mouse
/// buttons at it; closed again, the level goes on from where it was. Each case first shows that the same ten
/// moment without a panel changes what is compared, so a hold that leaks cannot pass unseen.
/// </summary>
public class HeldGameTests
{
    /// <param name="Open">the level, ready for a player.</param>
    /// <param name="SetUp">brings it into play, to where it moves on its own.</param>
    private sealed record Case(Func<ExtraWorld> Open, Action<ExtraWorld> SetUp);

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["zombies, a zombie coming"] = new(() => ZombiesExtra.Start(), w => { w.Hold(Key.W, 4); w.Frames(30); }),
        ["runner, running"] = new(() => RunnerExtra.Start(), w => { w.Key(Key.Space); w.Frames(60); }),
        ["ufo, the walk"] = new(() => new ExtraWorld("ufo-1", w => w.Has<BonusFlight>() || w.Runtime.FindObjectOfType<BonusFlight>(includeInactive: true) != null),
            w => { w.Key(Key.Space); w.Frames(60); }),
        ["ufo, tapping the spear's charge"] = new(() => new ExtraWorld("ufo-1", w => w.Runtime.FindObjectOfType<BonusFlight>(includeInactive: true) != null),
            w =>
            {
                w.Key(Key.Space);
                w.FramesUntil(() => w.Gm._gameSection == GameSection.X1X2, 2400);
                w.Frames(10);
            }),
        ["ufo, the flight"] = new(() => new ExtraWorld("ufo-1", w => w.Runtime.FindObjectOfType<BonusFlight>(includeInactive: true) != null),
            w =>
            {
                w.Key(Key.Space);
                var fleet = w.Find<BonusFlight>();
                w.FramesUntil(() => fleet.GameObject.ActiveInHierarchy && fleet.UfosLeft > 0, 2400);
                w.Frames(30);
            }),
        ["duel, the countdown running to its time-up"] = new(() => new ExtraWorld("duel-1", w => w.Has<DuelMatch>()),
            w => w.FramesUntil(() => w.Find<DuelHudView>().countdown is { ActiveInHierarchy: true }, 1200)),
        ["beauty, items coming"] = new(() => new ExtraWorld("beauty-1", w => w.Has<HandDragController>()),
            w => { w.Hold(Key.Right, 10); w.Frames(30); }),
        ["keypad, its clock running"] = new(() => new ExtraWorld("keypad-1", w => w.Has<DecoderController>()),
            w => { w.Key(Key.Enter); w.Frames(60); }),
        ["pose, the figure posed"] = new(() => new ExtraWorld("pose-1", w => w.Has<DragPin>()),
            w => { ExtraPanelInputTests.DragTheHead(w); w.Frames(30); }),
        ["career level 1, walking"] = new(() => ExtraWorld.Career(1, w => w.Has<OfficerController>()),
            w => { w.Key(Key.Space); w.Frames(60); }),
    };

    public enum Panel { Leave, Pause }

    public static TheoryData<string, Panel> CaseNames()
    {
        var data = new TheoryData<string, Panel>();
        foreach (var name in Cases.Keys)
        {
            data.Add(name, Panel.Leave);
            data.Add(name, Panel.Pause);
        }
        return data;
    }

    private const int TenSeconds = 600;

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Ten_seconds_under_the_panel_change_nothing_and_closing_it_gives_the_level_back(string name, Panel panel)
    {
        var c = Cases[name];
        using var w = c.Open();
        c.SetUp(w);
        float scale = w.Runtime.Clock.TimeScale;
        Assert.True(scale > 0f, "the level was not in play");

        // Without a panel a moment moves something that is compared.
        var before = Snapshot(w);
        w.Frames(30);
        Assert.NotEqual(before, Snapshot(w));

        var shown = Open(w, panel);
        var held = Snapshot(w);
        Assert.Equal(0f, w.Runtime.Clock.TimeScale);
        for (int s = 0; s < 10; s++)
        {
            TryEverything(w);
            w.Frames(TenSeconds / 10 - 20);
        }
        FirstDifference(held, Snapshot(w));
        Assert.True(shown.ActiveSelf);

        Close(w, panel, shown);
        Assert.False(shown.ActiveSelf);
        Assert.Equal(scale, w.Runtime.Clock.TimeScale);
        w.Frames(120);
        Assert.NotEqual(held, Snapshot(w));
        Assert.False(w.Gm.Flow.Finished && !w.Gm.Flow.Succeeding, "the level failed after the panel closed");
        Assert.Empty(w.Log.Errors);
    }

    private static GameObject Open(ExtraWorld w, Panel panel)
    {
        if (panel == Panel.Leave)
        {
            w.Key(Key.Escape);
            return w.Find<ExitScript>().exitPanel!;
        }
        w.Key(Key.P);
        return w.Find<UIManager>().pauseAnimator.GameObject;
    }

    private static void Close(ExtraWorld w, Panel panel, GameObject shown)
    {
        w.Key(panel == Panel.Leave ? Key.Escape : Key.P);
        Assert.False(shown.ActiveSelf, "the panel did not close");
    }

    /// <summary>Every play key of every kind, and a drag of each mouse button across the screen's middle (20 frames).</summary>
    private static void TryEverything(ExtraWorld w)
    {
        foreach (var k in new[] { Key.Space, Key.W, Key.A, Key.D, Key.Up, Key.Left, Key.Right, Key.D1, Key.D2, Key.F })
            w.Device.KeyDown(k);
        w.Frames(2);
        foreach (var k in new[] { Key.Space, Key.W, Key.A, Key.D, Key.Up, Key.Left, Key.Right, Key.D1, Key.D2, Key.F })
            w.Device.KeyUp(k);
        var mid = w.Runtime.ScreenSize * new System.Numerics.Vector2(0.5f, 0.55f);
        foreach (int finger in new[] { 0, 1 })
        {
            w.Device.Press(mid, finger);
            w.Frames(1);
            for (int i = 1; i <= 6; i++)
            {
                w.Device.MoveHeld(mid + new System.Numerics.Vector2(25f * i, -15f * i), finger);
                w.Frames(1);
            }
            w.Device.Release(mid + new System.Numerics.Vector2(150f, -90f), finger);
            w.Frames(2);
        }
    }

    /// <summary>
    /// What a hold must keep: the game clock and the random draws, the outcome and the counters, the place of every
    /// shown object of the scene, the camera, and every shown label (timers, counts) outside the panels that hold.
    /// </summary>
    private static List<string> Snapshot(ExtraWorld w)
    {
        var rt = w.Runtime;
        var gm = w.Gm;
        var ui = rt.FindObjectOfType<UIManager>(includeInactive: true);
        var s = new List<string>
        {
            "clock " + rt.Clock.Time.ToString("R", CultureInfo.InvariantCulture),
            "draws " + rt.Random.Draws,
            $"flow {gm.Flow.Started} {gm.Flow.Finished} {gm.Flow.Succeeding} {gm.Flow.FailureReason} {ui?.LevelOutcome}",
            $"taps {gm._taptapCount} section {gm._gameSection}",
            $"rewards {gm.Rewards.collectedGems} {gm.Rewards.collectedCoins} {gm.Rewards.collectedKeys} {gm.Rewards.totalGems} {gm.Rewards.totalCoins}",
            "camera " + Mm(rt.Camera.Position) + " " + Mm(rt.Camera.Target),
        };
        var all = new List<Component>();
        rt.FindObjectsOfType(all);
        var seen = new HashSet<GameObject>();
        foreach (var c in all)
        {
            var go = c.GameObject;
            if (c is TextLabel label && !UnderHoldingPanel(go)) s.Add($"label {Path(go)} '{label.Text}'");
            if (go.GetComponent<UIRect>() == null && seen.Add(go)) s.Add($"at {Path(go)} {Mm(go.Transform.Position)}");
        }
        return s;
    }

    private static bool UnderHoldingPanel(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ModalPanel>() is { HoldsGame: true }) return true;
        return false;
    }

    private static string Path(GameObject go) => go.Transform.Parent == null ? go.Name : Path(go.Transform.Parent.GameObject) + "/" + go.Name;

    private static string Mm(System.Numerics.Vector3 p) =>
        string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X * 1000f)},{MathF.Round(p.Y * 1000f)},{MathF.Round(p.Z * 1000f)}");

    private static void FirstDifference(List<string> held, List<string> now)
    {
        var gone = held.Except(now).Take(5).ToList();
        var came = now.Except(held).Take(5).ToList();
        Assert.True(gone.Count == 0 && came.Count == 0 && held.Count == now.Count,
            $"under the panel the level moved: was [{string.Join("; ", gone)}], now [{string.Join("; ", came)}]");
    }
}
