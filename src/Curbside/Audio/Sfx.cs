namespace Curbside.Audio;

/// <summary>
/// The sound effects by number, one name each for what it sounds like (as <see cref="SoundSynth"/> makes it). Every
/// part of the game plays an effect by one of these; the numbers are also the report's "sfx" keys, so they stay.
/// </summary>
public static class Sfx
{
    public const int Footstep = 1;
    /// <summary>A gold piece's chime.</summary>
    public const int GoldChime = 2;
    public const int Gem = 3;
    public const int Key = 4;
    /// <summary>A heavy weight landing.</summary>
    public const int Weight = 5;
    /// <summary>A soft pop: fruit picked, a barbell stacked.</summary>
    public const int Fruit = 6;
    /// <summary>A bright pop: an item placed on the hand, a spear armed, the signs revealed.</summary>
    public const int Pop = 7;
    /// <summary>A shimmer: an item landing on the customer.</summary>
    public const int Shimmer = 8;
    /// <summary>A falling whoosh: slow motion, a jump, a haircut.</summary>
    public const int WhooshDown = 11;
    /// <summary>A blow landing.</summary>
    public const int Punch = 18;
    public const int Shot = 19;
    /// <summary>The trigger pulled on an empty magazine.</summary>
    public const int DryFire = 20;
    /// <summary>A dull bump: a fall, a broken nail, an item refused.</summary>
    public const int Bump = 26;
    /// <summary>A two-note chime: a stage opening, a checkpoint, a lock opening, a duel won.</summary>
    public const int StageChime = 35;
    /// <summary>A switch's click: toggles, keys, taps, throws, a reload, a snip.</summary>
    public const int Click = 43;
    /// <summary>A rising whoosh: leaving the level, a menu tap.</summary>
    public const int WhooshUp = 50;
    public const int Thunder = 53;
    /// <summary>A deep boom: slow motion, the dynamite.</summary>
    public const int Boom = 65;
    /// <summary>Money credited.</summary>
    public const int Cash = 67;
    /// <summary>The ticket device printing a ticket.</summary>
    public const int TicketPrint = 70;
    /// <summary>A car's fine joining the level's total.</summary>
    public const int FinePaid = 71;
    /// <summary>A decision at a car judged right, and judged wrong; a duel's round won and lost.</summary>
    public const int RightVerdict = 72, WrongVerdict = 73;
    /// <summary>A level tile of the menu that is not open yet.</summary>
    public const int Locked = 74;
    /// <summary>A zombie's dying groan.</summary>
    public const int Groan = 101;
    /// <summary>An obstacle destroyed.</summary>
    public const int Crash = 102;
    /// <summary>A coin obstacle emptied.</summary>
    public const int CoinHit = 104;
}
