using Curbside.Engine;

namespace Curbside.Officer;

/// <summary>The officer's voice lines.</summary>
public sealed partial class PlayerVoice : Component
{
    public VexoPlayerController? _player;
    public float sfxVolume = 0.5f;
    public List<int> Spoken { get; } = new();
    public bool Talking { get; private set; }

    public void Speech(int id) { Spoken.Add(id); Talking = true; }
    public void StopTalking() => Talking = false;
}
