using Curbside.Shell;

namespace Curbside.UI;

/// <summary>
/// Switching sound or music on or off from any control. A channel switched on at volume 0 comes back at full volume:
/// a slider at 0 means "off", so it must not sit at 0 beside a switch that says "on" while nothing is heard.
/// </summary>
public static class ChannelSwitch
{
    /// <summary>The volume a channel switched on at 0 comes back at.</summary>
    public const float RestoredVolume = 1f;

    public static void SetSound(GameDatas data, bool on)
    {
        data.soundOn = on;
        if (on && data.soundFXVolume == 0f) data.soundFXVolume = RestoredVolume;
    }

    public static void SetMusic(GameDatas data, bool on)
    {
        data.music = on;
        if (on && data.musicVolume == 0f) data.musicVolume = RestoredVolume;
    }
}
