/*
 * Holds the camera values of one zone or cut scene as plain data; CutSceneScript passes its
 * instance to the follow camera through SetCamControlValues.
 */
using Curbside.Engine;

namespace Curbside.Level;

/// <summary>Settings of a camera zone, applied by the follow camera.</summary>
public sealed class CamSetup
{
    public float camDamp = 0.3f;
    public float camHeight = 4.5f;
    public float camDistance = 7f;
    public float camXOffset;
    public float camOrbitRotation;
    public bool dontMoveX;
    public float camRotationX = 20f, camRotationY;
    public bool changeNormalCamFOV;
    public float normalCamFOV = 55f;
    public Transform? stillCam;
    public float stillCamFOV = 50f;
    public bool followX = true, followY = true, followZ = true;
    public bool setDefaultOnExit;
    public float overWriteDefaultCamDamp;
    public bool LeftBound, RightBound, TopBound, BottomBound;
    public System.Numerics.Vector3 rainOffset;
    public float rainRotation;

    /// <summary>
    /// Copies shallowly: numbers and flags become independent, but stillCam in the copy still
    /// refers to the same Transform.
    /// </summary>
    public CamSetup Clone() => (CamSetup)MemberwiseClone();
}
