using System.Numerics;
using Curbside.Engine;
using Curbside.Audio;

namespace Curbside.Extras.Runner;

public sealed partial class PlayerManager
{
    /// <summary>A jump pad: onto the next rail. A pad with no rail left, or one met while jumping, does nothing.</summary>
    public void JumpToSlide()
    {
        if (Ended || jumping || !walking || ramping || splineInd >= splines.Length) return;
        TrailEnable(true);
        sprintParticle?.SetActive(false);
        if (skateBoardActive)
        {
            if (feverMode) DisableFeverMode();
            lens = CameraLens;
            Transform.Position -= new Vector3(0f, 0.1f, 0f);
            TweenLens(lens - 10f, 0.4f);
        }
        jumping = true;
        walking = false;
        _gameManager?._makeNoise?.PlaySFX(Sfx.WhooshDown);
        _gameManager?.OpenSlideCam();
        if (!skateBoardActive) Trigger(RunnerAnim.Jump);
        var rail = splines[splineInd];
        var (start, _) = rail.Evaluate(0f);
        _railAhead = rail;
        this.DOJump(start, RailJumpHeight, 1, RailJumpSeconds).OnComplete(_landOnRail);
    }

    private void LandOnRail()
    {
        var rail = _railAhead!;
        if (Ended) return;
        _splineFollower.Spline = rail;
        _splineFollower.RebuildImmediate();
        _splineFollower.Percent = 0f;
        _splineFollower.FollowSpeed = RailSpeed;
        _splineFollower.Follow = true;
        if (skateBoardActive) BodyPivotComponent.DOLocalRotate(new Vector3(0f, -HopYaw, 0f), 0.3f);
        else Trigger(RunnerAnim.Sit);
        this.TweenValue(RailSpeed, RailTopSpeed, 0.3f, static (pm, v) => pm._splineFollower.FollowSpeed = v).SetDelay(0.3f);
        jumping = false;
        lane = 0;
        tally.railsRidden++;
        lens = CameraLens;
        TweenLens(lens - 6f, 0.4f);
    }

    /// <summary>The end of a rail: back down onto the track a few metres on, and walking again.</summary>
    public void JumpToWalk()
    {
        sprintParticle?.SetActive(true);
        skateBoard?.SetActive(false);
        skateBoardActive = false;
        Trigger(RunnerAnim.Jump);
        jumping = true;
        var pivot = BodyPivotComponent;
        pivot.DOKill();
        var p = Transform.LocalPosition;
        this.DOLocalMove(new Vector3(p.X, TrackY, p.Z + 3f), 0.5f);
        pivot.DOLocalRotate(Vector3.Zero, 0.5f);
        this.DORotate(Vector3.Zero, 0.2f);
        lens = WalkLens;
        pivot.DOLocalJump(Vector3.Zero, 1f, 1, 0.5f).OnComplete(_landOnTrack);
    }

    private void LandOnTrack()
    {
        jumping = false;
        lane = 0;
        if (Ended) return;
        Trigger(RunnerAnim.Run);
        TrailEnable(false);
        walking = true;
        splineInd++;
        _gameManager?.OpenWalkCam();
    }

    /// <summary>
    /// A lane hop on a rail: <paramref name="posX"/> −1.7 with <paramref name="laneLocal"/> −1 to the left, 1.7 with 1 to
    /// the right. Refused at the edge; the lane changes only as the hop starts, so the body never leaves the rail.
    /// </summary>
    public HopResult JumpToOtherRay(float posX, int laneLocal)
    {
        if (Ended || walking || ramping || laneLocal == 0) return HopResult.Busy;
        if (laneLocal == lane && lane != 0)
        {
            tally.refusedHops++;
            return HopResult.Refused;
        }
        var pivot = BodyPivotComponent;
        var at = pivot.Transform.LocalPosition;
        if (jumping || MathF.Abs(posX) < 1e-4f) return HopResult.Busy;
        lane = Math.Clamp(lane + laneLocal, -1, 1);
        jumping = true;
        if (skateBoardActive)
        {
            pivot.DOLocalRotate(new Vector3(0f, skateBoardSlideRotate ? -HopYaw : HopYaw, 0f), HopSeconds);
            skateBoardSlideRotate = !skateBoardSlideRotate;
        }
        Trigger(RunnerAnim.Jump);
        _hopOnBoard = skateBoardActive;
        _hopToLane = lane;
        pivot.DOLocalJump(new Vector3(at.X + posX, at.Y, at.Z), HopHeight, 1, HopSeconds).OnComplete(_endHop);
        return HopResult.Hopped;
    }

    private void EndHop()
    {
        jumping = false;
        tally.laneHops++;
        if (MathF.Abs(BodyPivotComponent.Transform.LocalPosition.X - _hopToLane * LaneOffset) > 0.05f) tally.laneMismatches++;
        if (!Ended) Trigger(_hopOnBoard ? RunnerAnim.SkateBoardOn : RunnerAnim.Sit);
    }

    /// <summary>A jump on the track (the up key): the body hops over what lies low.</summary>
    public bool JumpOnTrack()
    {
        if (Ended || !walking || jumping || ramping) return false;
        jumping = true;
        Trigger(RunnerAnim.Jump);
        var pivot = BodyPivotComponent;
        pivot.DOLocalJump(pivot.Transform.LocalPosition, TrackJumpHeight, 1, TrackJumpSeconds).OnComplete(_endTrackJump);
        return true;
    }

