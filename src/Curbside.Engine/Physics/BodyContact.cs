using System.Numerics;

namespace Curbside.Engine;

/// <summary>A point where a body's solid volume touches (or nearly touches) the ground or a static solid box.</summary>
internal struct BodyContact
{
    /// <summary>World point on the body.</summary>
    public Vector3 Point;
    /// <summary>Unit normal of the surface, pointing out of it towards the body.</summary>
    public Vector3 Normal;
    /// <summary>How far the body is inside the surface; negative while a small gap remains.</summary>
    public float Depth;

    // Worked out once per step for the solver: the lever from the centre of mass, the two sliding directions,
    // each direction's spin per unit impulse and its effective mass, the wanted speed apart, the impulses so far,
    // and the push so far that moves the body out of the overlap.
    public Vector3 Lever, Tangent1, Tangent2, SpinN, SpinT1, SpinT2;
    public float MassN, MassT1, MassT2, Target, ImpulseN, ImpulseT1, ImpulseT2, Push;
}
