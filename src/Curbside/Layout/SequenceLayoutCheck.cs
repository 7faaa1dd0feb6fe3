using System.Numerics;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;
using Curbside.UI;

namespace Curbside.Layout;

/// <summary>
/// Nothing of one level shows on the next one's start screen. One run plays, through the menu as a player does, every
/// extra (the EXTRAS panel's key, or a click on its tile past the tenth) and then career level 1 (PLAY), each for a
/// few seconds with a push of every play key, then leaves it by the pause panel's MENU. Every start screen met is
/// compared with the same level's start screen in a game just started on it: a piece of the interface, a text or an
/// object of the scene shown in the run and not there (a countdown badge, a label, a pin, a panel's piece) is a
/// problem, named with the level that came before.
/// </summary>
public static class SequenceLayoutCheck
{
    /// <summary>Game seconds each level is played before it is left.</summary>
    public const float PlaySeconds = 7f;
    /// <summary>The longest wait for a level or the menu to come up (game seconds).</summary>
    public const float LoadSeconds = 30f;
    /// <summary>What a start screen is called for career level 1 in messages.</summary>
    public const string CareerName = "career level 1";
    // The last moment before a start screen is looked at, in which a test's spoiling is drawn.
    private const float LastStep = 0.1f;

    /// <param name="beforeLook">Called with the runtime before each start screen of the run is looked at (tests spoil it there).</param>
    public static IReadOnlyList<string> Check(string contentDirectory, string? levelsDirectory = null, int seed = 1234,
        Action<Runtime, string>? beforeLook = null)
    {
        var problems = new List<string>();
        var extras = LayoutRun.ExtraNames(contentDirectory, levelsDirectory);
        var log = new MemoryLogSink();
        using var runtime = new Runtime(log, new KeyValueStore(null, log), seed);
        GameBootstrap.Boot(runtime, contentDirectory, levelsDirectory);
        if (!Until(runtime, () => LevelUp(runtime)))
            return [$"sequence: the first level never started, so the menu was not reached"];
        string before = "the game's first start of " + CareerName;
        if (!ToMenu(runtime, problems, before)) return problems;

        // Each stray piece once: where it first showed (and after which level), and on how many start screens.
        var strays = new Dictionary<string, (string First, string After, int Screens)>(StringComparer.Ordinal);
        var order = new List<string?>(extras) { null };
        for (int i = 0; i < order.Count; i++)
        {
            string? extra = order[i];
            string name = extra ?? CareerName;
            if (!Start(runtime, extra, i, problems)) break;
            // The start screen is looked at as long after the level came up as in the fresh game.
            Frames(runtime, LayoutCheck.StartSettleSeconds - LastStep);
            beforeLook?.Invoke(runtime, name);
            Frames(runtime, LastStep);
            var seen = StartScreen(runtime);
            var fresh = FreshStartScreen(contentDirectory, levelsDirectory, seed, extra);
            if (fresh == null) problems.Add($"sequence: {name} never came up in a game started on it");
            else
            {
                foreach (var piece in seen)
                {
                    if (fresh.Contains(piece)) continue;
                    strays[piece] = strays.TryGetValue(piece, out var s) ? s with { Screens = s.Screens + 1 } : (name, before, 1);
                }
            }
            Play(runtime);
            before = name;
            if (extra != null && !ToMenu(runtime, problems, name)) break;
        }
        foreach (var (piece, (first, after, screens)) in strays)
            problems.Add($"sequence: the start screen of {first} after {after} shows {piece}, which a fresh start of it does not"
                + (screens > 1 ? $" (and {screens - 1} later start screen{(screens == 2 ? "" : "s")} too)" : ""));
        return problems;
    }

    /// <summary>What a start screen shows: every drawn piece of the interface (a text with its words) and every object of the scene.</summary>
    public static HashSet<string> StartScreen(Runtime runtime)
    {
        var shown = new HashSet<string>(StringComparer.Ordinal);
        var canvases = new List<Canvas>();
        var rects = new List<UIRect>();
        runtime.FindObjectsOfType(rects);
        foreach (var rect in rects)
        {
            var go = rect.GameObject;
            if (!Drawn(go)) continue;
            if (go.GetComponent<UIImage>() is { Enabled: true } image && image.Color.A * image.FillAmount > HudLayout.ShownAlpha)
                shown.Add("the picture " + Path(go));
            if (go.GetComponent<TextLabel>() is { Enabled: true } label && !string.IsNullOrEmpty(label.Text) && label.Color.A > HudLayout.ShownAlpha
                && !Balance(label))
                shown.Add($"the text '{label.Text}' at {Path(go)}");
        }
        var renderers = new List<Component>();
        runtime.FindObjectsOfType(renderers);
        foreach (var c in renderers)
            if (c.GameObject.GetComponent<UIRect>() == null && !UnderCanvas(c.GameObject)) shown.Add("the object " + Path(c.GameObject));
        return shown;
    }

    // A balance counter (coins, gems) says what the player owns, which the levels before may rightly have changed.
    private static bool Balance(TextLabel label)
    {
        foreach (char ch in label.Text)
            if (!char.IsAsciiDigit(ch) && ch != ',') return false;
        for (var t = label.Transform; t != null; t = t.Parent)
            if (t.GameObject.Name.Contains("Coin", StringComparison.Ordinal) || t.GameObject.Name.Contains("Gem", StringComparison.Ordinal)
                || t.GameObject.Name.Contains("Star", StringComparison.Ordinal) || t.GameObject.Name.Contains("Balance", StringComparison.Ordinal))
                return true;
        return false;
    }

