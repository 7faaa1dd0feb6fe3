using System.Numerics;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Layout;

/// <summary>
/// The menu and its panels, opened by their keys as a player opens them (the menu from level 1's pause panel; then
/// SETTINGS, its DISPLAY, GAMEPAD, KEYS and COMFORT panels, CREDITS, LEVELS and EXTRAS), each looked at once it has popped in, at every screen size:
/// every picture and text of a panel lies wholly on the screen, no two buttons touch (even grown under the pointer) and
/// no text is covered by a piece drawn after it; on the menu itself, its buttons are whole on the screen and apart.
/// </summary>
public static class MenuLayoutCheck
{
    /// <summary>What is looked at: its name, the keys that open it from the menu, the panel's object and the keys that close it again.</summary>
    private static readonly (string Name, Key[] Open, string Panel, Key[] Close)[] Panels =
    [
        ("menu", [], "MenuCanvas", []),
        ("settings panel", [Key.S], "SettingsPanel", [Key.B]),
        ("display panel", [Key.S, Key.D], "DisplayPanel", [Key.B, Key.B]),
        ("gamepad panel", [Key.S, Key.G], "GamepadPanel", [Key.B, Key.B]),
        ("keys panel", [Key.S, Key.K], "ControlsPanel", [Key.B, Key.B]),
        ("comfort panel", [Key.S, Key.C], "ComfortPanel", [Key.B, Key.B]),
        ("credits panel", [Key.C], "CreditsPanel", [Key.C]),
        ("levels panel", [Key.L], "LevelsPanel", [Key.L]),
        ("extras panel", [Key.X], "ExtrasPanel", [Key.X]),
    ];

    /// <summary>The panels looked at, for the summary line.</summary>
    public static int PanelCount => Panels.Length;

    /// <param name="beforeLook">Called with the runtime before each screen is looked at (tests use it to spoil a layout on purpose).</param>
    public static IReadOnlyList<string> Check(IGlyphAdvances face, string contentDirectory, string? levelsDirectory = null, int seed = 1234,
        Action<Runtime>? beforeLook = null)
    {
        var problems = new List<string>();
        var log = new MemoryLogSink();
        using var runtime = new Runtime(log, new KeyValueStore(null, log), seed);
        GameBootstrap.Boot(runtime, contentDirectory, levelsDirectory);
        if (!Until(runtime, () => runtime.Scenes.ActiveScene == GameScenes.Level && Faded(runtime)))
            return ["menu: the first level never started, so the menu was not reached"];
        Press(runtime, Key.P);
        Press(runtime, Key.M);
        if (!Until(runtime, () => runtime.Scenes.ActiveScene == GameScenes.Menu && Faded(runtime)))
            return ["menu: the pause panel's M did not lead to the menu"];

        var pieces = new List<DrawnPiece>();
        var buttons = new List<ScreenBox>();
        var seen = new HashSet<string>();
        var labels = new List<TextLabel>();
        var signs = new List<TextMesh3D>();
        foreach (var (name, open, panelName, close) in Panels)
        {
            foreach (var k in open) Press(runtime, k);
            Settle(runtime);
            beforeLook?.Invoke(runtime);
            var panel = Find(runtime, panelName);
            if (panel == null || !panel.ActiveInHierarchy)
            {
                problems.Add($"menu: {string.Join(", then ", open)} did not open the {name}");
                continue;
            }
            GlyphCheck.Scan(runtime, face, $"menu, {name}", labels, signs, (key, message) => { if (seen.Add(key)) problems.Add(message); });
            foreach (var view in LayoutCheck.Views)
            {
                using var scaled = view.Apply(runtime);
                var screen = view.Size;
                runtime.ScreenSize = screen;
                HudLayout.CollectDrawnUnder(panel.Transform, screen, face, pieces, buttons);
                // The menu itself is a street that runs off the screen's edges behind its buttons: its buttons are what
                // must be whole and apart there; the panels are looked at whole.
                if (panel.GetComponent<Canvas>() != null)
                {
                    pieces.Clear();
                    foreach (var b in buttons)
                        if (!b.Inside(screen) && seen.Add($"{name} {view.Name} off {b.Name}"))
                            problems.Add($"menu, {name}, {view.Name}: the button {b} is not wholly on the screen");
                }
                ExtraLayoutCheck.Inspect(pieces, buttons, view, $"menu, {name}, {view.Name}", $"{name} {view.Name}",
                    (key, message) => { if (seen.Add(key)) problems.Add(message); });
            }
            foreach (var k in close) Press(runtime, k);
            Settle(runtime);
            if (panel.ActiveInHierarchy && close.Length > 0) problems.Add($"menu: {string.Join(", then ", close)} did not close the {name}");
        }
        return problems;
    }

    private static bool Faded(Runtime runtime) =>
        runtime.FindObjectOfType<RootObject>(includeInactive: true)?.black?.blackAnimator?.CurrentStateName is null or FaderAnimations.ClearState;

    private static GameObject? Find(Runtime runtime, string name)
    {
        var rects = new List<UIRect>();
        runtime.FindObjectsOfType(rects, includeInactive: true);
        foreach (var r in rects)
            if (r.GameObject.Name == name) return r.GameObject;
        var canvases = new List<Canvas>();
        runtime.FindObjectsOfType(canvases, includeInactive: true);
        foreach (var c in canvases)
            if (c.GameObject.Name == name) return c.GameObject;
        return null;
    }

    private static void Press(Runtime runtime, Key key)
    {
        runtime.Input.SetKey(key, true);
        Frames(runtime, 2);
        runtime.Input.SetKey(key, false);
        Frames(runtime, 2);
    }

    private static void Settle(Runtime runtime) => Frames(runtime, (int)(LayoutCheck.PanelSettleSeconds / LayoutRun.Dt));

    private static void Frames(Runtime runtime, int count)
    {
        for (int i = 0; i < count; i++) runtime.Frame(LayoutRun.Dt);
    }

    private static bool Until(Runtime runtime, Func<bool> done)
    {
        for (int i = 0; i < 1800; i++)
        {
            if (done()) return true;
            runtime.Frame(LayoutRun.Dt);
        }
        return done();
    }
}
