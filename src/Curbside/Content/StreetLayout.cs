using System.Numerics;

namespace Curbside.Content;

/// <summary>
/// Where things stand across a street that runs along +z: the officer's sidewalk is on the +x side (the right,
/// seen from behind the officer), cars park along its kerb, the road and the far sidewalk lie towards −x.
/// </summary>
public static class StreetLayout
{
    public const float RoadHalfWidth = 4f;
    public const float KerbWidth = 0.2f;
    public const float SidewalkWidth = 3.4f;
    public const float SidewalkHeight = 0.15f;
    /// <summary>x of the kerb line on the officer's side.</summary>
    public const float KerbX = RoadHalfWidth;
    /// <summary>x of a parked car's centre line.</summary>
    public const float ParkX = 2.85f;
    /// <summary>x of the officer's path on the sidewalk.</summary>
    public const float PathX = 5.9f;
    /// <summary>x where drivers wait, between the kerb and the officer's path.</summary>
    public const float DriverX = 4.8f;
    /// <summary>x of the signs and meters along the kerb.</summary>
    public const float SignX = 4.45f;
    public const float BuildingFrontX = RoadHalfWidth + KerbWidth + SidewalkWidth + 0.3f;
    /// <summary>Metres of street before the officer's start.</summary>
    public const float Lead = 14f;

    public static Vector3 OnPath(float z) => new(PathX, SidewalkHeight, z);
}
