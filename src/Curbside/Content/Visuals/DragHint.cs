using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// A fingertip that presses at one end of its track, drags to the other and lifts, again and again: the sideways
/// drag that starts the walk, shown rather than told. Real time, so it moves while the game waits.
/// </summary>
public sealed class DragHint : Component
{
    /// <summary>Seconds of one stroke, press to lift.</summary>
    public const float StrokeSeconds = 1.1f;
    /// <summary>Seconds the finger rests, lifted, between strokes.</summary>
    public const float RestSeconds = 0.45f;

    private Vector2 _start;

    /// <summary>The fingertip, moved along the track.</summary>
    public UIRect? Finger { get; set; }
    /// <summary>Reference pixels the finger travels, centred on where it was built.</summary>
    public float Travel { get; set; } = 240f;

    protected override void Start()
    {
        if (Finger != null) _start = Finger.AnchoredPosition;
    }

    protected override void LateUpdate()
    {
        if (Finger == null) return;
        float cycle = StrokeSeconds + RestSeconds;
        float t = (float)(Time.UnscaledTime % cycle);
        float along = t < StrokeSeconds ? EaseFunctions.Evaluate(Ease.InOutCubic, t / StrokeSeconds) : 1f;
        Finger.AnchoredPosition = _start + new Vector2((along - 0.5f) * Travel, 0);
        // Pressed down while it drags, lifted (larger, as if nearer the eye) while it rests.
        float lift = t < StrokeSeconds ? 1f : 1.25f;
        Finger.Scale = new Vector2(lift, lift);
    }
}
