/*
 * Each late update reads the animator's state name and progress, passes them with Look to the
 * static Evaluate, and writes the returned alpha, scale and offset to the canvas group and rect,
 * or the scale alone to the transform when there is no rect. Evaluate keeps no state, so the same
 * input gives the same look. Position is worked out from a captured base, not from the last frame,
 * so slides do not add up.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// Turns an animator's state into what the player sees: alpha, scale and slide of a panel (or the scale of a
/// 3D object). Runs after the frame's logic; it never changes game state beyond its own object's looks.
/// </summary>
public sealed class StateVisual : Component
{
    private Vector2 _basePos;
    private Vector3 _baseScale = Vector3.One;
    private bool _captured;
    private UIRect? _rect;
    private CanvasGroup? _group;

    public Animator? Animator { get; set; }
    public StateLook Look { get; set; }
    /// <summary>Reference pixels the panel slides by.</summary>
    public float Slide { get; set; } = 60f;

    protected override void Awake() => Animator ??= GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (Animator?.CurrentState == null) return;
        // Captured once, on the first frame that has a state; a position set on the rect from
        // elsewhere after that is overwritten by the next pass.
        if (!_captured)
        {
            _captured = true;
            _rect = GetComponent<UIRect>();
            _group = GetComponent<CanvasGroup>();
            if (_rect != null) _basePos = _rect.AnchoredPosition;
            _baseScale = Transform.LocalScale;
        }
        var rect = _rect;
        string state = Animator.CurrentState.Name;
        // Without the clamp, progress past the end would leave the range: a closing panel at 1.2
        // would get alpha -0.2.
        float t = Math.Clamp(Animator.NormalizedTime, 0f, 1f);
        var (alpha, scale, offset, open) = Evaluate(Look, state, t);
        var group = _group;
        if (group != null)
        {
            group.Alpha = alpha;
            group.BlocksRaycasts = open;
        }
        if (rect != null)
        {
            rect.Scale = new Vector2(scale, scale);
            // SlideRight travels six times as far: 360 pixels sideways at the default Slide of 60.
            rect.AnchoredPosition = Look == StateLook.SlideRight ? _basePos + new Vector2(offset * Slide * 6f, 0) : _basePos + new Vector2(0, offset * Slide);
        }
        else
        {
            Transform.LocalScale = _baseScale * scale;
        }
    }

    /// <summary>Alpha 0..1, scale, slide 0..1 (1 = fully away) and whether it takes input, for a state at time t.</summary>
    public static (float Alpha, float Scale, float Offset, bool Open) Evaluate(StateLook look, string state, float t)
    {
        switch (look)
        {
            // Halfway through opening the cubic ease gives 0.875, so alpha is 0.875 and the offset
            // 0.125. Input is taken from the first opening frame and refused from the first
            // closing one.
            case StateLook.SlidePanel:
            case StateLook.SlideRight:
                return state switch
                {
                    AnimStates.Opening => (EaseOut(t), 1f, 1f - EaseOut(t), true),
                    AnimStates.Closing => (1f - t, 1f, EaseIn(t), false),
                    AnimStates.Closed => (0f, 1f, 1f, false),
                    _ => (1f, 1f, 0f, true),
                };
            case StateLook.Pop:
                return state switch
                {
                    AnimStates.Opening => (1f, EaseFunctions.Evaluate(Ease.OutBack, t), 0f, true),
                    AnimStates.Closing => (1f, 1f - EaseIn(t), 0f, false),
                    AnimStates.Closed => (0f, 0f, 0f, false),
                    _ => (1f, 1f, 0f, true),
                };
            case StateLook.Pulse:
                // Half a sine wave: the scale rises from 1 to 1.25 at t = 0.5 and returns to 1, so
                // the state starts and ends without a jump.
                return state == AnimStates.Pulse ? (1f, 1f + 0.25f * MathF.Sin(t * MathF.PI), 0f, true) : (1f, 1f, 0f, true);
            case StateLook.PlayPop:
                return state == AnimStates.Play ? (1f, EaseFunctions.Evaluate(Ease.OutBack, t) * 1.0f, 0f, true) : (1f, 1f, 0f, true);
            case StateLook.FadeAway:
                // Alpha holds at 1 for the first 60% of FadeOut and falls over the rest: 0.5 at t
                // = 0.8.
                return state switch
                {
                    AnimStates.FadeOut => (t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f, 1f, 0f, true),
                    AnimStates.Hidden => (0f, 1f, 0f, false),
                    _ => (1f, 1f, 0f, true),
                };
            default:
                return (1f, 1f, 0f, true);
        }
    }

    private static float EaseOut(float t) => EaseFunctions.Evaluate(Ease.OutCubic, t);
    private static float EaseIn(float t) => EaseFunctions.Evaluate(Ease.InCubic, t);
}
