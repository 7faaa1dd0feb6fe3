/*
 * Turns the officer's trigger contacts into game events, chosen by the other collider's tag.
 * Entering handles cars, walls and event markers; staying handles camera zones, stage markers and
 * checkpoints; leaving a camera zone may restore the default camera. _camControllerTrigger carries
 * the current zone from stay to exit, and hitCount, zeroed by Setup, decides whether a wall hit
 * injures or ends the run.
 */
using Curbside.Engine;
using Curbside.Level;
using Curbside.Audio;

namespace Curbside.Officer;

public sealed partial class OfficerController
{
    /// <summary>Seconds from a survivable wall hit to running again.</summary>
    public const float InjuryRecoverySeconds = 3.5f;

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.GameObject;
        switch (other.Tag)
        {
            case Tags.Car:
                ArriveAtCar(body);
                break;
            case Tags.WallCollider:
                HitWall();
                break;
            case Tags.EventMarker:
                var script = body.GetComponent<EventingScript>();
                script?.ExecuteEvents();
                // Switched off after its events have run, so the marker does not fire again on a
                // later contact.
                body.SetActive(false);
                // The end of the path: the officer takes the success pose.
                if (script is { eventing.endStage: true } && !LevelEnded && !gameEnded) PlayerEndedSuccess();
                break;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        var body = other.GameObject;
        switch (other.Tag)
        {
            case Tags.CameraZone:
                EnterCameraZone(body);
                break;
            case Tags.StageMarker:
                _gameManager?.StageSetup(0);
                // Stays repeat while the contact lasts; switching the marker off keeps StageSetup
                // from running again.
                body.SetActive(false);
                break;
            case Tags.Checkpoint:
                body.SetActive(false);
                PlaySound(Sfx.StageChime);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != Tags.CameraZone || other.GameObject != _camControllerTrigger) return;
        var setup = other.GameObject.GetComponent<CamControlTrigger>()?.camSetup;
        // Without setDefaultOnExit the zone stays the current one, so re-entering it applies
        // nothing.
        if (setup == null || !setup.setDefaultOnExit) return;
        _camControllerTrigger = null;
        var follow = _gameManager?._cameraFollow;
        if (follow == null) return;
        // Written into the default setup itself, so later returns to the default use this damping
        // too; zero or less keeps the old value.
        if (setup.overWriteDefaultCamDamp > 0f) follow._defaultCamSetup.camDamp = setup.overWriteDefaultCamDamp;
        follow.SetCamControlValues(follow._defaultCamSetup);
    }

    private void EnterCameraZone(GameObject zone)
    {
        // Stays arrive every physics step; a zone is applied only when it becomes the current one.
        if (zone == _camControllerTrigger) return;
        // Recorded before the component check, so a zone lacking it logs once instead of at every
        // physics step.
        _camControllerTrigger = zone;
        var trigger = zone.GetComponent<CamControlTrigger>();
        if (trigger == null)
        {
            Runtime.Log.Error($"Camera zone '{zone.Name}' has no CamControlTrigger; its settings are skipped.");
            return;
        }
        _gameManager?._cameraFollow?.SetCamControlValues(trigger.camSetup);
    }

    private void HitWall()
    {
        int before = hitCount;
        hitCount++;
        // The first hit (before = 0) only injures; the second (before = 1) ends the run, failing
        // the level 2.05 seconds later through WaterFallIE.
        if (before == 1 && !gameEnded)
        {
            gameEnded = true;
            unpinned = true;
            OpenFailCam();
            GoLimp();
            StartCoroutine(WaterFallIE());
            return;
        }
        // Only the animation changes here; the follow speed is untouched, so the injured officer
        // keeps moving along the path.
        _ANIMATOR.SetTrigger(OfficerAnim.Injured);
        StartCoroutine(RunAfterInjuryIE());
    }

    private System.Collections.IEnumerator RunAfterInjuryIE()
    {
        yield return WaitForSeconds.Of(InjuryRecoverySeconds);
        _ANIMATOR.SetTrigger(OfficerAnim.Run);
    }
}
