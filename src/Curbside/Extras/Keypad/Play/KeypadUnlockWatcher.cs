using System.Collections;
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

    protected override void Update()
    {
        if (fired || decoder == null || !decoder.isUnlocked) return;
        fired = true;
        decoder.IsPlay = false;
        decoder.Hold();
        StartCoroutine(Unlock());
    }

    private IEnumerator Unlock()
    {
        var noise = FindObjectOfType<Audio.EffectSounds>();
        var h = hackObject;
        if (h != null)
        {
            if (h.GetComponent<DynamiteFuse>() is { } fuse)
            {
                fuse.Arm();
                while (!h.blowed) yield return null;
            }
            else h.Blow();
            noise?.PlaySFX(h.hackObjectType == HackObjectType.Dynamite ? Sfx.Boom : Sfx.StageChime);
        }
        yield return WaitForSeconds.Of(EndDelay);
        var gm = FindLevel();
        // The confetti where the object stands (its volume's middle), where the camera looks.
        var at = h == null ? (System.Numerics.Vector3?)null : h.collider is BoxCollider box ? h.Transform.Position + box.Center : h.Transform.Position;
        if (gm != null && !gm.Flow.Finished && !gm.Flow.Succeeding) gm.Flow.Succeed(at);
    }
}
