using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>A big star of the success panel: waits unseen when shown, then pops in with an overshoot.</summary>
public sealed class StarPop : Component
{
    private const float PopSeconds = 0.45f;

    protected override void OnEnable()
    {
        var rect = GetComponent<UIRect>();
        if (rect != null) rect.Scale = Vector2.Zero;
    }

    /// <summary>Pops the star in.</summary>
    public void Pop()
    {
        var rect = GetComponent<UIRect>();
        if (rect == null) return;
        rect.DOKill();
        rect.Scale = Vector2.Zero;
        rect.DOScale(Vector2.One, PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
