/*
 * Gives each pin a drag handler taking only a DragInfo; each adds its pin's index and leaves the
 * work to the shared ToCursor.
 */
using Curbside.Engine;

namespace Curbside.Extras.Pose;

public sealed partial class DragPin
{
    /// <summary>
    /// The PinId's number is also the pin's slot in per-pin arrays such as _index and _marks, so a
    /// mismatched id here would act on another pin.
    /// </summary>
    public void LeftHandToCursor(DragInfo info) => ToCursor((int)PinId.LeftHand, info);
    public void RightHandToCursor(DragInfo info) => ToCursor((int)PinId.RightHand, info);
    public void LeftFootToCursor(DragInfo info) => ToCursor((int)PinId.LeftFoot, info);
    public void RightFootToCursor(DragInfo info) => ToCursor((int)PinId.RightFoot, info);
    public void SpineToCursor(DragInfo info) => ToCursor((int)PinId.Spine, info);
    public void HeadToCursor(DragInfo info) => ToCursor((int)PinId.Head, info);
    public void LeftElbowToCursor(DragInfo info) => ToCursor((int)PinId.LeftElbow, info);
    public void RightElbowToCursor(DragInfo info) => ToCursor((int)PinId.RightElbow, info);
    public void LeftKneeToCursor(DragInfo info) => ToCursor((int)PinId.LeftKnee, info);
    public void RightKneeToCursor(DragInfo info) => ToCursor((int)PinId.RightKnee, info);
}