    private static bool Drawn(GameObject go)
    {
        if (!go.ActiveInHierarchy || CanvasGroup.EffectiveAlpha(go) <= HudLayout.ShownAlpha) return false;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UIRect>() is { Enabled: false }) return false;
            if (t.GameObject.GetComponent<Canvas>() is { } canvas) return canvas.Enabled;
        }
        return false;
    }

    private static bool UnderCanvas(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    private static string Path(GameObject go) => go.Transform.Parent == null ? go.Name : Path(go.Transform.Parent.GameObject) + "/" + go.Name;

    /// <summary>The start screen of a game just booted on the level, or null when it never came up.</summary>
    private static HashSet<string>? FreshStartScreen(string contentDirectory, string? levelsDirectory, int seed, string? extra)
    {
        var log = new MemoryLogSink();
        using var runtime = new Runtime(log, new KeyValueStore(null, log), seed);
        GameBootstrap.Boot(runtime, contentDirectory, levelsDirectory);
        runtime.SetService(new RunOptions { Extra = extra, Level = extra == null ? 1 : null });
        if (!Until(runtime, () => LevelUp(runtime) && Playing(runtime, extra))) return null;
        Frames(runtime, LayoutCheck.StartSettleSeconds);
        return StartScreen(runtime);
    }

    // The extra at place i of the EXTRAS panel by its key (1-9, 0) or, past the tenth, by a click on its tile; the
    // career by PLAY.
    private static bool Start(Runtime runtime, string? extra, int i, List<string> problems)
    {
        string name = extra ?? CareerName;
        if (extra == null)
        {
            Frames(runtime, LayoutCheck.PanelSettleSeconds);
            if (runtime.Modals.Top is { GameObject.Name: "ExtrasPanel" }) Press(runtime, Key.X);
            Press(runtime, Key.Enter);
        }
        else
        {
            // Back from an extra, the menu may show the EXTRAS panel already.
            Frames(runtime, LayoutCheck.PanelSettleSeconds);
            if (runtime.Modals.Top is not { GameObject.Name: "ExtrasPanel" }) Press(runtime, Key.X);
            Frames(runtime, LayoutCheck.PanelSettleSeconds);
            if (runtime.Modals.Top is not { GameObject.Name: "ExtrasPanel" })
            {
                problems.Add($"sequence: X did not open the EXTRAS panel for {name}");
                return false;
            }
            if (i < 10) Press(runtime, i < 9 ? Key.D1 + i : Key.D0);
            else if (runtime.FindObjectOfType<MainMenu>() is { } menu && i < menu.extraTiles.Count) Click(runtime, menu.extraTiles[i]);
        }
        if (!Until(runtime, () => LevelUp(runtime) && Playing(runtime, extra)))
        {
            problems.Add($"sequence: {name} did not start from the menu");
            return false;
        }
        return true;
    }

    private static bool Playing(Runtime runtime, string? extra)
    {
        var gm = runtime.FindObjectOfType<GameManager>();
        return gm != null && gm.extraLevel?.extraName == extra;
    }

    // A few seconds of play with every kind's first push, as a player trying the level out.
    private static void Play(Runtime runtime)
    {
        foreach (var k in new[] { Key.Space, Key.Enter, Key.W, Key.Right }) Press(runtime, k);
        Frames(runtime, PlaySeconds);
    }

    // P (unless a panel is up already), then M, until the menu has come up.
    private static bool ToMenu(Runtime runtime, List<string> problems, string from)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (!runtime.Modals.AnyOpen) Press(runtime, Key.P);
            Press(runtime, Key.M);
            if (Until(runtime, () => runtime.Scenes.ActiveScene == GameScenes.Menu && Faded(runtime), 5f)) return true;
        }
        problems.Add($"sequence: the pause panel's M did not lead from {from} to the menu");
        return false;
    }

    private static bool LevelUp(Runtime runtime) =>
        runtime.Scenes.ActiveScene == GameScenes.Level && Faded(runtime) && runtime.FindObjectOfType<GameManager>() is { Flow.Finished: false };

    private static bool Faded(Runtime runtime) =>
        runtime.FindObjectOfType<RootObject>(includeInactive: true)?.black?.blackAnimator?.CurrentStateName is null or FaderAnimations.ClearState;

    private static void Press(Runtime runtime, Key key)
    {
        runtime.Input.SetKey(key, true);
        Frames(runtime, 0.1f);
        runtime.Input.SetKey(key, false);
        Frames(runtime, 0.1f);
    }

    private static void Click(Runtime runtime, Button button)
    {
        var (r, _) = button.GetComponent<UIRect>()!.ComputeScreenRect(runtime.ScreenSize);
        var at = new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
        runtime.Input.PointerPress(at);
        Frames(runtime, 0.1f);
        runtime.Input.PointerRelease(at);
        Frames(runtime, 0.1f);
    }

    private static void Frames(Runtime runtime, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / LayoutRun.Dt); i++) runtime.Frame(LayoutRun.Dt);
    }

    private static bool Until(Runtime runtime, Func<bool> done, float seconds = LoadSeconds)
    {
        for (int i = 0; i < seconds / LayoutRun.Dt; i++)
        {
            if (done()) return true;
            runtime.Frame(LayoutRun.Dt);
        }
        return done();
    }
}
