using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Blinks a street label (an expired meter) by fading its text and card in and out.</summary>
public sealed class Blinker : Component
{
    private TextMesh3D? _label;
    private Color _ink, _card;

    public float Period { get; set; } = 1f;

    protected override void Awake()
    {
        _label = GetComponent<TextMesh3D>();
        if (_label == null) return;
        _ink = _label.Color;
        _card = _label.Background ?? Color.Clear;
    }

    protected override void Update()
    {
        if (_label == null) return;
        bool on = (Time.Time % Period) < Period * 0.6f;
        _label.Color = on ? _ink : _ink.WithAlpha(0.25f);
        _label.Background = on ? _card : _card.Scale(0.5f);
    }
}
