using Curbside.Audio;
using Curbside.Engine;
using Curbside.Officer;
using Curbside.Shell;

namespace Curbside.Tests.Audio;

/// <summary>
/// A small scene for the sound players: the persistent root with sound and music on, a null audio device registered
/// as the service, and the players on one object. Clips are silent buffers of known length, named for the assertions.
/// </summary>
internal sealed class SoundWorld : IDisposable
{
    public SoundWorld(int seed = 1)
    {
        Rt = TestRuntime.Create(out _, seed);
        Rt.SetService<IAudioDevice>(Device);
        var rootObject = Rt.CreateObject("VexoPrefab");
        rootObject.AddComponent<VibrationController>();
        Root = rootObject.Attach(new RootObject());
        Root.gameData.soundOn = true;
        Root.gameData.music = true;
        Players = Rt.CreateObject("Sound");
    }

    public Runtime Rt { get; }
    public NullAudioDevice Device { get; } = new();
    public RootObject Root { get; }
    public GameObject Players { get; }

    /// <summary>A silent clip of <paramref name="seconds"/> seconds.</summary>
    public static AudioClip Clip(string name, float seconds = 0.5f) => new(name, new short[(int)(seconds * AudioClip.DefaultSampleRate)]);

    public static SoundEntry Entry(int id, params AudioClip[] clips) => new() { id = id, name = "effect " + id, volume = 1f, pitch = 1f, clip = clips };

    /// <summary>An effect player whose list holds one half-second clip "fx{id}" per id.</summary>
    public EffectSounds Effects(params int[] ids)
    {
        var list = new SoundEntry[ids.Length];
        for (int i = 0; i < ids.Length; i++) list[i] = Entry(ids[i], Clip("fx" + ids[i]));
        return Players.Attach(new EffectSounds { AudioList = list });
    }

    public GiveMeTheMusic Music(params float[] trackVolumes)
    {
        var tracks = new stageMusic[trackVolumes.Length];
        for (int i = 0; i < tracks.Length; i++)
            tracks[i] = new stageMusic { name = "track " + i, music = new musicClass { clip = Clip("track" + i, 2f), volume = trackVolumes[i] } };
        return Players.Attach(new GiveMeTheMusic { stageMusics = tracks });
    }

    public PlayerVoice Voice(params SoundEntry[] lines) => Players.Attach(new PlayerVoice { AudioList = lines });

    /// <summary>What the device does for <paramref name="source"/>'s voice.</summary>
    public NullVoice VoiceOf(AudioSource source) => Device.Voice(source.VoiceHandle);

    public void Frames(int n = 1) => Rt.Frames(n);

    public void Seconds(float s) => Rt.Run(s);

    public void Dispose() => Rt.Dispose();
}
