using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>Plays sound effects by number.</summary>
public sealed class MakeNoiseVexo : Component
{
    /// <summary>Sound effect 43: the click of a switch (HUD haptic toggle, sound and haptic buttons).</summary>
    public const int SwitchClickSound = 43;

    /// <summary>Every effect requested, in order (tests read it).</summary>
    public List<int> Played { get; } = new();

    public void PlaySFX(int id) => Played.Add(id);
}
