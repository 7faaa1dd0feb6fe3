using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>The stage music player.</summary>
public sealed partial class GiveMeTheMusic : Component
{
    public bool musicEnd;
    /// <summary>The track asked for last (-1: none yet).</summary>
    public int currentTrack = -1;

    public void PlayMusic(int stageMusicInd) { currentTrack = stageMusicInd; musicEnd = false; }
    public void EndMusic() => musicEnd = true;
}
