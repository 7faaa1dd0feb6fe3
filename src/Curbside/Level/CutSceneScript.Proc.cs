namespace Curbside.Level;

public sealed partial class CutSceneScript
{
    /// <summary>Links the script to the level's manager.</summary>
    public void SetupCS(GameManager gm) => gameManager = gm;

    /// <summary>
    /// Run by the event script on the same object: leaves the cut scene when <c>exitCutScene</c>, otherwise enters it,
    /// hands the follow camera this scene's settings and starts the cut scene's playback from its beginning.
    /// </summary>
    public void CutSceneProc()
    {
        gameManager ??= FindLevel();
        var officer = gameManager?._officerController;
        if (exitCutScene)
        {
            officer?.CutSceneExit();
            return;
        }
        officer?.CutSceneEnter();
        gameManager?._cameraFollow?.SetCamControlValues(camSetup);
        if (cutScene == null) return;
        cutScene.Enabled = true;
        if (cutScene.Controller != null) cutScene.Play(cutScene.Controller.EntryState);
    }
}
