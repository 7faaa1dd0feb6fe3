using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Gently bobs a hint to and fro so the eye finds it (real time, so it moves on the start screen too).</summary>
public sealed class Bobbing : Component
{
    private Vector2 _base;
    private UIRect? _rect;

    /// <summary>Reference pixels each way.</summary>
    public float Amount { get; set; } = 8f;
    /// <summary>How far it stands from where it rests now, in reference pixels (zero before it starts).</summary>
    public Vector2 Offset => _rect == null ? Vector2.Zero : _rect.AnchoredPosition - _base;
    /// <summary>Which way it moves: up and down unless told otherwise.</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    protected override void Start()
    {
        _rect = GetComponent<UIRect>();
        if (_rect != null) _base = _rect.AnchoredPosition;
    }

    protected override void LateUpdate()
    {
        if (_rect == null) return;
        _rect.AnchoredPosition = _base + Direction * (MathF.Sin((float)Time.UnscaledTime * 3f) * Amount);
    }
}
