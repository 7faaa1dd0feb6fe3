using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Audio;

/// <summary>
/// Plays effects by number from a fixed pool of audio sources made when the component is created. The effect player
/// (<see cref="EffectSounds"/>) and the slide player (<see cref="SlideNoise"/>) are this with their own pool size and list.
/// </summary>
public abstract class SoundEffectPlayer : Component
{
    /// <summary>The pool, filled when the component is created.</summary>
    public AudioSource[] _sources = Array.Empty<AudioSource>();
    /// <summary>The tag of each pooled source, in the same order.</summary>
    public AudioTag[] _audiotagss = Array.Empty<AudioTag>();
    /// <summary>Size of the pool (at least one source is made).</summary>
    public int _sourceCount;
    /// <summary>The effects this player knows.</summary>
    public SoundEntry[] AudioList = Array.Empty<SoundEntry>();
    /// <summary>Master multiplier of this player, 0..1.</summary>
    public float sfxVolume = 1f;
    public RootObject? _rootObject;

    // The request each source was last taken by: sources started by the same request are not taken again by it.
    private int[] _takenBy = Array.Empty<int>();
    private int _request;

    protected SoundEffectPlayer(int sourceCount) => _sourceCount = sourceCount;

    /// <summary>The latest effects requested (at least the last 512), in order, whether or not they sounded; −1 for each <see cref="StopAllSounds"/>.</summary>
    // Bounded, as a log read by tests: a full one drops its older half rather than growing during play.
    public List<int> Played { get; } = new(PlayedKeeps * 2);
    private const int PlayedKeeps = 512;

    // Voices and clips are made ready before play, so the first footstep or siren allocates nothing.
    protected override void Start()
    {
        foreach (var source in _sources)
            foreach (var entry in AudioList)
                source?.Prepare(entry.clip);
    }

    private RootObject? Root => _rootObject ??= SoundSwitches.Find(this);

    protected override void Awake()
    {
        _rootObject = SoundSwitches.Find(this);
        int n = Math.Max(1, _sourceCount);
        _sources = new AudioSource[n];
        _audiotagss = new AudioTag[n];
        _takenBy = new int[n];
        for (int i = 0; i < n; i++)
        {
            var copy = AudioSourcePrefab.Instantiate(Transform);
            _sources[i] = copy.GetComponent<AudioSource>()!;
            _audiotagss[i] = copy.GetComponent<AudioTag>()!;
        }
    }

    /// <summary>Plays every entry of <see cref="AudioList"/> numbered <paramref name="id"/>; nothing for 0, an unknown number or sound off.</summary>
    public void PlaySFX(int id)
    {
        Record(id);
        Sounded?.Invoke(id);
        var root = Root;
        if (id == 0 || !SoundSwitches.SoundOn(root) || _sources.Length == 0) return;
        _request++;
        for (int e = 0; e < AudioList.Length; e++)
        {
            var entry = AudioList[e];
            if (entry.id != id) continue;
            var source = _sources[PickSource(id)];
            source.Volume = entry.volume * sfxVolume * SoundSwitches.EffectsVolume(root);
            source.Loop = entry.loop;
            float pitch = entry.pitch >= 0.1f ? entry.pitch : 1f;
            source.Pitch = SoundSwitches.SlowMotion(root) ? pitch * SoundSwitches.SlowMotionPitch : pitch;
            source.Clip = ClipVariants.Choose(entry, Runtime.Random);
            source.Play();
        }
    }

    /// <summary>Raised with the number of every sound asked for, played or not (captions listen).</summary>
    public event Action<int>? Sounded;

    private void Record(int id) => RecentLog.Add(Played, id, PlayedKeeps);

    /// <summary>Stops every pooled source at once.</summary>
    public void StopAllSounds()
    {
        Record(-1);
        StopSources();
    }

    protected override void Update()
    {
        if (!SoundSwitches.SoundOn(Root)) { StopSources(); return; }
        for (int i = 0; i < _sources.Length; i++)
            if (!_sources[i].IsPlaying) _audiotagss[i]._id = -1;
    }

    // The first quiet source, unless a source still playing this effect comes first: that one restarts instead of
    // doubling the effect. With every source busy the first one is taken over and keeps its tag.
    private int PickSource(int id)
    {
        for (int i = 0; i < _sources.Length; i++)
        {
            if (_takenBy[i] == _request) continue;
            if (!_sources[i].IsPlaying)
            {
                _audiotagss[i]._id = id;
                return Take(i);
            }
            if (_audiotagss[i]._id == id)
            {
                _sources[i].Stop();
                return Take(i);
            }
        }
        return Take(0);
    }

    private int Take(int i)
    {
        _takenBy[i] = _request;
        return i;
    }

    private void StopSources()
    {
        for (int i = 0; i < _sources.Length; i++) _sources[i].Stop();
    }
}
