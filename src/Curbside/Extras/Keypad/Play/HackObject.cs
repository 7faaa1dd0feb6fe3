using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Keypad;

/// <summary>
/// A hackable scene object the keypad opens: a case whose cover swings up, dynamite barrels that blow up, or a door
/// that swings open. <see cref="Blow"/> acts once; every shake is a rotation shake of <see cref="ShakeSeconds"/> s at
/// <see cref="ShakeStrength"/> degrees.
/// </summary>
public sealed class HackObject : Component
{
    public const string OpenTrigger = "Open", OpenBool = "open";
    public const float ShakeSeconds = 1f, ShakeStrength = 5f;
    public const int ShakeVibrato = 10;
    /// <summary>Seconds a door or a cover takes to swing open.</summary>
    public const float SwingSeconds = 0.9f;

    public HackObjectType hackObjectType = HackObjectType.Door;
    public GameObject? CaseBody, CaseCover, Case, barrels, explosion, door;
    /// <summary>Hears "Open" when the door opens (a scene may have none).</summary>
    public Animator? doorAnimator { get; private set; }
    public Collider? collider;
    public bool blowed { get; private set; }
    /// <summary>The hinge the door or the case's cover turns about and the turn (degrees, local) it opens to.</summary>
    public Transform? hinge;
    public Vector3 openEuler;
    /// <summary>What shows once it is open (the vault's gold, the case's money); may be null.</summary>
    public GameObject? inside;

    protected override void Start()
    {
        blowed = false;
        if (collider != null) collider.Enabled = true;
    }

    /// <summary>Opens it, once: a door swings open and shakes, dynamite shakes and explodes, a case opens its cover and shakes.</summary>
    public void Blow()
    {
        if (blowed) return;
        blowed = true;
        DisableCollider();
        var strength = new Vector3(ShakeStrength);
        switch (hackObjectType)
        {
            case HackObjectType.Door:
                doorAnimator?.SetTrigger(OpenTrigger);
                Shake(door, strength);
                break;
            case HackObjectType.Dynamite:
                Shake(barrels, strength);
                explosion?.SetActive(true);
                break;
            default:
                CaseCover?.GetComponent<Animator>()?.SetBool(OpenBool, true);
                Shake(Case, strength);
                break;
        }
        // The swing is ours: the scene's animators, when it has any, only hear of it.
        if (hinge != null) this.DOLocalRotate(hinge, openEuler, SwingSeconds).SetEase(Ease.OutBack);
        inside?.SetActive(true);
    }

    public void DisableCollider()
    {
        if (collider != null) collider.Enabled = false;
    }

    private void Shake(GameObject? go, Vector3 strength)
    {
        if (go != null) this.DOShakeRotation(go.Transform, ShakeSeconds, strength, ShakeVibrato);
    }
}
