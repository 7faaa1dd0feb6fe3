namespace Curbside.Content.Visuals;

/// <summary>Joint angles of a figure in degrees (swing forward about x; arms also out sideways about z) and body offsets.</summary>
public struct FigurePose
{
    public float LegL, LegR, ArmL, ArmR, ArmOutL, ArmOutR, Torso, Head, HeadTurn;
    public float Lift, Lean, Yaw, Glide, Sway;
}
