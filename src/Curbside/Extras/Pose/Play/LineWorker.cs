using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Extras.Pose;

/// <summary>
/// An extra's scene's worker: when created it makes sure the persistent root exists (found when there is one, made
/// from its resource only when there is none, so a scene started on its own still has one and never gets a second),
/// and <see cref="Tap"/> fires its "On" trigger.
/// </summary>
public sealed class LineWorker : Component
{
    public const string OnTrigger = "On";

    public RootObject? rootObject { get; private set; }

    protected override void Awake()
    {
        rootObject = FindObjectOfType<RootObject>(includeInactive: true);
        if (rootObject != null) return;
        var made = Runtime.Resources.Instantiate(RootObject.ResourcePath);
        rootObject = made.GetComponentInChildren<RootObject>(includeInactive: true);
    }

    public void Tap() => GetComponent<Animator>()?.SetTrigger(OnTrigger);
}
