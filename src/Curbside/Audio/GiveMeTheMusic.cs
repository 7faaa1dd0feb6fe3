using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Audio;

/// <summary>
/// The stage music player: one looping track at a time, chosen by the stage's music index. Silent until a track is
/// played; playing while <see cref="musicEnd"/> is false; fading away once it is true. The music switch silences the
/// track without stopping it, and the volume slider takes effect on the next frame.
/// </summary>
public sealed class GiveMeTheMusic : Component
{
    /// <summary>Share of the remaining volume the fade removes per second of game time.</summary>
    public const float FadeRate = 0.35f;

    /// <summary>The tracks; a stage names its track by index.</summary>
    public stageMusic[] stageMusics = Array.Empty<stageMusic>();
    /// <summary>Made when the component is created, looping.</summary>
    public AudioSource audioSource = null!;
    /// <summary>True once the music has been told to end; false after a track starts.</summary>
    public bool musicEnd;
    public RootObject? _rootObject;
    /// <summary>The track's target volume, recomputed every frame.</summary>
    public float currentVolume;
    /// <summary>Index of the current track (0 until a track is played).</summary>
    public int stageMusicIndGlobal;
    /// <summary>The track asked for last (−1: none yet).</summary>
    public int currentTrack = -1;

    private RootObject? Root => _rootObject ??= SoundSwitches.Find(this);

    protected override void Awake()
    {
        _rootObject = SoundSwitches.Find(this);
        audioSource = AudioSourcePrefab.Instantiate(Transform).GetComponent<AudioSource>()!;
        audioSource.Loop = true;
    }

    /// <summary>Plays track <paramref name="stageMusicInd"/>; the same track already playing (not ending) carries on without a restart.</summary>
    public void PlayMusic(int stageMusicInd)
    {
        stageMusicIndGlobal = stageMusicInd;
        currentTrack = stageMusicInd;
        var clip = Track(stageMusicInd)?.clip;
        if (audioSource.IsPlaying && audioSource.Clip == clip && !musicEnd) return;
        audioSource.Clip = clip;
        currentVolume = TrackVolume(stageMusicInd);
        // The switch is checked here too, so a track started with music off never sounds for a frame.
        audioSource.Volume = SoundSwitches.MusicOn(Root) ? currentVolume : 0f;
        audioSource.Stop();
        musicEnd = false;
        audioSource.Loop = true;
        audioSource.Play();
    }

    /// <summary>Lets the track die away over a few seconds (level failure).</summary>
    public void EndMusic() => musicEnd = true;

    protected override void Update()
    {
        var root = Root;
        if (!SoundSwitches.MusicOn(root)) { audioSource.Volume = 0f; return; }
        audioSource.Pitch = SoundSwitches.SlowMotion(root) ? SoundSwitches.SlowMotionPitch : 1f;
        currentVolume = TrackVolume(stageMusicIndGlobal);
        if (!musicEnd) audioSource.Volume = currentVolume;
        else audioSource.Volume = MathUtil.Lerp(audioSource.Volume, 0f, Time.DeltaTime * FadeRate);
    }

    private float TrackVolume(int i) => (Track(i)?.volume ?? 0f) * SoundSwitches.MusicVolume(Root);

    // A stage may name a track the list does not have: it then plays nothing.
    private musicClass? Track(int i) => i >= 0 && i < stageMusics.Length ? stageMusics[i].music : null;
}
