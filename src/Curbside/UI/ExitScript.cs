using Curbside.Engine;

namespace Curbside.UI;

/// <summary>
/// The game's back handler: the back key (Escape) opens and closes the exit confirmation in every scene; its button
/// quits. An open panel with a back button of its own (pause: resume; the exit panel: stay) takes the key first.
/// </summary>
public sealed class ExitScript : Component
{
    public GameObject? exitPanel;

    protected override void Awake() => exitPanel?.SetActive(false);

    // Back opens the leave panel over a panel without a back button of its own (a level's end).
    protected override bool HearsInputUnderPanels => true;

    protected override void Update()
    {
        if (Runtime.Modals.BackPasses && Runtime.Input.GetKeyDown(Key.Escape)) OpenClosePanel();
    }

    /// <summary>Shows the exit panel, or hides it when shown.</summary>
    public void OpenClosePanel() => exitPanel?.SetActive(!exitPanel.ActiveSelf);

    /// <summary>Quits the game (the player record is saved on the way out).</summary>
    public void ExitTheGame() => Runtime.Quit();
}
