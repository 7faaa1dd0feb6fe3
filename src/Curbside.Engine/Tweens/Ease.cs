/*
 * Names the curves SetEase takes, numbered by position from Linear, 0, to InOutSine, 11.
 */
namespace Curbside.Engine;

/// <summary>Easing curves for tweens.</summary>
public enum Ease
{
    Linear = 0,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    OutBack, InBack, OutElastic, OutBounce, InOutSine,
}
