namespace Curbside.Content.Visuals;

/// <summary>Names of the joints of our shape figures.</summary>
public static class FigureParts
{
    public const string Pelvis = "Pelvis", Torso = "Torso", Head = "Head", ArmL = "ArmL", ArmR = "ArmR", LegL = "LegL", LegR = "LegR";
}
