namespace Curbside.Level;

// Operations that level content and pick-ups call but that have nothing to do in this game.
public sealed partial class GameManager
{
    public void WritePerformanceLog(string text) { }
    public void ChangeCameraFOV(float from, float to, float time) { }
    public void GotoStartCamera() { }
    public void TurnToNormalCamera() { }
    /// <summary>A key was picked up; keys show no count in this game.</summary>
    public void ActivateKey() { }
    public void UpdatePlayerStats() { }

}
