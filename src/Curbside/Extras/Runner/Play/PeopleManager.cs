using System.Numerics;
using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Extras.Runner;

/// <summary>
/// A person on the runner track (tag "BoardEnemy"). Knocked over, it flies off as a ragdoll with a burst, lies, gets
/// up 2 s later and chases the runner (<see cref="NavMeshFollower"/>), unless the run has ended by then.
/// </summary>
public sealed class PeopleManager : Component
{
    public const float GetUpSeconds = 2f;
    /// <summary>Where a knocked person lands, relative to where it stood: ahead along the track and aside.</summary>
    public const float FlyAhead = 4f, FlyAside = 1.6f, FlyHeight = 1.6f, FlySeconds = 0.6f;

    public RagdollController? ragdollController;
    public SplineFollower? splineFollower;
    public CapsuleCollider? capsuleCollider;
    public GameObject? SkateBoardObj;
    public LimbIK? limbIK;
    public NavMeshFollower? navMeshFollower { get; private set; }
    public OfficerController? _officerController;
    public Animator? anim;
    public bool splineOn;
    public bool knocked { get; private set; }

    protected override void Start()
    {
        _officerController ??= FindObjectOfType<OfficerController>();
        navMeshFollower ??= GetComponent<NavMeshFollower>();
        anim?.SetTrigger(splineOn ? RunnerAnim.SkateBoardOn : RunnerAnim.Idle);
        if (splineFollower != null && splineOn) splineFollower.Follow = true;
    }

    /// <summary>Knocked over by the runner.</summary>
    public void SkateBoardDown()
    {
        if (knocked) return;
        knocked = true;
        if (splineOn && splineFollower != null) splineFollower.Follow = false;
        if (ragdollController != null) RunnerRagdolls.Throw(ragdollController, Runtime.Random, 1);
        if (capsuleCollider != null) capsuleCollider.IsTrigger = true;
        SkateBoardObj?.SetActive(false);
        if (limbIK != null) limbIK.Enabled = false;
        // A figure with muscles flies by its pushes; one without is thrown whole.
        if (ragdollController is not { HasMuscles: true })
        {
            var p = Transform.Position;
            float side = p.X >= 0f ? 1f : -1f;
            this.DOJump(new Vector3(p.X + side * FlyAside, p.Y, p.Z + FlyAhead), FlyHeight, 1, FlySeconds);
        }
        if (_officerController is { gameEnded: true }) return;
        CallAfter(_getUp, GetUpSeconds);
    }

    // Made once, so a person knocked in play allocates nothing.
    private readonly Action _getUp;

    public PeopleManager() => _getUp = GetUp;

    private void GetUp()
    {
        if (_officerController is { gameEnded: true }) return;
        if (ragdollController != null)
        {
            // Up where the body came down: the person stands at its pelvis, facing the way it was.
            if (ragdollController.HasMuscles)
            {
                var at = ragdollController.PointOf(RagdollMuscle.Pelvis);
                Transform.Position = new Vector3(at.X, Transform.Position.Y, at.Z);
            }
            RunnerRagdolls.GetUp(ragdollController);
        }
        navMeshFollower?.FollowPlayer();
    }
}
