using System.Numerics;
using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Extras.Beauty;

/// <summary>
/// In the hand game the player is the big hand: the officer carries it as his jewellery holder and stands out of
/// sight behind the camera, so that what asks him for his hand finds this one.
/// </summary>
public sealed class PlayerHandLink : Component
{
    public GameObject? hand;
    /// <summary>Where the officer waits, well behind the camera.</summary>
    public static readonly Vector3 OfficerAside = new(0f, 0f, -60f);

    protected override void Start()
    {
        var officer = FindObjectOfType<OfficerController>();
        if (officer == null) return;
        officer.jewelleryHolder = hand;
        officer.splineFollower.Follow = false;
        officer.Transform.Position = OfficerAside;
    }
}
