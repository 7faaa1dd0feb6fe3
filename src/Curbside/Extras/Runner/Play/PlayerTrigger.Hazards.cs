using System.Collections;
using System.Numerics;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Runner;

public sealed partial class PlayerTrigger
{
    /// <summary>The runner's failures, as the report names them.</summary>
    public const string FailPolice = "Police", FailStairDrop = "StairDrop", FailPeople = "People";
    /// <summary>What the failure panel tells the player for each way a run fails.</summary>
    /// <summary>Where the failure camera stands, and what it looks at, from a runner down a stairwell (metres).</summary>
    public static readonly Vector3 StairFailView = new(1.2f, 4.6f, -3.2f), StairFailLook = new(0f, 0.6f, 0.4f);
    /// <summary>Seconds a runner down a stairwell takes from the rim to its floor.</summary>
    public const float StairFallSeconds = 0.6f;
    private Vector3 _fallToward;
    public const string CaughtByPolice = "Caught by the police!", FellDownStairs = "You fell down the stairs!", CaughtByPeople = "The crowd caught you!";

    private void Banana(GameObject banana)
    {
        var pm = _playerManager!;
        if (Fever)
        {
            Haptic(HapticTypes.SoftImpact);
            KnockAway(banana);
            return;
        }
        Haptic(HapticTypes.MediumImpact);
        banana.Tag = Tags.Untagged;
        if (Tally is { } t) t.bananas++;
        _officerController?._ANIMATOR.SetTrigger(RunnerAnim.FallDrop);
        if (_swipeController != null) _swipeController.Enabled = false;
        banana.GetComponent<Animator>()?.SetTrigger(RunnerTags.ScaleBanana);
        this.TweenValue(1f, 0f, 1f, v => banana.Transform.LocalScale = new Vector3(v));
        CallAfter(() => Runtime.Destroy(banana), 1.1f);
        if (pm.skateBoardActive && skateBoardObj != null) FlingBoard(pm);
        StartCoroutine(OpenController());
    }

    private void FlingBoard(PlayerManager pm)
    {
        var old = skateBoardObj!;
        old.Transform.SetParent(null, keepWorld: true);
        var body = skateBoardRigidbody ?? old.GetComponent<Rigidbody>() ?? old.AddComponent<Rigidbody>();
        body.IsKinematic = false;
        body.UseGravity = true;
        body.AddForce(Vector3.UnitZ * forcePower - Vector3.UnitX * forcePower * 0.5f);
        body.AddTorque(Vector3.UnitY * forcePower);
        CallAfter(() => Runtime.Destroy(old), 1f);
        pm.skateBoardActive = false;
        if (makeSkateboard == null) { skateBoardObj = null; pm.skateBoard = null; return; }
        var fresh = makeSkateboard(pm.BodyPivot);
        fresh.SetActive(false);
        skateBoardObj = fresh;
        skateBoardRigidbody = fresh.GetComponent<Rigidbody>();
        pm.skateBoard = fresh;
    }

    // Steering comes back after the slip, unless the run ended meanwhile.
    private IEnumerator OpenController()
    {
        yield return WaitForSeconds.Of(SlipSeconds);
        var pm = _playerManager;
        if (pm == null || pm.Ended || _swipeController == null) yield break;
        _swipeController.Enabled = true;
        _officerController?._ANIMATOR.SetTrigger(pm.skateBoardActive ? RunnerAnim.SkateBoardOn : RunnerAnim.Run);
    }

    private void Police(GameObject police)
    {
        police.Tag = Tags.Untagged;
        var officer = police.GetComponent<PoliceOfficer>();
        if (Fever)
        {
            Haptic(HapticTypes.SoftImpact);
            _gameManager?.PushPeoplev2TextFX(police.Transform.Position + new Vector3(0f, 1.6f, 0f));
            officer?.Thrown(Runtime.Random);
            return;
        }
        Haptic(HapticTypes.Failure);
        _gameManager?.RayJumpEndFX(police.Transform.Position);
        UI.Captions.Say(Runtime, UI.Captions.PoliceWhistle);
        officer?.Catch();
        _officerController?._ANIMATOR.SetTrigger(RunnerAnim.FallDropPolice);
        Fail(FailPolice, pushBack: true);
        if (Tally is { } t) t.caughtByPolice = true;
    }

    private void StairDrop(GameObject stair)
    {
        Haptic(HapticTypes.Failure);
        _gameManager?.RayJumpEndFX(stair.Transform.Position);
        _playerManager!._splineFollower.Follow = false;
        var box = stair.GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = true;
        // Down the stairwell: the body drops into it as it goes limp.
        var pm = _playerManager;
        var from = pm.Transform.Position;
        var landing = Stairwell.Landing(stair.Transform, from);
        pm.DOMove(landing - new Vector3(0f, 0.5f, 0f), 0.5f).SetEase(Ease.InQuad);
        // The limp body is sent over the steps to the landing, not left to tumble back onto the street.
        _fallToward = new Vector3(landing.X - from.X, 0f, landing.Z - from.Z) / StairFallSeconds;
        // The body lands on the stairwell's floor, not on the street over the hole.
        if (ragdollBehaviour != null) ragdollBehaviour.GroundHeight = landing.Y;
        // The failure shot looks down into the stairwell from behind, over its near wall, at the body on its floor.
        if (_gameManager?._levelManager?.onFailCam is { } cam)
        {
            cam.FollowOffset = StairFailView;
            cam.LookAtOffset = StairFailLook;
        }
        Fail(FailStairDrop, pushBack: false);
    }

    /// <summary>The run fails: the runner stops and goes limp, the board goes, and the failure panel opens.</summary>
    public void Fail(string by, bool pushBack)
    {
        var pm = _playerManager;
        if (pm == null || pm.tally.failedBy != null) return;
        pm.tally.failedBy = by;
        string reason = by switch { FailPolice => CaughtByPolice, FailStairDrop => FellDownStairs, _ => CaughtByPeople };
        if (_officerController != null) _officerController.stopCharacter = true;
        if (_swipeController != null) _swipeController.Enabled = false;
        pm._splineFollower.Follow = false;
        if (ragdollBehaviour != null) RunnerRagdolls.Throw(ragdollBehaviour, Runtime.Random, pushBack ? -1 : 0, pm.Velocity - _fallToward);
        if (pm.skateBoardActive) skateBoardObj?.SetActive(false);
        Sound(Sfx.Bump);
        _gameManager?.SwitchCamera(pm.walkCam, _gameManager._levelManager?.onFailCam, pm.followCam);
        _gameManager?.Flow.Fail(reason);
    }

    private void Breakable(GameObject obstacle)
    {
        var b = obstacle.GetComponent<BreakableOnTheWayController>();
        if (b == null || b._state != 0) return;
        b.Hit(Fever ? b._health : 1);
        if (b._state != 0) return;
        // It still stands: the runner bounces off and runs into it again.
        var pm = _playerManager!;
        if (!pm.walking || pm.jumping) return;
        var p = pm.Transform.Position;
        // The bounce takes the body out of the volume, so running on into it is the next hit.
        pm.DOMove(new Vector3(p.X, p.Y, p.Z - BreakableBounce), 0.15f);
    }
}
