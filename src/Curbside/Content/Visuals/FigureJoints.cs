using System.Numerics;
using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>
/// The joints of a figure made of shapes, found by their part names (a plain figure's arms and legs, or a jointed
/// one's upper arms and thighs with forearms and shins), and the laying of a <see cref="FigurePose"/> onto them.
/// </summary>
internal sealed class FigureJoints
{
    private readonly Transform? _pelvis, _torso, _head, _armL, _armR, _legL, _legR, _foreL, _foreR, _shinL, _shinR;
    private readonly Vector3 _pelvisBase;
    private FigurePose _applied;
    private float _appliedYaw;
    private bool _appliedOnce;

    public FigureJoints(Transform figure)
    {
        _pelvis = figure.Find(FigureParts.Pelvis);
        _torso = figure.Find(FigureParts.Torso);
        _head = figure.Find(FigureParts.Head);
        _armL = figure.Find(FigureParts.ArmL) ?? figure.Find(FigureParts.UpperArmL);
        _armR = figure.Find(FigureParts.ArmR) ?? figure.Find(FigureParts.UpperArmR);
        _legL = figure.Find(FigureParts.LegL) ?? figure.Find(FigureParts.ThighL);
        _legR = figure.Find(FigureParts.LegR) ?? figure.Find(FigureParts.ThighR);
        _foreL = figure.Find(FigureParts.LowerArmL);
        _foreR = figure.Find(FigureParts.LowerArmR);
        _shinL = figure.Find(FigureParts.ShinL);
        _shinR = figure.Find(FigureParts.ShinR);
        if (_pelvis != null) _pelvisBase = _pelvis.LocalPosition;
    }

    /// <summary>False for a figure without a pelvis: there is nothing to pose.</summary>
    public bool HasPelvis => _pelvis != null;

    /// <summary>
    /// Lays <paramref name="p"/> onto the joints, the pelvis turned by <paramref name="yaw"/> degrees. Only the joints
    /// whose angles changed since the last call are set (a settled joint keeps its matrices, and so do its children),
    /// unless <paramref name="every"/> asks for all of them.
    /// </summary>
    public void Apply(in FigurePose p, float yaw, bool every)
    {
        var was = _applied;
        bool all = !_appliedOnce || every;
        if (all || p.Sway != was.Sway || p.Lift != was.Lift || p.Glide != was.Glide)
            _pelvis!.LocalPosition = _pelvisBase + new Vector3(p.Sway, p.Lift, p.Glide);
        if (all || p.Lean != was.Lean || yaw != _appliedYaw) _pelvis!.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(p.Lean, yaw, 0));
        if (all || p.Torso != was.Torso) Turn(_torso, new Vector3(p.Torso, 0, 0));
        if (all || p.Head != was.Head || p.HeadTurn != was.HeadTurn) Turn(_head, new Vector3(p.Head, p.HeadTurn, 0));
        if (all || p.ArmL != was.ArmL || p.ArmOutL != was.ArmOutL) Turn(_armL, new Vector3(-p.ArmL, 0, -p.ArmOutL));
        if (all || p.ArmR != was.ArmR || p.ArmOutR != was.ArmOutR) Turn(_armR, new Vector3(-p.ArmR, 0, p.ArmOutR));
        if (all || p.LegL != was.LegL) Turn(_legL, new Vector3(-p.LegL, 0, 0));
        if (all || p.LegR != was.LegR) Turn(_legR, new Vector3(-p.LegR, 0, 0));
        // Forearms bend forward at the elbow, shins back at the knee.
        if (all || p.ElbowL != was.ElbowL) Turn(_foreL, new Vector3(-p.ElbowL, 0, 0));
        if (all || p.ElbowR != was.ElbowR) Turn(_foreR, new Vector3(-p.ElbowR, 0, 0));
        if (all || p.KneeL != was.KneeL) Turn(_shinL, new Vector3(p.KneeL, 0, 0));
        if (all || p.KneeR != was.KneeR) Turn(_shinR, new Vector3(p.KneeR, 0, 0));
        _applied = p;
        _appliedYaw = yaw;
        _appliedOnce = true;
    }

    private static void Turn(Transform? joint, Vector3 degrees)
    {
        if (joint != null) joint.LocalRotation = MathUtil.FromEulerDegrees(degrees);
    }

    /// <summary>The pose <paramref name="k"/> of the way (0..1) from <paramref name="a"/> to <paramref name="b"/>, every angle and offset alike.</summary>
    public static FigurePose Blend(in FigurePose a, in FigurePose b, float k)
    {
        static float L(float x, float y, float k) => x + (y - x) * k;
        return new FigurePose
        {
            LegL = L(a.LegL, b.LegL, k), LegR = L(a.LegR, b.LegR, k), ArmL = L(a.ArmL, b.ArmL, k), ArmR = L(a.ArmR, b.ArmR, k),
            ArmOutL = L(a.ArmOutL, b.ArmOutL, k), ArmOutR = L(a.ArmOutR, b.ArmOutR, k), Torso = L(a.Torso, b.Torso, k),
            Head = L(a.Head, b.Head, k), HeadTurn = L(a.HeadTurn, b.HeadTurn, k), Lift = L(a.Lift, b.Lift, k),
            Lean = L(a.Lean, b.Lean, k), Yaw = L(a.Yaw, b.Yaw, k), Glide = L(a.Glide, b.Glide, k), Sway = L(a.Sway, b.Sway, k),
            ElbowL = L(a.ElbowL, b.ElbowL, k), ElbowR = L(a.ElbowR, b.ElbowR, k), KneeL = L(a.KneeL, b.KneeL, k), KneeR = L(a.KneeR, b.KneeR, k),
        };
    }
}
