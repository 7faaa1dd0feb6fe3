namespace Curbside.Audio;

/// <summary>
/// The level scene's sound-effect player: every part of the game asks it for an effect by number
/// (<see cref="SoundEffectPlayer.PlaySFX"/>) and never handles clips. Ten sources bound the effects sounding at once.
/// </summary>
public sealed class EffectSounds : SoundEffectPlayer
{
    /// <summary>Sound effect 43: the click of a switch (HUD haptic toggle, sound and haptic buttons).</summary>
    public const int SwitchClickSound = 43;

    /// <summary>The ticket device printing a ticket.</summary>
    public const int TicketPrintSound = 70;
    /// <summary>A car's fine joining the level's total.</summary>
    public const int FinePaidSound = 71;
    /// <summary>A decision at a car judged right, and judged wrong.</summary>
    public const int RightVerdictSound = 72, WrongVerdictSound = 73;
    /// <summary>A level tile of the menu that is not open yet.</summary>
    public const int LockedSound = 74;

    public const int DefaultSourceCount = 10;

    public EffectSounds() : base(DefaultSourceCount) { }
}
