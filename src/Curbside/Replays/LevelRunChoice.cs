using System.Numerics;
using Curbside.Content;
using Curbside.Engine;

namespace Curbside.Replays;

/// <summary>
/// WATCH RUNS (V) on the levels panel, where a theatre can show kept runs: while it is on, a level's tile (or its
/// key) plays that level's last kept run instead of the level, and the hint says so.
/// </summary>
public sealed class LevelRunChoice
{
    public const string Text = "WATCH RUNS";
    public const string Hint = "Pick a level to watch its last run";
    /// <summary>Where the panel's CLOSE stands beside the toggle, so the two make one row centred on the card.</summary>
    public const float CloseX = -94f;
    private const float ToggleX = 120f;

    private readonly IReplayTheatre _theatre;
    private TextLabel? _hint;
    private UIImage? _look;
    private string _hintWas = "";

    private LevelRunChoice(IReplayTheatre theatre) => _theatre = theatre;

    /// <summary>True while a tile watches instead of plays.</summary>
    public bool Watching { get; private set; }

    /// <summary>The choice of this panel, or null where nothing can be watched (headless).</summary>
    public static LevelRunChoice? For(Runtime rt) => rt.GetService<IReplayTheatre>() is { } t ? new LevelRunChoice(t) : null;

    /// <summary>Makes <paramref name="tile"/> play its level, or with the choice on watch its last run.</summary>
    public static void Wire(LevelRunChoice? choice, Button tile, int level, Action play)
    {
        if (choice == null)
        {
            tile.AddListener(play);
            return;
        }
        tile.AddListener(() =>
        {
            if (!choice.Watching) play();
            else if (choice._theatre.HasRunOf(level))
            {
                choice.Set(false);
                choice._theatre.WatchRunOf(level);
            }
            else if (choice._hint != null) choice._hint.Text = $"No run of level {level} is kept yet";
        });
    }

    /// <summary>The button that turns the choice on and off, at the bottom of the panel's card right of its CLOSE.</summary>
    public void AddToggle(Runtime rt, Transform card, TextLabel? hint)
    {
        _hint = hint;
        var button = HudKit.Button(rt, "WatchRuns", card, new Vector2(0.5f, 1), new Vector2(ToggleX, -42), new Vector2(168, 56), HudKit.Navy, Text, Key.V, fontSize: 16f);
        _look = button.GetComponent<UIImage>();
        button.AddListener(() => Set(!Watching));
    }

    /// <summary>Back to playing: the panel closing or opening again starts with its tiles playing, as its hint says.</summary>
    public void Off() => Set(false);

    private void Set(bool on)
    {
        if (on == Watching) return;
        Watching = on;
        if (_look != null) _look.Color = on ? HudKit.Orange : HudKit.Navy;
        if (_hint == null) return;
        if (on)
        {
            _hintWas = _hint.Text;
            _hint.Text = Hint;
        }
        else _hint.Text = _hintWas;
    }
}
