using Curbside.Audio;
using Curbside.Camera;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Officer.Input;

namespace Curbside.Content;

/// <summary>
/// Builds the level scene: the sound players, the officer's voice, slow motion and the camera rig with its shake
/// service, then the game manager (which builds the level from the level base as it is created), then the first-swipe input.
/// </summary>
public static class LevelSceneBuilder
{
    public static void Build(Runtime rt)
    {
        var sounds = SoundSynth.Shared;
        var sound = rt.CreateObject("Sound");
        sound.Attach(new EffectSounds { AudioList = sounds.Effects() });
        sound.Attach(new SlideNoise { AudioList = sounds.Slide() });
        sound.Attach(new GiveMeTheMusic { stageMusics = sounds.Music() });
        sound.Attach(new PlayerVoice { AudioList = sounds.Voice() });
        sound.AddComponent<StageMusicCue>();
        var rig = rt.CreateObject("CameraRig");
        rig.AddComponent<CamSlowMotionDelay>();
        var follow = rig.AddComponent<CameraFollow>();
        CameraFollow.BuildLayout(rt, rig.Transform);
        rt.CreateObject("CameraShake", rig.Transform).AddComponent<CameraShaker>();
        rt.CreateObject(nameof(GameManager)).Attach(new GameManager { _cameraFollow = follow });
        // The level start has spawned the officer: the career's walking camera follows him and the first swipe starts
        // his walk; an extra's kind may set up its own camera and input instead.
        var officer = rt.FindObjectOfType<OfficerController>();
        var kind = Extras.ExtraKinds.Find(rt.FindObjectOfType<GameManager>()?.extraLevel?.kind);
        if (kind != null) kind.SetUpLevelInput(rt, follow, officer);
        else Extras.ExtraKind.FollowAndSwipe(rt, follow, officer);
    }
}
