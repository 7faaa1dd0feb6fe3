using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Grows its rectangle in with an overshoot every time it is shown (the "NEW RANK!" ribbon, the offers).</summary>
public sealed class GrowIn : Component
{
    public float Seconds { get; set; } = 0.4f;

    protected override void OnEnable()
    {
        var rect = GetComponent<UIRect>();
        if (rect == null) return;
        rect.DOKill();
        rect.Scale = Vector2.Zero;
        rect.DOScale(Vector2.One, Seconds).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
