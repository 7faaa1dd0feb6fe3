namespace Curbside.Engine;

/// <summary>An engine system ticked by the runtime at its stage of every frame (physics: every physics step).</summary>
public interface IFrameSystem
{
    FrameStage Stage { get; }
    void Tick(Runtime runtime);
}
