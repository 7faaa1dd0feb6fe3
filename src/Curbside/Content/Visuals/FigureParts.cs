namespace Curbside.Content.Visuals;

/// <summary>Names of the joints of our shape figures.</summary>
public static class FigureParts
{
    public const string Pelvis = "Pelvis", Torso = "Torso", Head = "Head", ArmL = "ArmL", ArmR = "ArmR", LegL = "LegL", LegR = "LegR";

    /// <summary>The jointed figure's limbs: shoulder and elbow joints, hip and knee joints.</summary>
    public const string UpperArmL = "UpperArmL", LowerArmL = "LowerArmL", UpperArmR = "UpperArmR", LowerArmR = "LowerArmR";
    public const string ThighL = "ThighL", ShinL = "ShinL", ThighR = "ThighR", ShinR = "ShinR";

    /// <summary>The jointed figure's end points: wrists, ankles and the top of the spine (where the chest muscle sits).</summary>
    public const string HandL = "HandL", HandR = "HandR", FootL = "FootL", FootR = "FootR", Neck = "Neck";
}
