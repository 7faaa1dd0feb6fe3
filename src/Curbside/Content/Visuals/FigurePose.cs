namespace Curbside.Content.Visuals;

/// <summary>
/// Joint angles of a figure in degrees (swing forward about x; arms also out sideways about z; elbows bend the forearm
/// forward, knees the shin back: only a jointed figure shows those) and body offsets.
/// </summary>
public struct FigurePose
{
    public float LegL, LegR, ArmL, ArmR, ArmOutL, ArmOutR, Torso, Head, HeadTurn;
    public float ElbowL, ElbowR, KneeL, KneeR;
    public float Lift, Lean, Yaw, Glide, Sway;
}
