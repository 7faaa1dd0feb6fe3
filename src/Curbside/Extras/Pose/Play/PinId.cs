namespace Curbside.Extras.Pose;

/// <summary>The ten pins of the posing figure, in the order a drag looks for its pin.</summary>
public enum PinId
{
    LeftHand = 0,
    RightHand,
    LeftFoot,
    RightFoot,
    Spine,
    Head,
    LeftElbow,
    RightElbow,
    LeftKnee,
    RightKnee,
}
