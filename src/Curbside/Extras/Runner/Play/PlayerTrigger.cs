using System.Numerics;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Officer.Input;

namespace Curbside.Extras.Runner;

/// <summary>
/// The runner's body volume: what it runs into on the track, told apart by tag (people, jump pads, the ramp, bananas,
/// statues, police, skateboards, breakables, stair drops, camera volumes). Each volume is retagged as it acts, so it acts
/// once; once the run has ended nothing acts. Its hazards live in PlayerTrigger.Hazards.cs.
/// </summary>
public sealed partial class PlayerTrigger : LevelComponent
{
    /// <summary>Seconds the swipe stays off after a slip on a banana.</summary>
    public const float SlipSeconds = 1.07f;
    /// <summary>How far the runner bounces back off a breakable that still stands, metres.</summary>
    public const float BreakableBounce = 1.4f;

    public GameManager? _gameManager { get; private set; }
    public RagdollController? ragdollBehaviour;
    public PlayerManager? _playerManager;
    public OfficerController? _officerController;
    public RunnerGauges? _playerSlider { get; private set; }
    public SwipeController? _swipeController;
    public GameObject? skateBoardObj;
    /// <summary>Makes a fresh skateboard under the given parent (the one a banana flings away is replaced).</summary>
    public Func<Transform, GameObject>? makeSkateboard;
    /// <summary>Push strength of knock-aways, in newtons for one physics step.</summary>
    public float forcePower { get; private set; } = 400f;
    public Rigidbody? skateBoardRigidbody { get; private set; }

    private EffectSounds? _noise;

    protected override void Start()
    {
        _gameManager ??= FindLevel();
        _playerManager ??= GetComponentInParent<PlayerManager>();
        _officerController ??= _playerManager?.officer ?? FindObjectOfType<OfficerController>();
        ragdollBehaviour ??= _officerController?.ragdollController;
        _playerSlider ??= FindObjectOfType<RunnerGauges>();
        _swipeController ??= GetComponentInParent<SwipeController>();
        skateBoardRigidbody ??= skateBoardObj?.GetComponent<Rigidbody>();
        _noise = FindObjectOfType<EffectSounds>();
    }

    private RunnerTally? Tally => _playerManager?.tally;
    private bool Fever => _playerManager is { feverMode: true };

    protected override void OnTriggerEnter(Collider other)
    {
        var pm = _playerManager;
        if (pm == null || pm.Ended) return;
        pm.tally.contacts++;
        var go = other.GameObject;
        switch (other.Tag)
        {
            case RunnerTags.BoardEnemy:
                KnockPerson(go);
                break;
            case RunnerTags.JumpTrigger:
                Haptic(HapticTypes.SoftImpact);
                _gameManager?.RayJumpFX(go.Transform.Position);
                go.Tag = Tags.Untagged;
                pm.JumpToSlide();
                break;
            case RunnerTags.RampStart:
                go.Tag = Tags.Untagged;
                pm.MoveToRampStart();
                break;
            case RunnerTags.Banana:
                Banana(go);
                break;
            case RunnerTags.Statue:
                Haptic(HapticTypes.HeavyImpact);
                KnockAway(go);
                if (!Fever) SlowDown();
                break;
            case RunnerTags.Police:
                Police(go);
                break;
            case RunnerTags.SkateBoard:
                Haptic(HapticTypes.SoftImpact);
                go.SetActive(false);
                pm.powerCount += 2f;
                pm.SpeedUpForBoard();
                // The board is ridden as a person's would be: shown, flagged, and drained on the track from full.
                _playerSlider?.FillBoard();
                pm.JumpToSkateBoard();
                break;
            case RunnerTags.Breakable:
                Breakable(go);
                break;
            case RunnerTags.RampCameraOpen:
                _gameManager?.OpenBonusFlightCam();
                break;
            case RunnerTags.StairDrop:
                StairDrop(go);
                break;
            case RunnerTags.WalkCamOpen:
                _gameManager?.OpenWalkCam();
                break;
            case RunnerTags.Stacking:
                go.GetComponent<StackingPickup>()?.Collect();
                break;
        }
    }

    private void KnockPerson(GameObject person)
    {
        if (_officerController is { gameEnded: true }) return;
        Haptic(HapticTypes.SoftImpact);
        var at = person.Transform.Position;
        if (Runtime.Random.Range(0, 2) == 1) _gameManager?.PushPeoplev2TextFX(at + new Vector3(0f, 1.6f, 0f));
        else _gameManager?.PushPeoplev1FX(at);
        person.Tag = Tags.Untagged;
        if (Tally is { } t) t.peopleKnocked++;
        _playerSlider?.FillSlider();
        person.GetComponent<PeopleManager>()?.SkateBoardDown();
        _playerManager?.JumpToSkateBoard();
    }

    /// <summary>Knocks a loose object away: forward and to the right, spinning.</summary>
    private void KnockAway(GameObject go)
    {
        go.Tag = Tags.Untagged;
        var body = go.GetComponent<Rigidbody>();
        if (body == null) return;
        body.IsKinematic = false;
        body.UseGravity = true;
        body.AddForce(Vector3.UnitZ * forcePower + Vector3.UnitX * forcePower * 0.5f);
        body.AddTorque(Vector3.UnitY * forcePower);
    }

    private void SlowDown()
    {
        _swipeController?.SlowDownAfterHit();
    }

    private void Haptic(HapticTypes type) => _gameManager?._rootObject?.vibrationController?.Vibrate(type);

    private void Sound(int id) => _noise?.PlaySFX(id);
}
