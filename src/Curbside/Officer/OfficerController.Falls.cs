using System.Collections;
using Curbside.Audio;
using Curbside.Engine;

namespace Curbside.Officer;

public sealed partial class OfficerController
{
    /// <summary>Seconds from a fall's cause to the fall itself (the haptic, the fall pose, the body dropping).</summary>
    public const float FallOnsetSeconds = 0.05f;
    /// <summary>Seconds the fallen officer lies (in the water, or off the path) before the level fails.</summary>
    public const float LieSeconds = 2f;
    /// <summary>Seconds from an event script's fall to its slowing of the officer (and, but for the last fall, the failure).</summary>
    public const float ScriptFallSeconds = 0.1f;
    /// <summary>Seconds from the water, or from leaving the path, to the failure.</summary>
    public const float WaterFallFailSeconds = FallOnsetSeconds + LieSeconds;
    /// <summary>Seconds from an event script's fall to the failure.</summary>
    public const float ScriptFallFailSeconds = FallOnsetSeconds + ScriptFallSeconds;

    /// <summary>The water trigger: the officer goes limp and the level fails <see cref="WaterFallFailSeconds"/> later. Acts once.</summary>
    public void WaterTouched()
    {
        if (touchedWater) return;
        touchedWater = true;
        GoLimp();
        StartCoroutine(WaterFallIE());
    }

    /// <summary>A kill trigger or a zombie hit: death animation and immediate failure, even after another fall.</summary>
    public void PlayerSmash()
    {
        Haptics?.Vibrate(HapticTypes.Warning);
        if (!gameEnded)
        {
            gameEnded = true;
            unpinned = true;
            OpenFailCam();
            GoLimp();
            StartCoroutine(WaterFallIE());
        }
        // The duel's opponent's sign picks the fall (0 where no duel was thrown).
        switch (_gameManager is { } gm ? gm.GetComponent<Extras.Duel.DuelThrows>()?.opponentSelection ?? 0 : (int?)null)
        {
            case 0:
            case 1:
                _ANIMATOR.SetFloat(OfficerAnim.DeathInd, 9f);
                _ANIMATOR.SetBool(OfficerAnim.Death, true);
                break;
            case 2:
                _ANIMATOR.SetFloat(OfficerAnim.DefeatedInd, 9f);
                _ANIMATOR.SetBool(OfficerAnim.DefeatedHair, true);
                break;
        }
        StopVoice();
        _gameManager?._slideNoise?.StopAllSounds();
        stopCharacter = true;
        _gameManager?.Flow.Fail();
    }

    /// <summary>The scene's ragdoll release: the officer leaves the path and falls.</summary>
    public void OnUnpinned()
    {
        if (gameEnded) return;
        gameEnded = true;
        unpinned = true;
        splineFollower.Follow = false;
        StartCoroutine(WaterFallIE());
    }

    /// <summary>The head trigger: the officer leaves the path and falls.</summary>
    public void OnPlayerDown()
    {
        if (gameEnded) return;
        gameEnded = true;
        splineFollower.Follow = false;
        if (limbIK != null) limbIK.Enabled = false;
        StartCoroutine(WaterFallIE());
    }

    /// <summary>The crowd follower knocked the officer over.</summary>
    public void OnUnpinnedWithCityPeople()
    {
        if (gameEnded) return;
        gameEnded = true;
        unpinned = true;
        stopCharacter = true;
        GoLimp();
        StartCoroutine(WaterFallIE());
    }

    /// <summary>An event script's fall (scripts pass 10): the level fails <see cref="ScriptFallFailSeconds"/> later, the officer is not halted.</summary>
    public void PlayerFall(float moveForwardSpeedDividerLocal) => StartCoroutine(FallIE(moveForwardSpeedDividerLocal));

    /// <summary>The win pose at the end marker.</summary>
    public void PlayerEndedSuccess()
    {
        stopCharacter = true;
        PlaySound(Sfx.Bump);
        _ANIMATOR.SetBool(OfficerAnim.Fall, false);
        _ANIMATOR.SetFloat(OfficerAnim.DancingInd, Runtime.Random.Range(0, 2));
        _ANIMATOR.SetBool(OfficerAnim.Dancing, true);
        StopVoice();
        _ANIMATOR.SetLayerWeight(OfficerAnim.CarryLayer, 0f);
        _ANIMATOR.SetBool(OfficerAnim.Carrying, false);
        Haptics?.Vibrate(1f, 0.5f, 1f);
    }

    public void OpenFailCam() => _gameManager?.SwitchCamera(Level?.gameCam, Level?.onFailCam);
    public void OpenBonusFlightCam() => _gameManager?.SwitchCamera(Level?.gameCam, Level?.bonusFlightCam);
    public void OpenSuccessCam() => _gameManager?.SwitchCamera(Level?.bonusFlightCam, Level?.onSuccessCam);

    /// <summary>Ragdoll dead and unpinned. A limp officer no longer walks, so it cannot reach the next car.</summary>
    private void GoLimp()
    {
        if (ragdollController != null) ragdollController.State = RagdollState.Dead;
        if (ragdollBehaviour != null) ragdollBehaviour.Unpinned = true;
        splineFollower.FollowSpeed = 0f;
    }

    private IEnumerator WaterFallIE()
    {
        yield return WaitForSeconds.Of(FallOnsetSeconds);
        Haptics?.Vibrate(0.75f, 0.2f);
        _ANIMATOR.SetFloat(OfficerAnim.FallInd, 0.5f);
        _ANIMATOR.SetBool(OfficerAnim.Fall, true);
        yield return WaitForSeconds.Of(LieSeconds);
        _gameManager?.Flow.Fail();
        StopVoice();
    }

    private IEnumerator FallIE(float divider)
    {
        yield return WaitForSeconds.Of(FallOnsetSeconds);
        Haptics?.Vibrate(0.75f, 0.2f);
        DropBody();
        _ANIMATOR.SetFloat(OfficerAnim.FallInd, 0.5f);
        _ANIMATOR.SetBool(OfficerAnim.Fall, true);
        _ANIMATOR.SetBool(OfficerAnim.Dancing, false);
        yield return WaitForSeconds.Of(ScriptFallSeconds);
        moveForwardSpeedDivider = divider;
        _gameManager?.Flow.Fail();
        StopVoice();
    }

    private void DropBody()
    {
        _rigidbody.UseGravity = true;
        _rigidbody.IsKinematic = false;
        PlaySound(Sfx.Bump);
    }
}
