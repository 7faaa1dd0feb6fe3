namespace Curbside.Engine;

/// <summary>
/// A grid of buttons on a panel that the keyboard reaches whole: while the panel is shown the arrow keys move a focus
/// among <see cref="Tiles"/> (left and right along the list, up and down by <see cref="Columns"/>, stopping at the
/// ends) and Enter presses the focused one, as a click would. A ring around the focused tile shows it; the focus
/// starts on <see cref="StartAt"/> each time the panel opens. Keys that another button took this frame are left alone.
/// With a pad in, this focus and the pad's (<see cref="PadControls"/>) are one: whichever device moves it, the other
/// follows, only the pad's ring shows, and Enter presses what South would. Put it on the panel's object, in the same
/// frame as its tiles.
/// </summary>
public sealed class ArrowKeyFocus : Component
{
    /// <summary>How far outside the tile the ring stands, reference pixels.</summary>
    public const float RingGrow = 7f;
    private static readonly Color RingColour = new(1f, 0.8f, 0.2f);

    private UIImage? _ring;
    private UIInputSystem? _ui;
    private PadControls? _pad;
    private Runtime? _uiOf;
    // True until the pad's focus has been put on ours: on opening, and when a pad comes in.
    private bool _padBehind = true;
    private int _behindFrames;
    // How long the pad's focus waits for our tile to become pressable before ours follows the pad's instead.
    private const int MaxBehindFrames = 60;

    /// <summary>The tiles in reading order (rows left to right, top to bottom).</summary>
    public List<Button> Tiles { get; } = new();
    /// <summary>Tiles per row.</summary>
    public int Columns { get; set; } = 1;
    /// <summary>The tile focused when the panel opens (clamped to the tiles).</summary>
    public int StartAt { get; set; }
    /// <summary>The index of the focused tile, or -1 with no tiles.</summary>
    public int Focus { get; private set; } = -1;

    /// <summary>The focused tile, or null.</summary>
    public Button? Focused => Focus >= 0 && Focus < Tiles.Count ? Tiles[Focus] : null;

    protected internal override void OnEnable()
    {
        Focus = Tiles.Count == 0 ? -1 : Math.Clamp(StartAt, 0, Tiles.Count - 1);
        _padBehind = true;
        _behindFrames = 0;
        PlaceRing();
    }

    protected internal override void OnDisable()
    {
        if (_ring != null && !_ring.IsDestroyed) _ring.GameObject.SetActive(false);
    }

    protected internal override void Update()
    {
        if (Focus < 0) return;
        var input = Runtime.Input;
        var pad = FollowPad();
        if (!input.AnyKeyDown) return;
        int to = Focus;
        if (Take(input, Key.Right)) to = Math.Min(Tiles.Count - 1, Focus + 1);
        else if (Take(input, Key.Left)) to = Math.Max(0, Focus - 1);
        else if (Take(input, Key.Down)) to = Focus + Columns < Tiles.Count ? Focus + Columns : Focus;
        else if (Take(input, Key.Up)) to = Focus - Columns >= 0 ? Focus - Columns : Focus;
        if (to != Focus)
        {
            Focus = to;
            pad?.FocusOn(Runtime, Tiles[to]);
            PlaceRing();
        }
        // The pad's focus may stand on another of the panel's buttons (its close button): Enter presses that.
        var pressed = pad?.Focused as Button ?? Focused;
        if (Take(input, Key.Enter) && pressed is { IsClickable: true } b)
        {
            if (UI() is { } ui) ui.Press(b);
            else b.Click();
        }
    }

    private static bool Take(InputState input, Key k)
    {
        if (!input.GetKeyDown(k)) return false;
        input.ConsumeKeyDown(k);
        return true;
    }

    // One ring, moved to the focused tile as its child: it follows the tile's own moves (a shake, a pop).
    private void PlaceRing()
    {
        var tile = Focused;
        if (tile == null) return;
        if (_ring == null || _ring.IsDestroyed)
        {
            var rect = Runtime.CreateObject("FocusRing", tile.Transform).AddComponent<UIRect>();
            rect.Stretch(-RingGrow);
            _ring = rect.GameObject.AddComponent<UIImage>();
            _ring.Color = RingColour with { A = 0f };
            _ring.Border = RingColour;
            _ring.Roundness = 0.55f;
        }
        _ring.Transform.SetParent(tile.Transform);
        _ring.GameObject.SetActive(!PadShowsFocus());
    }

    private bool PadShowsFocus() => Pad() is { Focused: not null } && Runtime.Input.Pad.Connected;

    /// <summary>
    /// Makes this focus and the pad's one: a pad just in (or a panel just opened) is put on our tile; after that a
    /// tile the pad moved to becomes ours. Returns the pad's controls while a pad is in, else null.
    /// </summary>
    private PadControls? FollowPad()
    {
        var pad = Pad();
        if (pad == null || !Runtime.Input.Pad.Connected)
        {
            if (!_padBehind) { _padBehind = true; _behindFrames = 0; PlaceRing(); }
            return null;
        }
        if (_padBehind)
        {
            // Until our tile can take the pad's focus (the panel still coming in), the pad waits for it.
            if (pad.FocusOn(Runtime, Tiles[Focus]) || ++_behindFrames > MaxBehindFrames)
            {
                _padBehind = false;
                PlaceRing();
            }
            return _padBehind ? null : pad;
        }
        int at = pad.Focused is Button b ? Tiles.IndexOf(b) : -1;
        if (at >= 0 && at != Focus)
        {
            Focus = at;
            PlaceRing();
        }
        return pad;
    }

    private UIInputSystem? UI()
    {
        Bind();
        return _ui;
    }

    private PadControls? Pad()
    {
        Bind();
        return _pad;
    }

    private void Bind()
    {
        if (ReferenceEquals(_uiOf, Runtime)) return;
        _ui = Runtime.GetSystem<UIInputSystem>();
        _pad = Runtime.GetSystem<PadControls>();
        _uiOf = Runtime;
    }
}
