/*
 * Carries out an event script's Eventing on the level. SetupE stores the manager and hides the
 * objects to be revealed; ExecuteEvents later shows them, drives the animators and hands the
 * ticked actions to RunGameActions. The static helpers keep no state of their own and work on the
 * manager, its officer, UI and cameras. A slide or bridge walk is started and ended by separate
 * flags, and the end flag stops the vibration that the start flag began.
 */
using Curbside.Audio;
using Curbside.Camera;
using Curbside.Engine;
using Curbside.Officer;

namespace Curbside.Level;

public sealed partial class EventingScript
{
    private const int SlideStartVoice = 1, SlideEndVoice = 2, SlideSound = 1;
    private const float SlideHapticStrength = 0.4f, BridgeHapticStrength = 0.3f, ContinuousHapticSeconds = 15f;
    /// <summary>The officer falls with its forward speed divided by this.</summary>
    private const float FallSpeedDivider = 10f;
    /// <summary>Which dance the officer does at the stage end.</summary>
    private const float StageEndDance = 2f;
    /// <summary>Forward speed of the released bonus spear, world units per second.</summary>
    public const float SpearSpeed = 15f;

    /// <summary>Links the script to the level's manager at level start and hides the objects it shows when it fires.</summary>
    public void SetupE(GameManager gm)
    {
        _gameManager = gm;
        // Must come before the first firing: run afterwards, it would hide the revealed objects
        // again.
        foreach (var o in eventing.activateObjects) o?.SetActive(false);
    }

    /// <summary>
    /// Fires the script: objects, animations, then every ticked game action in a fixed order, then the camera shake,
    /// haptic, sound and cut scene on this object. Acts every time it is fired.
    /// </summary>
    public void ExecuteEvents()
    {
        // Looks the manager up when SetupE has not run. If none is found, only the game actions
        // are skipped.
        _gameManager ??= FindLevel();
        var e = eventing;
        foreach (var o in e.activateObjects) o?.SetActive(true);
        // Runs after the show loop, so an object listed in both arrays ends up hidden.
        foreach (var o in e.deactivateObjects) o?.SetActive(false);
        foreach (var p in e.playAnimators) p?.animator?.SetTrigger(p.animTrigger);
        foreach (var s in e.setAnimatorSpeeds) if (s?.animator != null) s.animator.Speed = s.speed;

        var gm = _gameManager;
        if (gm != null) RunGameActions(gm, e);
        // Needs no manager, hence its place outside RunGameActions.
        if (e.unEquipHeavyWeapon != null) e.unEquipHeavyWeapon.equipped = false;

        GetComponent<ShakeCamera>()?.ShakeCamMyValue();
        GetComponent<Vibrate>()?.VibrateMyHapticType();
        GetComponent<PlaySound>()?.PlayMySound();
        GetComponent<CutSceneScript>()?.CutSceneProc();
    }

