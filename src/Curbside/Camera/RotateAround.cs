using System.Numerics;
using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>Turns its object once about its vertical axis every 5 s, without end.</summary>
public sealed class RotateAround : Component
{
    /// <summary>Seconds per full turn.</summary>
    public const float TurnSeconds = 5f;

    protected override void Start()
    {
        var tr = Transform;
        var rest = tr.LocalRotation;
        this.TweenValue(0f, 360f, TurnSeconds, a => tr.LocalRotation = rest * MathUtil.FromEulerDegrees(new Vector3(0, a, 0)))
            .SetEase(Ease.Linear).SetLoops(-1);
    }
}
