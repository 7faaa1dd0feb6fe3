using Curbside.Content;
using Curbside.Engine;
using Curbside.Extras.Beauty;
using Curbside.Extras.Ufo;
using Curbside.Extras.Zombies;
using Curbside.Layout;
using Curbside.Tests.Extras.Runner;
using Curbside.Tests.Extras.Zombies;

namespace Curbside.Tests.Extras;

/// <summary>
/// Once an extra's full control hint has gone, a small strip keeps its keys on the screen for as long as play goes on:
/// the runner's jump, the zombies' reload (and the reload key over the ammunition when it runs low), the hand's and
/// the fleet's steering. Shown on the screen, with nothing drawn over it, at every size and interface scale.
/// </summary>
public class KeyStripTests
{
    private static readonly IGlyphAdvances Face = LayoutRun.LoadFace(GameBootstrap.DefaultContentDirectory)
        ?? throw new InvalidOperationException("the shipped font cannot be read");

    private sealed record Case(Func<ExtraWorld> Start, Action<ExtraWorld> Play, string Strip, string Keys);

    public static readonly TheoryData<string> Names = new(Cases.Keys);

    private static Dictionary<string, Case> Cases => new()
    {
        ["runner"] = new(() => RunnerExtra.Start(), w => { w.Key(Key.Space); w.Frames(120); }, "RunKeys", "W / UP  JUMP"),
        ["zombies"] = new(() => ZombiesExtra.Start(), w => { w.Hold(Key.W, 4); w.Frames(60); }, "ZombieKeys", "R  RELOAD"),
        ["beauty"] = new(() => new ExtraWorld("beauty-1", w => w.Has<HandDragController>()), w => { w.Hold(Key.Right, 10); w.Frames(60); }, "HandKeys", "A D"),
        ["ufo, the flight"] = new(() => new ExtraWorld("ufo-1", w => w.Runtime.FindObjectOfType<BonusFlight>(includeInactive: true) != null), w =>
        {
            w.Key(Key.Space);
            var fleet = w.Find<BonusFlight>();
            w.FramesUntil(() => fleet.GameObject.ActiveInHierarchy && fleet.UfosLeft > 0, 2400);
            w.Hold(Key.D, 10);
            w.Frames((int)(Curbside.UI.ControlHint.ReadWindowSeconds * 60) + 10);
        }, "FlightKeys", "W A S D"),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void The_keys_stay_on_the_screen_uncovered_once_the_hint_has_gone(string name)
    {
        var c = Cases[name];
        using var w = c.Start();
        var strip = w.Find<KeyStrip>().strip!;
        Assert.Equal(c.Strip, strip.Name);
        Assert.False(strip.ActiveSelf, "the strip waits while the full hint is up");

        c.Play(w);
        Assert.True(w.Gm.Flow.Started);
        Assert.True(strip.ActiveInHierarchy, "the strip is up in play");
        Assert.Contains(c.Keys, strip.Transform.Find(c.Strip + "Text")!.GameObject.GetComponent<TextLabel>()!.Text);
        AssertUncovered(w.Runtime, strip.Transform);

        // Some seconds on, still there while play goes on.
        w.Frames(300);
        Assert.True(strip.ActiveInHierarchy || w.Gm.Flow.Finished);
    }

    [Fact]
    public void The_reload_key_shows_over_the_ammunition_when_it_runs_low_until_the_reload()
    {
        using var w = ZombiesExtra.Start();
        w.Hold(Key.W, 4);
        var view = w.Find<ZombiesHudView>();
        var weapon = w.Find<TapToShoot>().heavyWeapon!.weapon!;
        w.Frames(5);
        Assert.False(view.status!.GameObject.ActiveSelf, "a full magazine shows no status");

        // Down to the last bullets of the magazine, more carried.
        weapon._loadedBulletCount = 2;
        w.Frames(2);
        Assert.True(view.status.GameObject.ActiveInHierarchy);
        Assert.Equal(ZombiesHud.LowText, view.status.Text);
        AssertUncovered(w.Runtime, view.status.Transform);

        w.Key(Key.R);
        Assert.Equal(ZombiesHud.ReloadText, view.status.Text);
        w.Frames((int)(weapon.reloadSeconds * 60) + 10);
        Assert.Equal(weapon._capacity, weapon._loadedBulletCount);
        Assert.False(view.status.GameObject.ActiveSelf, "a full magazine again: the cue goes");
    }

    // Every text under the piece lies wholly on the screen and under no picture or text drawn after it (save the
    // pieces that follow the pointer), at every size and interface scale the layout check looks at.
    private static void AssertUncovered(Runtime rt, Transform piece)
    {
        var canvases = new List<Canvas>();
        var pieces = new List<DrawnPiece>();
        var buttons = new List<ScreenBox>();
        foreach (var view in LayoutCheck.Views)
        {
            using var scaled = view.Apply(rt);
            HudLayout.CollectDrawn(rt, view.Size, Face, canvases, pieces, buttons);
            int texts = 0;
            for (int i = 0; i < pieces.Count; i++)
            {
                var p = pieces[i];
                if (!p.IsText || !Under(p.Transform, piece)) continue;
                texts++;
                Assert.True(p.Box.Inside(view.Size), $"{p.Box.Name} is off the screen at {view.Name}");
                for (int j = i + 1; j < pieces.Count; j++)
                {
                    var cover = pieces[j];
                    if (cover.Alpha < ExtraLayoutCheck.CoverAlpha || Under(cover.Transform, piece) || !p.Box.Overlaps(cover.Box)
                        || Array.Exists(ExtraLayoutCheck.PointerPieces, n => Under(cover.Transform, n))) continue;
                    Assert.Fail($"{p.Box.Name} is covered by {cover.Box.Name} at {view.Name}");
                }
            }
            Assert.True(texts > 0, $"no text of {piece.GameObject.Name} is drawn at {view.Name}");
            // Nor does it hide a text drawn before it.
            for (int i = 0; i < pieces.Count; i++)
            {
                var p = pieces[i];
                if (!p.IsText || Under(p.Transform, piece)) continue;
                for (int j = i + 1; j < pieces.Count; j++)
                    if (pieces[j] is { Alpha: >= ExtraLayoutCheck.CoverAlpha } over && Under(over.Transform, piece) && p.Box.Overlaps(over.Box))
                        Assert.Fail($"{p.Box.Name} is covered by {over.Box.Name} at {view.Name}");
            }
        }
    }

    private static bool Under(Transform? t, Transform root)
    {
        for (; t != null; t = t.Parent) if (t == root) return true;
        return false;
    }

    private static bool Under(Transform? t, string name)
    {
        for (; t != null; t = t.Parent) if (t.GameObject.Name == name) return true;
        return false;
    }
}
