using System.Numerics;
using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>
/// Pops a bubble in while its target is near and out once it is far, with enter and exit curves for width and
/// height. Between the two distances the bubble keeps its state.
/// </summary>
public sealed class SpeechBubbleShowPerDistance : Component
{
    /// <summary>What approaches; none: the main camera.</summary>
    public Transform? target;
    /// <summary>Where the bubble is; none: its own transform.</summary>
    public Transform? origin { get; private set; }
    public Vector3 vec3InitScale { get; private set; } = Vector3.One;
    public float AppearOnDistance = 3f;
    public BubbleCurve xEnterSizeScale = BubbleCurve.EnterX(), yEnterSizeScale = BubbleCurve.EnterY();
    public float xEnterSizeTimePassed, yEnterSizeTimePassed;
    public float DisappearOnDistance = 5f;
    public BubbleCurve xExitSizeScale = BubbleCurve.Exit(), yExitSizeScale = BubbleCurve.Exit();
    public float xExitSizeTimePassed = float.MaxValue, yExitSizeTimePassed = float.MaxValue;
    public bool bInside, bOutside, bshow;
    public float fDistance { get; private set; }
    /// <summary>The scale applied this frame.</summary>
    public Vector3 vec3DialogScale { get; private set; }

    protected override void Start()
    {
        vec3InitScale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        float d = DistanceTarget.Between(Runtime, target, (origin ?? Transform).Position);
        fDistance = d;
        bOutside = d > DisappearOnDistance;
        bInside = d < AppearOnDistance;
        if (bOutside) bshow = false;
        if (bInside) bshow = true;
        float dt = Time.DeltaTime, x, y;
        if (bshow)
        {
            xExitSizeTimePassed = yExitSizeTimePassed = 0f;
            xEnterSizeTimePassed += dt;
            yEnterSizeTimePassed += dt;
            x = xEnterSizeScale.Evaluate(xEnterSizeTimePassed);
            y = yEnterSizeScale.Evaluate(yEnterSizeTimePassed);
        }
        else
        {
            xEnterSizeTimePassed = yEnterSizeTimePassed = 0f;
            xExitSizeTimePassed += dt;
            yExitSizeTimePassed += dt;
            x = xExitSizeScale.Evaluate(xExitSizeTimePassed);
            y = yExitSizeScale.Evaluate(yExitSizeTimePassed);
        }
        vec3DialogScale = new Vector3(vec3InitScale.X * x, vec3InitScale.Y * y, vec3InitScale.Z);
        Transform.LocalScale = vec3DialogScale;
    }
}
