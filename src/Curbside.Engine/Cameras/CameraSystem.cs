namespace Curbside.Engine;

/// <summary>
/// Runs the camera brains after the late callbacks, so targets have moved for this frame, then the camera
/// modifiers, so shakes and lens effects sit on top of the brain's pose.
/// </summary>
internal sealed class CameraSystem : IFrameSystem
{
    private readonly List<CameraBrain> _brains = new();
    private readonly List<ICameraModifier> _modifiers = new();
    public FrameStage Stage => FrameStage.Camera;

    public void Tick(Runtime runtime)
    {
        _brains.Clear();
        runtime.FindObjectsOfType(_brains);
        for (int i = 0; i < _brains.Count; i++)
            if (_brains[i].Enabled) _brains[i].Step();

        _modifiers.Clear();
        runtime.FindObjectsOfType(_modifiers);
        for (int i = 0; i < _modifiers.Count; i++)
            if (_modifiers[i] is Component { IsActiveAndEnabled: true }) _modifiers[i].ModifyCamera(runtime.Camera);
    }
}
