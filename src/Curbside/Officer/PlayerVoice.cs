using Curbside.Audio;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Officer;

/// <summary>
/// The officer's voice: one line at a time on its own audio source. A request while a line is still playing is
/// dropped, not queued; switching sound off silences a line within a frame.
/// </summary>
public sealed partial class PlayerVoice : Component
{
    /// <summary>The voice lines by id (0 greeting, 1 slide start, 2 slide end, 3 drop).</summary>
    public SoundEntry[] AudioList = Array.Empty<SoundEntry>();
    /// <summary>The officer the voice belongs to; given at level start.</summary>
    public OfficerController? _player;
    /// <summary>Made when the component is created.</summary>
    public AudioSource _source { get; private set; } = null!;
    /// <summary>The voice's base volume, 0..1.</summary>
    public float sfxVolume { get; private set; } = 0.5f;
    public RootObject? _rootObject;

    /// <summary>Every line requested, in order, whether or not it was spoken.</summary>
    public List<int> Spoken { get; } = new();
    /// <summary>True while a line plays.</summary>
    public bool Talking => _source.IsPlaying;

    private RootObject? Root => _rootObject ??= SoundSwitches.Find(this);

    protected override void Awake()
    {
        _rootObject = SoundSwitches.Find(this);
        _source = AudioSourcePrefab.Instantiate(Transform).GetComponent<AudioSource>()!;
    }

    /// <summary>Says line <paramref name="id"/> once, unless sound is off, a line is playing or no line has that id.</summary>
    public void Speech(int id)
    {
        Spoken.Add(id);
        var root = Root;
        if (!SoundSwitches.SoundOn(root) || _source.IsPlaying) return;
        for (int i = 0; i < AudioList.Length; i++)
        {
            var line = AudioList[i];
            if (line.id != id) continue;
            _source.Volume = line.volume * sfxVolume * SoundSwitches.EffectsVolume(root);
            _source.Loop = line.loop;
            _source.Clip = ClipVariants.Choose(line, Runtime.Random);
            _source.Play();
            return;
        }
    }

    /// <summary>Stops the voice at once (falls, success pose).</summary>
    public void StopTalking() => _source.Stop();

    protected override void Update()
    {
        if (_source.IsPlaying && !SoundSwitches.SoundOn(Root)) _source.Stop();
    }
}
