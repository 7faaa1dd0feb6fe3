using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Shows a slider's value as the fill of its bar.</summary>
public sealed class SliderFill : Component
{
    private Slider? _slider;
    private UIImage? _fill;

    public void Bind(Slider slider, UIImage fill) { _slider = slider; _fill = fill; }

    protected override void LateUpdate()
    {
        if (_slider != null && _fill != null) _fill.FillAmount = _slider.Value;
    }
}
