using Curbside.Engine;
using Curbside.Level;
using Curbside.Audio;

namespace Curbside.Extras.Keypad;

/// <summary>
/// The keypad's unlock, as the scene plays it: the moment the keypad is unlocked it stops answering and holds its
/// green "Accest Granted" to the level's end; the hackable object blows open with its sound (dynamite once its fuse
/// has burnt down), and <see cref="EndDelay"/> later the stage ends in success. Once a level.
/// </summary>
public sealed class KeypadUnlockWatcher : LevelComponent
{
    public const float EndDelay = 1f;

    public DecoderController? decoder;
    public HackObject? hackObject;
    public bool fired { get; private set; }

    // Kept from the start, so that the unlock, played in the frames of the level, allocates nothing.
    private readonly Action _succeed;
    private EffectSounds? _noise;
    // Waiting for the object to blow (its fuse burning down), before the end's delay starts.
    private bool _waitingForBlast;

    public KeypadUnlockWatcher() => _succeed = Succeed;

    protected override void Start() => _noise = FindObjectOfType<EffectSounds>();

    protected override void Update()
    {
        if (fired || decoder == null || !decoder.isUnlocked) return;
        fired = true;
        decoder.IsPlay = false;
        decoder.Hold();
        var h = hackObject;
        if (h == null)
        {
            CallAfter(_succeed, EndDelay);
            return;
        }
        if (h.GetComponent<DynamiteFuse>() is { } fuse) fuse.Arm();
        else h.Blow();
        _waitingForBlast = true;
    }

    // After the frame's callbacks, where the fuse that blows the object in this frame has run.
    protected override void LateUpdate()
    {
        if (!_waitingForBlast || hackObject is not { blowed: true } h) return;
        _waitingForBlast = false;
        _noise?.PlaySFX(h.hackObjectType == HackObjectType.Dynamite ? Sfx.Boom : Sfx.StageChime);
        CallAfter(_succeed, EndDelay);
    }

    private void Succeed()
    {
        var gm = FindLevel();
        var h = hackObject;
        // The confetti where the object stands (its volume's middle), where the camera looks.
        var at = h == null ? (System.Numerics.Vector3?)null : h.collider is BoxCollider box ? h.Transform.Position + box.Center : h.Transform.Position;
        if (gm != null && !gm.Flow.Finished && !gm.Flow.Succeeding) gm.Flow.Succeed(at);
    }
}
