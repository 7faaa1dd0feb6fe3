using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Audio;

/// <summary>
/// Keeps the global listener volume on the player's sound switch every frame, in every scene: whichever control
/// switched sound on or off (the settings button, a volume slider of the settings or of the pause panel, a saved
/// record), all audio, music included, is silent exactly while the switch is off.
/// </summary>
public sealed class ListenerFollowsSound : Component
{
    /// <summary>The run's player record.</summary>
    public GameDatas gameData = new();

    private AudioListener? _listener;

    protected override void Update() => Apply();

    /// <summary>Sets the listener volume from the switch now.</summary>
    public void Apply() => (_listener ??= AudioListener.Of(Runtime)).Volume = gameData.soundOn ? 1f : 0f;
}
