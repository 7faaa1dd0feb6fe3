namespace Curbside.Engine;

/// <summary>
/// A sound held in memory: mono 16-bit PCM at <see cref="SampleRate"/>. Clips are immutable and may be shared by
/// every runtime of the process; each audio device loads a clip once and keeps its own handle for it.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The rate every clip of the game uses, samples per second.</summary>
    public const int DefaultSampleRate = 22050;

    public AudioClip(string name, short[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>Label for logs and exported files.</summary>
    public string Name { get; }
    /// <summary>The sound, one 16-bit sample per frame. Not to be changed once the clip is made.</summary>
    public short[] Samples { get; }
    public int SampleRate { get; }
    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
