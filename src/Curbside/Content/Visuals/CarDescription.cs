using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>On a parked car: how the car panel names it ("RED SEDAN · CTY 137 · parked 09:40").</summary>
public sealed class CarDescription : Component
{
    public string Caption { get; set; } = "";
}
