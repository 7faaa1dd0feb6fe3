using System.Numerics;
using Curbside.Engine;

namespace Curbside.Camera;

/// <summary>Keeps x at 0 and takes an object's height and depth.</summary>
public sealed class FollowAnObject : Component
{
    public GameObject? followObject;

    protected override void Update()
    {
        if (followObject == null) return;
        var p = followObject.Transform.Position;
        Transform.Position = new Vector3(0, p.Y, p.Z);
    }
}
