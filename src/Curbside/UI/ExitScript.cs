using Curbside.Engine;

namespace Curbside.UI;

/// <summary>The back key (Escape) opens and closes the exit confirmation in every scene; its button quits.</summary>
public sealed class ExitScript : Component
{
    public GameObject? exitPanel;

    protected override void Awake() => exitPanel?.SetActive(false);

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Escape)) OpenClosePanel();
    }

    /// <summary>Shows the exit panel, or hides it when shown.</summary>
    public void OpenClosePanel() => exitPanel?.SetActive(!exitPanel.ActiveSelf);

    /// <summary>Quits the game (the player record is saved on the way out).</summary>
    public void ExitTheGame() => Runtime.Quit();
}
