namespace Curbside.Officer;

/// <summary>Parameter names of the officer's animation state machine (<c>Content.Controllers.Officer</c> declares each).</summary>
public static class OfficerAnim
{
    public const string Run = "Run";
    public const string Idle = "Idle";
    public const string RunInPlace = "RunInPlace";
    public const string JumpPose = "JumpPose";
    public const string Throw = "Throw";
    public const string Injured = "Injured";
    public const string HandClose = "HandClose";
    public const string HandOpen = "HandOpen";
    public const string SignClose = "SignClose";
    public const string SignOpen = "SignOpen";
    public const string Cover = "Cover";
    public const string CancelCvr = "CancelCvr";
    public const string Vault = "Vault";
    /// <summary>The dance at the stage end, chosen by <see cref="DancingInd"/>.</summary>
    public const string DancingTrigger = "DancingTrigger";
    /// <summary>The spin when a new rank is reached.</summary>
    public const string SpinTrigger = "SpinTrigger";

    // bools
    public const string Fall = "Fall";
    public const string Dancing = "Dancing";
    public const string Death = "Death";
    public const string DefeatedHair = "DefeatedHair";
    public const string Carrying = "Carrying";
    public const string Crouch = "Crouch";

    // floats
    public const string FallInd = "FallInd";
    public const string DancingInd = "DancingInd";
    public const string DeathInd = "DeathInd";
    public const string DefeatedInd = "DefeatedInd";
    public const string HandSignTypeId = "HandSignTypeId";
    public const string X = "X";
    public const string Y = "Y";

    /// <summary>The carrying layer, weighted out when the level is won.</summary>
    public const int CarryLayer = 6;
}
