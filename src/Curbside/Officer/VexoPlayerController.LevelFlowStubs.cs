// TEMPORARY: empty officer operations so the level flow builds; deleted when the officer's own files merge.
namespace Curbside.Officer;

public sealed partial class VexoPlayerController
{
    public void Setup() { }
    public void GotoRunning() { }
    public void GotoIdle() { }
    public void PlayerFall(float moveForwardSpeedDividerLocal) { }
    public void PlayerJump() { }
    public void ThrowSpearTrigger() { }
    public void OpenX1X2Cam() { }
    public void CutSceneEnter() { }
    public void CutSceneExit() { }
}
