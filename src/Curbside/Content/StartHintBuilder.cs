using System.Numerics;
using Curbside.Content.Visuals;
using Curbside.Engine;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

/// <summary>
/// The press-here pointer of the start screen: a fingertip dragging sideways along a track over the street, just
/// above the start button that says it in words. Only a sideways drag (or Space) starts the walk; this shows which.
/// </summary>
public static class StartHintBuilder
{
    /// <summary>The start's one wording, on its button; the hint above it shows the gesture without words of its own.</summary>
    public const string Caption = "Swipe to start";
    private const float TrackLength = 300f;

    public static GameObject Build(Runtime rt, Transform root)
    {
        var hint = Pill(rt, "PressHere", root, new Vector2(0.5f, 1), new Vector2(0, -156), new Vector2(360, 48), Navy.WithAlpha(0.82f));
        hint.Shadow = false;
        var track = Pill(rt, "Track", hint.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TrackLength, 8), Paper.WithAlpha(0.45f));
        track.Shadow = false;
        track.Border = null;
        var finger = Pill(rt, "Finger", hint.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 30), Gold);
        finger.Sprite = SpriteNames.Circle;
        finger.Border = Paper;
        var drag = hint.GameObject.AddComponent<DragHint>();
        drag.Finger = finger.GetComponent<UIRect>();
        drag.Travel = TrackLength - 30f;
        return hint.GameObject;
    }
}
