using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>How a sound entry chooses among its clip variants.</summary>
public static class ClipVariants
{
    /// <summary>
    /// The clip to play for <paramref name="entry"/>: the only one, or a random variant other than the one played last
    /// (every index 0 … count − 1 can be drawn), which becomes <see cref="SoundEntry.lastPlayed"/>. Null without clips.
    /// </summary>
    public static AudioClip? Choose(SoundEntry entry, GameRandom random)
    {
        var clips = entry.clip;
        if (clips.Length == 0) return null;
        if (clips.Length == 1) return clips[0];
        int i;
        do i = random.Range(0, clips.Length);
        while (i == entry.lastPlayed);
        entry.lastPlayed = i;
        return clips[i];
    }
}
