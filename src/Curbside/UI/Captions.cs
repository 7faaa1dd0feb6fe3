using System.Numerics;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;

namespace Curbside.UI;

/// <summary>
/// Captions for the sounds that carry meaning, while the captions setting is on: a short line at the bottom of the
/// screen for <see cref="ShownSeconds"/> of real time. Made once and kept across scenes; it listens to the game's
/// sound player of each scene, and moments whose sound says too little on its own <see cref="Say"/> their caption.
/// </summary>
public sealed class Captions : Component
{
    public const float ShownSeconds = 2f;
    private const int SortOrder = 9_000;

    /// <summary>The caption of each sound that carries meaning, by its number.</summary>
    public static readonly IReadOnlyDictionary<int, string> Texts = new Dictionary<int, string>
    {
        [Sfx.TicketPrint] = "[ticket printing]",
        [Sfx.FinePaid] = "[fine paid]",
        [Sfx.RightVerdict] = "[chime: right]",
        [Sfx.WrongVerdict] = "[buzz: wrong]",
        [Sfx.Thunder] = "[thunder]",
    };

    /// <summary>Captions of moments whose sound is shared with others, so their number alone does not tell them: said by the moment itself.</summary>
    public const string PoliceWhistle = "[police whistle]", TimeUp = "[time's up]";
    /// <summary>A zombie that starts after the officer from off the screen, by the side it comes from.</summary>
    public const string ZombieLeft = "[zombie coming, left]", ZombieRight = "[zombie coming, right]",
        ZombieAhead = "[zombie coming, ahead]", ZombieBehind = "[zombie coming, behind]";

    private EffectSounds? _heard;
    private readonly Action<int> _onSound;
    private TextLabel? _label;
    private GameObject? _box;
    private double _until;

    public Captions() => _onSound = Heard;

    /// <summary>The caption shown now, or null.</summary>
    public string? Shown => _box != null && _box.ActiveSelf ? _label!.Text : null;

    /// <summary>Makes the captions on their own object, kept across scenes (at start-up).</summary>
    public static Captions Start(Runtime rt)
    {
        var go = rt.CreateObject(nameof(Captions));
        rt.DontDestroyOnLoad(go);
        go.AddComponent<Canvas>().SortOrder = SortOrder;
        go.AddComponent<UIRect>().Stretch();
        var captions = go.AddComponent<Captions>();
        var box = rt.CreateObject("CaptionBox", go.Transform).AddComponent<UIRect>();
        // Above the bottom row of every screen: the car panel, the duel's signs, the level-end buttons.
        box.Place(new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(420, 44));
        var pill = box.GameObject.AddComponent<UIImage>();
        pill.Color = new Color(0f, 0f, 0f, 0.75f);
        pill.Roundness = 1f;
        var text = rt.CreateObject("Caption", box.Transform).AddComponent<UIRect>();
        text.Stretch(6f);
        captions._label = text.GameObject.AddComponent<TextLabel>();
        captions._label.FontSize = 24f;
        captions._label.Color = Color.White;
        captions._box = box.GameObject;
        box.GameObject.SetActive(false);
        return captions;
    }

    /// <summary>Shows <paramref name="text"/> as the caption of a moment now, when the captions are made and switched on.</summary>
    public static void Say(Runtime rt, string text) => rt.FindObjectOfType<Captions>()?.Show(text);

    protected override void Update()
    {
        Follow();
        if (_box != null && _box.ActiveSelf && Runtime.Clock.UnscaledTime >= _until) _box.SetActive(false);
    }

    // Each scene has its own sound player: follow the one there is now. A caption belongs to the scene that made it,
    // so a new scene starts without one.
    private void Follow()
    {
        var noise = FindObjectOfType<EffectSounds>();
        if (ReferenceEquals(noise, _heard)) return;
        if (_heard != null) _heard.Sounded -= _onSound;
        _heard = noise;
        if (noise != null) noise.Sounded += _onSound;
        _box?.SetActive(false);
    }

    private void Heard(int id)
    {
        if (Texts.TryGetValue(id, out var text)) Show(text);
    }

    private void Show(string text)
    {
        if (_box == null || !ComfortSettings.CaptionsOn(Runtime)) return;
        Follow();
        _label!.Text = text;
        _until = Runtime.Clock.UnscaledTime + ShownSeconds;
        if (!_box.ActiveSelf) _box.SetActive(true);
    }
}
