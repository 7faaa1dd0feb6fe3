using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

/// <summary>A dollar that starts still and spins at 180°/s about x once <see cref="Rotate"/> is called.</summary>
public sealed class RotateDollar : Component
{
    public const float Spin = 180f;
    public bool rotate;

    protected override void Start()
    {
        if (GetComponent<ConstantMotion>() is { } m) m.rotation.X = 0f;
    }

    public void Rotate()
    {
        if (GetComponent<ConstantMotion>() is { } m) m.rotation.X = Spin;
    }
}
