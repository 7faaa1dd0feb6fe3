using System.Numerics;
using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Extras.Ufo;

/// <summary>Puts the bonus spear in the officer's right hand (hidden until the bonus section arms it), once the officer is there.</summary>
public sealed class SpearHolder : Component
{
    /// <summary>Where the spear sits on the officer, in its frame: raised in the right hand over the shoulder, pointing ahead.</summary>
    public static readonly Vector3 HandOffset = new(0.45f, 1.7f, 0.2f);

    public GameObject? spear;

    protected override void Start()
    {
        var officer = FindObjectOfType<OfficerController>();
        if (officer == null || spear == null) return;
        spear.Transform.SetParent(officer.Transform);
        spear.Transform.LocalPosition = HandOffset;
        spear.Transform.LocalRotation = Quaternion.Identity;
        spear.SetActive(false);
        officer.x1X2Spear = spear;
    }
}
