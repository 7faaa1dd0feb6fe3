using Curbside.Audio;
using Curbside.Camera;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Officer;
using Curbside.Officer.VexoInput;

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
        sound.Attach(new MakeNoiseVexo { AudioList = sounds.Effects() });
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
        // The level start has spawned the officer; the rig drives the walking camera from the zone settings.
        // A runner level steers with the swipe on its runner and frames the run with its own cameras.
        if (rt.FindObjectOfType<SwipeController>() != null)
        {
            follow.Enabled = false;
            return;
        }
        var officer = rt.FindObjectOfType<VexoPlayerController>();
        if (officer != null) follow.Setup(officer.Transform);
        // A zombie arena steers the officer freely and arms him; elsewhere the first swipe starts his walk.
        if (rt.FindObjectOfType<Template.Zombies.ZombieArena>() is { plan: { } plan } && officer != null)
        {
            Zombies.ZombiesLevelBuilder.ArmOfficer(rt, officer, plan);
            return;
        }
        // Created after the level start so that it finds the officer when created. A keypad has its own input.
        if (rt.FindObjectOfType<GameManager>()?.extraLevel?.kind != Content.Levels.LevelKinds.Keypad)
            rt.CreateObject("Input").AddComponent<WorkerSelection>();
    }
}
