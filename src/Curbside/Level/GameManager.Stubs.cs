namespace Curbside.Level;

// Operations that level content, pick-ups and the duel template call but that have nothing to do in this game.
public sealed partial class GameManager
{
    public void WritePerformanceLog(string text) { }
    public void ChangeCameraFOV(float from, float to, float time) { }
    public void GotoStartCamera() { }
    public void TurnToNormalCamera() { }
    /// <summary>A key was picked up; keys show no count in this game.</summary>
    public void ActivateKey() { }
    public void UpdatePlayerStats() { }

    /// <summary>Duel template: the hit after the damage indicator stopped.</summary>
    public void ActivateGettingHit() { }
    /// <summary>Duel template: hides the damage indicator a moment after it stopped.</summary>
    public void HideDamageIndicator() { }
    /// <summary>Duel template: the opponent's answer to the hit.</summary>
    public void PlayBehaivor() { }
}