    private static void RunGameActions(GameManager gm, Eventing e)
    {
        var officer = gm._officerController;
        var haptics = gm._rootObject.vibrationController;
        if (officer != null)
        {
            if (e.stopPlayer) officer.stopCharacter = true;
            if (e.fallPlayer)
            {
                officer.PlayerFall(FallSpeedDivider);
                officer.gameWillEnd = true;
                officer.gameWillFail = true;
            }
            if (e.jumpPlayer) officer.PlayerJump();
        }
        if (e.startWalkingOnBridge) haptics?.Vibrate(BridgeHapticStrength, BridgeHapticStrength, ContinuousHapticSeconds);
        // Checked after the start flag, so a script with both ticked ends with the haptic stopped.
        if (e.stopWalkingOnBridge) haptics?.StopContinuousHaptic();
        if (e.startSliding && e.sliderManager != null)
        {
            e.sliderManager.ActivateSlidingParticleFX(true);
            SlideStarted(gm);
        }
        if (e.startBonusSection) StartBonusSection(gm);
        // Follows the bonus start: with both flags ticked, _gameSection goes to X1X2 and then ends
        // as ArrowReleased.
        if (e.releaseBonusSpear) ReleaseBonusSpear(gm);
        if (e.startSlidingFinish && e.sliderManagerFinish != null)
        {
            e.sliderManagerFinish.ActivateSlidingParticleFX(true);
            SlideStarted(gm);
        }
        // Ends are handled after both starts, so a script that ticks start and end for one slider
        // leaves its particles off and isSliding false.
        if (e.endSliding && e.sliderManager != null)
        {
            e.sliderManager.ActivateSlidingParticleFX(false);
            e.sliderManager.isSliding = false;
            SlideEnded(gm);
        }
        if (e.endSlidingFinish && e.sliderManagerFinish != null)
        {
            e.sliderManagerFinish.ActivateSlidingParticleFX(false);
            e.sliderManagerFinish.isSliding = false;
            SlideEnded(gm);
        }
        if (e.endStage) EndStage(gm);
        if (e.slowMotionEffect > 0f)
        {
            gm._makeNoise?.PlaySFX(Sfx.WhooshDown);
            gm._makeNoise?.PlaySFX(Sfx.Boom);
            gm._camSlowMotionDelay?.SlowMotionEffect(e.slowMotionEffect);
        }
        if (e.endSlowMotionEffect) gm._camSlowMotionDelay?.EndMotionEffect();
    }

    private static void SlideStarted(GameManager gm)
    {
        gm._rootObject.vibrationController?.Vibrate(SlideHapticStrength, SlideHapticStrength, ContinuousHapticSeconds);
        gm._PlayerVoice?.Speech(SlideStartVoice);
        gm._slideNoise?.PlaySFX(SlideSound);
    }

    private static void SlideEnded(GameManager gm)
    {
        gm._rootObject.vibrationController?.StopContinuousHaptic();
        // Silences _slideNoise only; the closing speech goes through _PlayerVoice.
        gm._slideNoise?.StopAllSounds();
        gm._PlayerVoice?.Speech(SlideEndVoice);
    }

    private static void StartBonusSection(GameManager gm)
    {
        gm._gameSection = GameSection.X1X2;
        gm._gameUIManager.taptaptap?.SetActive(true);
        gm._officerController?.x1X2Spear?.SetActive(true);
    }

    private static void ReleaseBonusSpear(GameManager gm)
    {
        gm._gameSection = GameSection.ArrowReleased;
        gm._gameUIManager.levelProgressHolder?.SetActive(false);
        gm._gameUIManager.taptaptap?.SetActive(false);
        // Records the tap count as it stands at the release.
        gm._taptapCountFinish = gm._taptapCount;
        var officer = gm._officerController;
        // Without an officer the section, UI and tap count have still changed; only the throw is
        // left out.
        if (officer == null) return;
        var spear = officer.x1X2Spear;
        // Detached with its world placement kept, so the spear stays where it is and no longer
        // moves with a parent.
        spear?.Transform.SetParent(null, keepWorld: true);
        officer.ThrowSpearTrigger();
        officer.stopCharacter = true;
        officer.GotoIdle();
        var motion = spear?.GetComponent<ConstantMotion>();
        // ConstantMotion applies this along the spear's own z axis: at 15 units per second, a 0.02
        // second frame moves it 0.3 units. X and Y keep their values.
        if (motion != null) motion.translation.Z = SpearSpeed;
        officer.OpenBonusFlightCam();
    }

    private static void EndStage(GameManager gm)
    {
        var officer = gm._officerController;
        if (officer != null)
        {
            if (officer.splineFollower != null) officer.splineFollower.Follow = false;
            // Set before the trigger, so the dance index is already in place when the animator
            // reacts.
            officer._ANIMATOR?.SetFloat(OfficerAnim.DancingInd, StageEndDance);
            officer._ANIMATOR?.SetTrigger(OfficerAnim.DancingTrigger);
        }
        // Clears the walking camera's follow target before OpenRutbeCam switches that camera off
        // and the rank camera on.
        if (gm._levelManager.gameCam != null) gm._levelManager.gameCam.Follow = null;
        gm.OpenRutbeCam();
        gm.StageEndNewAfterTime();
    }
}
