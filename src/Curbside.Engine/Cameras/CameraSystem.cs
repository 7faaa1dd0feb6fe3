namespace Curbside.Engine;

/// <summary>Runs the camera brains after the late callbacks, so targets have moved for this frame.</summary>
internal sealed class CameraSystem : IFrameSystem
{
    private readonly List<CameraBrain> _brains = new();
    public FrameStage Stage => FrameStage.Camera;

    public void Tick(Runtime runtime)
    {
        _brains.Clear();
        runtime.FindObjectsOfType(_brains);
        for (int i = 0; i < _brains.Count; i++)
            if (_brains[i].Enabled) _brains[i].Step();
    }
}
