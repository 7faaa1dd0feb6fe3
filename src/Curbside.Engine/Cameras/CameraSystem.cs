namespace Curbside.Engine;

/// <summary>
/// Runs the camera brains after the late callbacks, so targets have moved for this frame, then the camera
/// modifiers, so shakes and lens effects sit on top of the brain's pose.
/// </summary>
public sealed class CameraSystem : IFrameSystem
{
    private readonly List<CameraBrain> _brains = new();
    private readonly List<ICameraModifier> _modifiers = new();
    public FrameStage Stage => FrameStage.Camera;

    /// <summary>The player's "reduce motion": camera shakes (<see cref="ICameraShake"/>) move the view no more.</summary>
    public bool ReduceMotion { get; set; }

    public void Tick(Runtime runtime)
    {
        _brains.Clear();
        runtime.FindObjectsOfType(_brains);
        for (int i = 0; i < _brains.Count; i++)
            if (_brains[i].Enabled) _brains[i].Step();

        _modifiers.Clear();
        runtime.FindObjectsOfType(_modifiers);
        for (int i = 0; i < _modifiers.Count; i++)
            if (_modifiers[i] is Component { IsActiveAndEnabled: true } && !(ReduceMotion && _modifiers[i] is ICameraShake))
                _modifiers[i].ModifyCamera(runtime.Camera);
    }
}
