using System.Numerics;
using Curbside.Bot;
using Curbside.Content.Visuals;
using Curbside.Enforcement;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.UI;

namespace Curbside.Layout;

/// <summary>
/// Watches a level played by the bot and writes down every layout problem a player would meet. On the start screen,
/// and at each car once the car panel, the open device, the printing ticket and the speaking driver have come to
/// rest, at each screen size: every shown element and the driver's bubble lie on the screen and clear of one
/// another, and no two buttons touch (even grown by the hover feedback); the same for the buttons of the pause
/// panel and the level-end panel; in the street at each car's close-up and while its driver speaks, the car's clues
/// readable and apart (see LayoutCheck.World.cs) and nothing at the cars passing through a person; and every frame,
/// the camera stands outside every car and person and the verdict card covers no driver's bubble. Rectangles come
/// from the interface's own anchors and the window's own text placement. Call <see cref="AfterFrame"/> after each
/// frame, where the window would draw it.
/// </summary>
public sealed partial class LayoutCheck
{
    /// <summary>The window sizes looked at: the one the game opens with, a small old screen, a large one and a laptop's.</summary>
    public static readonly Vector2[] ScreenSizes = { new(1280, 720), new(800, 600), new(1920, 1080), new(1280, 800) };
    /// <summary>The largest interface scale looked at on the small old screen and the laptop's (the others take every one).</summary>
    public const float SmallScreenScale = 1.5f;
    /// <summary>
    /// What is looked at: every size at the designed scale first, then every offered interface scale at 1280x720 and
    /// 1920x1080 and those up to <see cref="SmallScreenScale"/> at 800x600 and 1280x800.
    /// </summary>
    public static readonly LayoutView[] Views = MakeViews();
    /// <summary>Game seconds a phase is held (the bot waiting) before it is looked at, so damped cameras have arrived.</summary>
    public const float SettleSeconds = 0.8f;
    /// <summary>The start screen is looked at once the level's fade-in is over.</summary>
    public const float StartSettleSeconds = 2.5f;
    /// <summary>Game seconds after which a phase that has not come to rest is looked at anyway.</summary>
    public const float GiveUpSeconds = 4f;
    /// <summary>
    /// The least gap between two buttons, in pixels at the 1280x720 reference (scaled with the window): below it
    /// their rims and shadows run together once one grows under the pointer or bobs.
    /// </summary>
    public const float ButtonGap = 4f;
    /// <summary>Below this opacity the driver's line does not read.</summary>
    public const float ReadableAlpha = 0.95f;

    private readonly Runtime _runtime;
    private readonly IGlyphAdvances _face;
    private readonly Autoplay? _bot;
    private readonly int _level;
    private readonly List<string> _problems = new();
    private readonly HashSet<string> _reported = new();
    private readonly HashSet<(int Car, EncounterPhase Phase)> _looked = new();
    private readonly List<ScreenBox> _elements = new(), _buttons = new();
    private readonly List<ParkingAreaInfo> _cars = new();
    private readonly List<FigurePoser> _figures = new();
    private readonly List<ShapeRenderer> _shapes = new();
    private UIManager? _ui;
    private OfficerController? _officer;
    private LevelManagerSimple? _levelManager;
    private (int Car, EncounterPhase Phase)? _holding;
    private double _heldSince;

    /// <param name="face">The face street texts are measured in (the window's bold face).</param>
    /// <param name="bot">Held while a phase comes to rest, so the check sees it as a player who reads would.</param>
    public LayoutCheck(Runtime runtime, IGlyphAdvances face, Autoplay? bot, int level)
    {
        _runtime = runtime;
        _face = face;
        _bot = bot;
        _level = level;
    }

    /// <summary>Every problem seen so far, each once, in the order met.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>(car, phase) pairs looked at.</summary>
    public IReadOnlyCollection<(int Car, EncounterPhase Phase)> Looked => _looked;

    public void AfterFrame()
    {
        if (!Find()) return;
        ShowFrameRateOnce();
        var officer = _officer!;
        string where = officer.stopCharacter ? $"car {officer.carId}" : officer.carId == 0 ? "before the first car" : $"after car {officer.carId}";
        if (CameraClearance.Blocking(_runtime, _runtime.Camera.Position, _cars, _figures, _shapes) is string solid)
            Report($"level {_level}, {where}: the camera is inside {solid}");
        LookAtVerdict();

        var phase = EncounterPhases.Current(_ui!, officer);
        if (LookAtPanels(phase)) return;
        if (phase is not EncounterPhase p || _looked.Contains((officer.carId, p)))
        {
            Release();
            return;
        }
        var key = (officer.carId, p);
        double now = _runtime.Clock.Time;
        if (_holding != key)
        {
            _holding = key;
            _heldSince = now;
        }
        // Printing runs on its own; the other phases wait for the player, so the bot is held until they are at rest.
        if (p != EncounterPhase.Printing && _bot != null) _bot.Enabled = false;
        double held = now - _heldSince;
        float settle = p switch { EncounterPhase.Printing => 0f, EncounterPhase.Start => StartSettleSeconds, _ => SettleSeconds };
        bool settled = EncounterPhases.Settled(p, _ui!, officer, _levelManager?.myBrain) && held >= settle;
        if (!settled && held < GiveUpSeconds) return;
        _looked.Add(key);
        GlyphCheck.Scan(_runtime, _face, $"level {_level}, car {officer.carId}, {EncounterPhases.Describe(p)}", _labels, _signs, (k, message) => { if (_glyphKeys.Add(k)) Report(message); });
        if (p is EncounterPhase.Deciding or EncounterPhase.Speaking)
        {
            GatherSight();
            LookAtSolids($"level {_level}, car {officer.carId}, {EncounterPhases.Describe(p)}");
        }
        foreach (var view in Views)
            using (view.Apply(_runtime)) Look(p, officer.carId, view);
        Release();
    }

    private void Release()
    {
        _holding = null;
        if (_bot != null) _bot.Enabled = true;
    }

    private bool Find()
    {
        if (_ui == null || _ui.IsDestroyed) _ui = _runtime.FindObjectOfType<UIManager>();
        if (_officer == null || _officer.IsDestroyed) _officer = _runtime.FindObjectOfType<OfficerController>();
        if (_levelManager == null || _levelManager.IsDestroyed) _levelManager = _runtime.FindObjectOfType<LevelManagerSimple>();
        return _ui != null && _officer != null && _officer.ticketIssueDevice != null;
    }

    private static LayoutView[] MakeViews()
    {
        var views = new List<LayoutView>();
        foreach (var size in ScreenSizes) views.Add(new LayoutView(size, 1f));
        foreach (float scale in UiScale.Offered)
            foreach (var size in ScreenSizes)
                if (scale != 1f && (scale <= SmallScreenScale || size.X >= 1920f || size == ScreenSizes[0])) views.Add(new LayoutView(size, scale));
        return views.ToArray();
    }

    private readonly List<TextLabel> _labels = new();
    private readonly List<TextMesh3D> _signs = new();
    private readonly HashSet<string> _glyphKeys = new();

    private void Report(string problem)
    {
        if (_reported.Add(problem)) _problems.Add(problem);
    }
}
