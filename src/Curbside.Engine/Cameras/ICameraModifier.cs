namespace Curbside.Engine;

/// <summary>
/// A component that adjusts the main camera after the camera brains have placed it (shakes, field-of-view
/// effects). The camera stage calls every shown and enabled one, in creation order, every frame.
/// </summary>
public interface ICameraModifier
{
    /// <summary>Adjusts <paramref name="camera"/>, which the brains have just written for this frame.</summary>
    void ModifyCamera(CameraState camera);
}
