using System.Numerics;
using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>Takes one transform's position and another's yaw, keeping its own pitch and roll.</summary>
public sealed class FollowTransform : Component
{
    public Transform? positionObj, rotationObj;

    protected override void Update()
    {
        if (positionObj != null) Transform.Position = positionObj.Position;
        if (rotationObj == null) return;
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(e.X, rotationObj.EulerAngles.Y, e.Z);
    }
}
