using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// A button's key cap that shows the device last used (or the one <see cref="PadControls.Prompts"/> fixes): the
/// key the player chose for the button (<see cref="InputState.Bindings"/>) for the keyboard, and for a pad the face or menu button that presses it there, in the pad family's
/// names: Start for a pause key, East for the back key, West for the action key, and South on the focused button
/// (other caps fade out, as only the focused one is pressed by South). Put it on the cap; its text is the child
/// label named "Key", its button the cap's parent.
/// </summary>
public sealed class KeyPrompt : Component
{
    private const string LabelName = "Key", GlyphName = "PadGlyph";
    private TextLabel? _label;
    private string _keyText = "";
    private Button? _button;
    private UIImage? _cap;
    private Color _capColor, _capBorder;
    private bool _faded;
    private int _bindingsVersion;
    // The key the cap was made for, and the key it shows now: a button may be given another key while shown.
    private Key _madeFor, _showsKey;
    private UIImage? _glyph;
    private PadControls? _pad;
    private Runtime? _padOf;
    private PadGlyph? _shown;

    /// <summary>
    /// The key the cap's own text names, when the button may be given another key before the cap is first shown;
    /// None: the button's key when the cap is first shown. Another key shows its own name.
    /// </summary>
    public Key MadeFor { get; set; }

    /// <summary>The glyph shown now, or null for the keyboard's key (tests read it).</summary>
    public PadGlyph? Shown => _shown;

    /// <summary>True while the cap is faded out (a pad in use and another button focused).</summary>
    public bool Faded => _faded;

    /// <summary>Add it once the cap's label is made: what it shows is found then, not when the cap is first shown.</summary>
    protected internal override void Awake()
    {
        _cap = GetComponent<UIImage>();
        _capColor = _cap?.Color ?? Color.White;
        _capBorder = _cap?.Border ?? Color.White;
        _label = Transform.Find(LabelName)?.GameObject.GetComponent<TextLabel>();
        _keyText = _label?.Text ?? "";
        _button = Transform.Parent?.GameObject.GetComponent<Button>();
        // The cap's text names the key it was made for, whatever key the button has by now.
        _madeFor = _showsKey = MadeFor != Key.None ? MadeFor : Built();
    }

    private Key Built() => _button == null ? Key.None : _button.Shortcut != Key.None ? _button.Shortcut : _button.SecondShortcut;

    protected internal override void LateUpdate()
    {
        if (_label == null || _button == null) return;
        var pad = Pad();
        PadGlyph? want = null;
        bool faded = false;
        if (pad != null && UsesPad(pad))
        {
            var button = PadButtonFor(pad, _button, out bool focusOnly);
            want = PadGlyph.For(Runtime.Input.Pad.Family, button);
            faded = focusOnly && pad.Focused != _button;
        }
        int version = Runtime.Input.Bindings.Version;
        var key = Built();
        if (want == _shown && faded == _faded && version == _bindingsVersion && key == _showsKey) return;
        _bindingsVersion = version;
        _showsKey = key;
        _shown = want;
        _faded = faded;
        Apply(want);
        if (faded) Fade();
    }

    private bool UsesPad(PadControls pad) => pad.Prompts switch
    {
        InputDeviceKind.Pad => true,
        InputDeviceKind.Keyboard => false,
        _ => pad.LastUsed == InputDeviceKind.Pad && Runtime.Input.Pad.Connected,
    };

    private static PadButton PadButtonFor(PadControls pad, Button b, out bool focusOnly)
    {
        focusOnly = false;
        if (Is(b, pad.PauseKey)) return PadButton.Start;
        if (Is(b, pad.BackKey)) return PadButton.East;
        if (Is(b, pad.ActionKey)) return PadButton.West;
        focusOnly = true;
        return PadButton.South;
    }

    private static bool Is(Button b, Key k) => b.Shortcut == k || b.SecondShortcut == k;

    // Only the cap's look changes: a fade group on it would be one more group for every panel's look to walk.
    private void Fade()
    {
        _label!.Text = "";
        if (_cap != null) { _cap.Color = _capColor with { A = 0f }; _cap.Border = _capBorder with { A = 0f }; }
        if (_glyph != null && _glyph.GameObject.ActiveSelf) _glyph.GameObject.SetActive(false);
    }

    private void Apply(PadGlyph? glyph)
    {
        if (_cap != null) { _cap.Color = _capColor; _cap.Border = _capBorder; }
        _label!.Text = glyph is { } g ? g.Text : KeyboardText();
        _label.Color = glyph is { } t ? t.Color : _label.Color;
        string? sprite = glyph?.Sprite;
        if (sprite == null)
        {
            if (_glyph != null && _glyph.GameObject.ActiveSelf) _glyph.GameObject.SetActive(false);
            return;
        }
        if (_glyph == null)
        {
            var rect = Runtime.CreateObject(GlyphName, Transform).AddComponent<UIRect>();
            rect.Stretch(5f);
            _glyph = rect.GameObject.AddComponent<UIImage>();
        }
        _glyph.Sprite = sprite;
        _glyph.Color = glyph!.Value.Color;
        if (sprite == PadGlyph.SquareSprite) _glyph.Roundness = 0f;
        if (!_glyph.GameObject.ActiveSelf) _glyph.GameObject.SetActive(true);
    }

    // The key the player chose for the button's action, else the cap's own text (for the key it was made for).
    private string KeyboardText()
    {
        // A button whose key was taken off after it was made (a panel's back key clicks it) keeps the cap's own text.
        var built = Built();
        if (built == Key.None) return _keyText;
        var chosen = Runtime.Input.Bindings.KeyFor(built);
        return chosen == _madeFor ? _keyText : KeyBindings.Name(chosen);
    }

    private PadControls? Pad()
    {
        if (!ReferenceEquals(_padOf, Runtime)) { _pad = Runtime.GetSystem<PadControls>(); _padOf = Runtime; }
        return _pad;
    }
}