    private void EndTrackJump()
    {
        jumping = false;
        if (!Ended) Trigger(skateBoardActive ? RunnerAnim.SkateBoardOn : RunnerAnim.Run);
    }

    /// <summary>The ramp's pad: the ramp camera, fever off, the swipe steering the follower's side offset, and a jump onto the ramp.</summary>
    public void MoveToRampStart()
    {
        if (Ended || ramping || jumping || splineRamp == null) return;
        _gameManager?.OpenRampCam();
        DisableFeverMode();
        if (_swipeController != null) _swipeController.isMovingWithWayPoint = true;
        Trigger(RunnerAnim.Jump);
        jumping = true;
        ramping = true;
        this.DORotate(new Vector3(-rampPitch, 0f, 0f), 1f);
        var (start, _) = splineRamp.Evaluate(0f);
        _railAhead = splineRamp;
        this.DOJump(start, RampJumpHeight, 1, 1f).SetEase(Ease.Linear).OnComplete(_landOnRamp);
    }

    private void LandOnRamp()
    {
        jumping = false;
        if (Ended) return;
        _splineFollower.Spline = _railAhead!;
        _splineFollower.RebuildImmediate();
        _splineFollower.Percent = 0f;
        _splineFollower.FollowSpeed = RampSpeed;
        _splineFollower.Follow = true;
        Trigger(RunnerAnim.SkateBoardOn);
    }

    /// <summary>The ramp's end: a jump of the gathered power (4 to 20 m) onto the end line, a dance and the stage end.</summary>
    public void JumpToEndLine()
    {
        finishing = true;
        _gameManager?.OpenBonusFlightCam();
        this.DORotate(Vector3.Zero, 0.5f);
        powerCount = Math.Clamp(powerCount, MinEndJump, MaxEndJump);
        tally.endJump = powerCount;
        tally.splineIndAtEnd = splineInd;
        var target = Transform.Position + Vector3.UnitZ * powerCount + new Vector3(0f, -1f, 0f);
        this.DOJump(target, EndJumpHeight, 1, 1f).SetEase(Ease.Linear).OnComplete(_landOnEndLine);
    }

    private void LandOnEndLine()
    {
        if (_gameManager is { Flow.Finished: true } || tally.failedBy != null) return;
        if (officer != null)
        {
            officer.stopCharacter = true;
            officer.OpenSuccessCam();
        }
        Anim?.SetFloat(RunnerAnim.DancingInd, Runtime.Random.Range(0, 2));
        Anim?.SetBool(RunnerAnim.Dancing, true);
        skateBoard?.SetActive(false);
        tally.danced = true;
        _gameManager?.Flow.Succeed();
    }

    /// <summary>Metres per second a skateboard picked up adds to the ride along the rail.</summary>
    public const float BoardSpeedUp = 1.5f;

    /// <summary>A skateboard picked up: the ride along the rail goes <see cref="BoardSpeedUp"/> faster.</summary>
    public void SpeedUpForBoard() => _splineFollower.FollowSpeed += BoardSpeedUp;

    /// <summary>A skateboard to ride (a person knocked over, a pickup); nothing while one is ridden.</summary>
    public void JumpToSkateBoard()
    {
        if (skateBoardActive || Ended) return;
        skateBoardActive = true;
        tally.skateboardsRidden++;
        skateBoard?.SetActive(true);
        Trigger(RunnerAnim.SkateBoardOn);
        lens = CameraLens;
        TweenLens(lens + 10f, 0.7f);
        if (_swipeController is { } swipe)
            this.TweenValue(swipe._moveForwardSpeedDivider, 1.5f, 0.5f, static (pm, v) => pm._swipeController!._moveForwardSpeedDivider = v);
    }

    /// <summary>The skateboard's gauge ran out: off the board and running.</summary>
    public void DisableScateBoard()
    {
        skateBoardActive = false;
        skateBoard?.SetActive(false);
        var anim = Anim;
        if (anim != null && !Ended && !anim.IsInState(RunnerAnim.Run) && !anim.IsInState(RunnerAnim.FallDrop)) anim.SetTrigger(RunnerAnim.Run);
        lens = CameraLens;
        TweenLens(lens - 6f, 0.4f);
    }

    public void EnableFeverMode()
    {
        feverMode = true;
        tally.feverStarts++;
        _swipeController?.EaseFever(on: true);
        windEffect?.SetActive(true);
    }

    public void DisableFeverMode()
    {
        if (!feverMode) return;
        feverMode = false;
        _swipeController?.EaseFever(on: false);
        windEffect?.SetActive(false);
    }

    private PlayerRotation? _body;

    // What a jump's end needs to know, and the ends themselves made once: a jump in play allocates nothing.
    private SplinePath? _railAhead;
    private bool _hopOnBoard;
    private int _hopToLane;
    private readonly Action _landOnRail, _landOnTrack, _endHop, _endTrackJump, _landOnRamp, _landOnEndLine;

    public PlayerManager()
    {
        _landOnRail = LandOnRail;
        _landOnTrack = LandOnTrack;
        _endHop = EndHop;
        _endTrackJump = EndTrackJump;
        _landOnRamp = LandOnRamp;
        _landOnEndLine = LandOnEndLine;
    }

    /// <summary>The body pivot's own component, which its tweens belong to.</summary>
    private PlayerRotation BodyPivotComponent => _body ??= BodyPivot.GameObject.GetComponent<PlayerRotation>() ?? BodyPivot.GameObject.AddComponent<PlayerRotation>();
}
