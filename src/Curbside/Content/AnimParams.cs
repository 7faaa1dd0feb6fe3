namespace Curbside.Content;

/// <summary>State names of the controllers our builders make (trigger names are the game's own constants).</summary>
public static class AnimStates
{
    public const string Idle = "Idle", Run = "Run", Injured = "Injured", Dance = "Dance", Spin = "Spin", Fall = "Fall";
    public const string RunInPlace = "RunInPlace", JumpPose = "JumpPose", Throw = "Throw", Vault = "Vault";
    /// <summary>The officer walking with a hand sign held up, and lowering it again.</summary>
    public const string SignClose = "SignClose", SignOpen = "SignOpen";
    /// <summary>The runner crouched on a rail, and riding a skateboard.</summary>
    public const string Sit = "Sit", Skate = "Skate";
    /// <summary>The salon's customer: pleased, dismayed, and cheering at the end, her big arms kept clear of her head.</summary>
    public const string Delight = "Delight", Dismay = "Dismay", Cheer = "Cheer";
    public const string Moonwalk = "Moonwalk", Upset = "Upset", BeHappy = "BeHappy", SpinInPlace = "SpinInPlace", Angry = "Angry";
    public const string Flattery = "Yavsama", Bribe = "Rusvet", Threat = "Tehdit", Karen = "Karen", Arrested = "Arrested";
    public const string Closed = "Closed", Opening = "Opening", Open = "Open", Closing = "Closing", Printing = "Printing";
    public const string Shown = "Shown", Pulse = "Pulse", Play = "Play", FadeOut = "FadeOut", Hidden = "Hidden";
}
