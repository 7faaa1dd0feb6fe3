using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Audio;

/// <summary>
/// The player's sound settings as the sound players read them from the persistent root. A scene without the root
/// (it is made by the level start, after the players) plays with sound on, full volumes and no slow motion.
/// </summary>
internal static class SoundSwitches
{
    /// <summary>Pitch factor while slow motion runs.</summary>
    public const float SlowMotionPitch = 0.5f;

    public static RootObject? Find(Component c) => c.FindObjectOfType<RootObject>(includeInactive: true);
    public static bool SoundOn(RootObject? root) => root == null || root.gameData.soundOn;
    public static bool MusicOn(RootObject? root) => root == null || root.gameData.music;
    public static float EffectsVolume(RootObject? root) => root == null ? 1f : root.gameData.soundFXVolume;
    public static float MusicVolume(RootObject? root) => root == null ? 1f : root.gameData.musicVolume;
    public static bool SlowMotion(RootObject? root) => root is { slowMotionEffect: true };
}
