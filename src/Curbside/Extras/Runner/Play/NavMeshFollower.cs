using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Extras.Runner;

/// <summary>
/// A person back on its feet chasing the runner: faster the further behind it is (10 to 22), standing while the runner
/// rides a rail, jumping on the runner within 1 unit (the run fails), and stopping for good at a jump pad.
/// </summary>
public sealed class NavMeshFollower : Component
{
    public const float CatchDistance = 1f, JumpHeight = 2f, JumpSeconds = 0.5f;

    public OfficerController? _officerController;
    public PlayerManager? _playerManager;
    public RagdollController? ragdollController;
    public NavAgent? navMesh;
    public Transform? player { get; private set; }
    public Animator? animator;
    public bool isStopped { get; private set; }

    protected override void Start()
    {
        _playerManager ??= FindObjectOfType<PlayerManager>();
        _officerController ??= _playerManager?.officer ?? FindObjectOfType<OfficerController>();
        player ??= _officerController?.Transform;
        navMesh ??= GetComponent<NavAgent>();
    }

    /// <summary>Up again after a knock-down: the agent on and running.</summary>
    public void FollowPlayer()
    {
        if (isStopped || navMesh == null) return;
        navMesh.Enabled = true;
        animator?.SetTrigger(RunnerAnim.Run);
    }

    /// <summary>The agent's speed for a chaser <paramref name="d"/> units behind (d = 0: unchanged, returned as null).</summary>
    public static float? SpeedFor(float d, bool runnerWalking, bool runnerOnBoard)
    {
        if (!runnerWalking) return 0f;
        if (d <= 0f) return null;
        if (d < 5f) return runnerOnBoard ? 10f : 12f;
        if (d < 10f) return 16f;
        if (d < 16f) return 18f;
        return 22f;
    }

    protected override void Update()
    {
        var pm = _playerManager;
        var agent = navMesh;
        if (isStopped || agent == null || !agent.Enabled || pm == null || pm.ramping || player == null) return;
        if (pm.Ended) { agent.Enabled = false; return; }
        agent.SetDestination(player.Position);
        float d = agent.RemainingDistance;
        if (d > 0f && d < CatchDistance && pm.walking)
        {
            JumpToPlayer();
            return;
        }
        if (SpeedFor(d, pm.walking, pm.skateBoardActive) is { } speed)
        {
            agent.Speed = speed;
            pm.tally.ChaserSpeed(speed);
        }
    }

    private void JumpToPlayer()
    {
        animator?.SetFloat(RunnerAnim.FallInd, 1f);
        animator?.SetBool(RunnerAnim.Fall, true);
        navMesh!.Enabled = false;
        isStopped = true;
        this.DOJump(player!.Position, JumpHeight, 1, JumpSeconds).OnComplete(() =>
        {
            if (ragdollController == null) return;
            ragdollController.Kill(0f);
            ragdollController.Unpinned = true;
        });
        var trigger = _playerManager!.GetComponentInChildren<PlayerTrigger>();
        if (trigger != null) trigger.Fail(PlayerTrigger.FailPeople, pushBack: false);
        _officerController?.OnUnpinnedWithCityPeople();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != RunnerTags.JumpTrigger && other.GameObject.GetComponent<JumpPad>() == null) return;
        isStopped = true;
        if (navMesh != null)
        {
            navMesh.Speed = 0f;
            navMesh.Enabled = false;
        }
        animator?.SetTrigger(RunnerAnim.Idle);
    }
}
