using System.Numerics;
using Curbside.Bot;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Level;
using Curbside.UI;

namespace Curbside.Layout;

/// <summary>
/// Watches an extra played by the bot and writes down every layout problem a player would meet, at each screen size:
/// on the start screen, every few seconds of play, and on the level-end panel once it is at rest. Every shown picture
/// and text lies wholly on the screen, no two shown buttons touch (even grown by the hover feedback), and no text is
/// covered by a piece drawn after it. Call <see cref="AfterFrame"/> after each frame, where the window would draw it.
/// </summary>
public sealed partial class ExtraLayoutCheck
{
    /// <summary>Game seconds after the extra's scene starts when its start screen is looked at (the fade-in is over).</summary>
    public const float StartSeconds = LayoutCheck.StartSettleSeconds;
    /// <summary>Seconds between two glances at what the interface shows while the extra runs.</summary>
    public const float GlanceSeconds = 0.25f;
    /// <summary>Seconds of play after which the interface is looked at again even when it shows the same pieces.</summary>
    public const float PlayLookSeconds = 3f;
    /// <summary>Names of the pieces that follow the pointer or the aim: the aim's ring and the on-screen stick.</summary>
    public static readonly string[] PointerPieces = { "Crosshair", "StickBase", "StickKnob" };
    /// <summary>A picture fainter than this lets the text under it read through.</summary>
    public const float CoverAlpha = 0.5f;

    private readonly Runtime _runtime;
    private readonly IGlyphAdvances _face;
    private readonly Autoplay? _bot;
    private readonly string _extra;
    private readonly List<string> _problems = new();
    private readonly List<string> _keys = new();
    private readonly List<DrawnPiece> _pieces = new();
    private readonly List<ScreenBox> _buttons = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<TextLabel> _labels = new();
    private readonly List<TextMesh3D> _signs = new();
    private UIManager? _ui;
    private GameManager? _game;
    private double _startedAt, _nextLook, _nextGlance, _panelSince;
    private int _shownLooked;
    private bool _endLooked, _frameRateShown;

    /// <param name="face">The face interface texts are measured in (the window's bold face).</param>
    /// <param name="bot">Held while the level-end panel comes to rest, so the check sees it before the bot taps on.</param>
    public ExtraLayoutCheck(Runtime runtime, IGlyphAdvances face, Autoplay? bot, string extra)
    {
        _runtime = runtime;
        _face = face;
        _bot = bot;
        _extra = extra;
    }

    /// <summary>Every problem seen so far, each once, in the order met.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>
    /// What each problem is about, without the moment and the places ("play 800x600 under Score Banner"): the same fault
    /// met in another pass over the extra is the same key.
    /// </summary>
    public IReadOnlyList<string> ProblemKeys => _keys;

    /// <summary>The moments looked at ("start", "play 3 s", "success panel"...), in order.</summary>
    public List<string> Moments { get; } = new();

    /// <summary>The level-end panel looked at ("success panel" or "failure panel"), null while none has been.</summary>
    public string? EndPanelLooked { get; private set; }

    public void AfterFrame()
    {
        if (_ui == null || _ui.IsDestroyed) _ui = _runtime.FindObjectOfType<UIManager>();
        if (_game == null || _game.IsDestroyed)
        {
            _game = _runtime.FindObjectOfType<GameManager>();
            if (_game != null) _startedAt = _nextLook = _runtime.Clock.UnscaledTime + StartSeconds;
        }
        if (_ui == null || _game?.extraLevel == null) return;
        ShowFrameRate();
        double now = _runtime.Clock.UnscaledTime;
        var end = _ui.levelCompletedAnimator?.GameObject is { ActiveInHierarchy: true } won ? won
            : _ui.gameOverAnimator?.GameObject is { ActiveInHierarchy: true } lost ? lost : null;
        if (end != null)
        {
            LookAtEnd(end, now);
            return;
        }
        WatchHints(now);
        // The start is seen as a player who reads it first does: the bot waits until it is looked at, and while a
        // control hint is being read.
        if (_bot != null && (Moments.Count == 0 || ReadingHint || _holdingForHint))
        {
            _bot.Enabled = now >= _startedAt && !ReadingHint;
            _holdingForHint = ReadingHint;
        }
        if (_endLooked || now < _startedAt || now < _nextGlance) return;
        _nextGlance = now + GlanceSeconds;
        // Looked at again as soon as a piece comes or goes (a gauge, a hint, a button), else every few seconds.
        int shown = Shown();
        if (now < _nextLook && shown == _shownLooked) return;
        _shownLooked = shown;
        string moment = _nextLook == _startedAt ? "start" : $"play {now - _startedAt:0.0} s";
        _nextLook = now + PlayLookSeconds;
        Moments.Add(moment);
        GlyphCheck.Scan(_runtime, _face, $"extra {_extra}, {moment}", _labels, _signs, Report);
        foreach (var view in LayoutCheck.Views)
        {
            using var scaled = view.Apply(_runtime);
            HudLayout.CollectDrawn(_runtime, view.Size, _face, _canvases, _pieces, _buttons);
            LookAt(moment == "start" ? "start" : "play", moment, view);
            PicturesApart(moment == "start" ? "start" : "play", moment, view);
        }
    }

    // Which pieces are up: a sum over the names of the shown ones, enough to tell when one comes or goes.
    private int Shown()
    {
        HudLayout.CollectDrawn(_runtime, LayoutCheck.ScreenSizes[0], _face, _canvases, _pieces, _buttons);
        int sum = 0;
        foreach (var p in _pieces) sum += p.Box.Name.GetHashCode(StringComparison.Ordinal) * (p.IsText ? 3 : 1);
        return sum + _buttons.Count;
    }

    // The level-end panel, once open and at rest; only what it draws is looked at (the street under it is covered).
    private void LookAtEnd(GameObject end, double now)
    {
        if (_endLooked)
        {
            if (_bot != null) _bot.Enabled = true;
            return;
        }
        if (_bot != null) _bot.Enabled = false;
        if (end.GetComponent<Animator>() is not { } anim || anim.CurrentStateName != AnimStates.Open)
        {
            _panelSince = now;
            return;
        }
        if (now - _panelSince < LayoutCheck.PanelSettleSeconds) return;
        EndPanelLooked = end == _ui!.levelCompletedAnimator?.GameObject ? "success panel" : "failure panel";
        Moments.Add(EndPanelLooked);
        GlyphCheck.Scan(_runtime, _face, $"extra {_extra}, {EndPanelLooked}", _labels, _signs, Report);
        foreach (var view in LayoutCheck.Views)
        {
            using var scaled = view.Apply(_runtime);
            HudLayout.CollectDrawnUnder(end.Transform, view.Size, _face, _pieces, _buttons);
            LookAt(EndPanelLooked, EndPanelLooked, view);
        }
        _endLooked = true;
    }

    // The frame-rate label (F3) is up from the start, so it is laid out with the rest: a player may have it on.
    private void ShowFrameRate()
    {
        if (_frameRateShown) return;
        if (_runtime.FindObjectOfType<FpsDisplay>()?.shownObject is not { } fps) return;
        fps.SetActive(true);
        _frameRateShown = true;
    }

    private void Report(string key, string problem)
    {
        if (_keys.Contains(key)) return;
        _keys.Add(key);
        _problems.Add(problem);
    }
}
