using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Content.Visuals;

/// <summary>Names the car of the current encounter at the top of the car panel.</summary>
public sealed class CarCaption : Component
{
    private GameObject? _shown;
    private OfficerController? _officer;

    public TextLabel? Label { get; set; }

    protected override void LateUpdate()
    {
        if (Label == null) return;
        if (_officer == null || _officer.IsDestroyed) _officer = FindObjectOfType<OfficerController>();
        var car = _officer?.zoomedCar;
        if (car == _shown) return;
        _shown = car;
        Label.Text = car?.GetComponent<CarDescription>()?.Caption ?? "";
    }
}
