using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Content;

/// <summary>
/// A small reminder of an extra's keys, in a corner clear of play: shown while play is under way and the extra's full
/// control hint is not (the hint goes once the player has started, yet jumping, reloading or steering is needed all
/// through the run).
/// </summary>
public sealed class KeyStrip : LevelComponent
{
    /// <summary>The font size of the strip's text at the design's 1280×720.</summary>
    public const float FontSize = 20f;

    /// <summary>The strip's pill, shown and hidden here.</summary>
    public GameObject? strip;
    /// <summary>The full control hint: while it is up the strip is not.</summary>
    public GameObject? hint;
    /// <summary>When set, the strip is shown only while this is (the fleet in flight).</summary>
    public GameObject? showWhile;

    private GameManager? _gm;

    /// <summary>
    /// Builds a strip reading <paramref name="text"/> under <paramref name="canvas"/>, centred at <paramref name="pos"/>
    /// from <paramref name="anchor"/> (reference pixels), hidden until play is under way and <paramref name="hint"/> is down.
    /// </summary>
    public static KeyStrip Build(Runtime rt, Transform canvas, string name, string text, Vector2 anchor, Vector2 pos, Vector2 size, GameObject? hint)
    {
        var pill = HudKit.Pill(rt, name, canvas, anchor, pos, size, HudKit.Navy.WithAlpha(0.8f));
        pill.Shadow = false;
        HudKit.FillLabel(rt, name + "Text", pill.Transform, text, FontSize, HudKit.Paper, 4f);
        pill.GameObject.SetActive(false);
        // On an object of its own: a hidden object's components are not updated.
        var keys = rt.CreateObject(name + "Keeper", canvas).AddComponent<KeyStrip>();
        keys.strip = pill.GameObject;
        keys.hint = hint;
        return keys;
    }

    /// <summary>Whether the strip should be up now.</summary>
    public bool Wanted => _gm is { Flow.Started: true, Flow.Finished: false }
        && hint is not { ActiveSelf: true } && (showWhile == null || showWhile.ActiveInHierarchy);

    protected override void Start() => _gm = FindLevel();

    protected override void LateUpdate()
    {
        bool show = Wanted;
        if (strip != null && strip.ActiveSelf != show) strip.SetActive(show);
    }
}
