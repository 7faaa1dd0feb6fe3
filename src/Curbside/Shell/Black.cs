using System.Collections;
using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// The screen fader, held by the persistent root object. Every scene change inside the game goes through it:
/// <see cref="BlackIn"/> fades to black and then loads the scene; the new level fades in with <see cref="BlackOut"/>.
/// </summary>
public sealed class Black : Component
{
    /// <summary>Animator trigger of the fade to black.</summary>
    public const string InTrigger = "IN";
    /// <summary>Animator trigger of the fade from black.</summary>
    public const string OutTrigger = "OUT";

    /// <summary>Drives the black overlay; its object is the overlay.</summary>
    public Animator? blackAnimator;
    /// <summary>Loading indicator, switched by the overlay's animation events.</summary>
    public GameObject? loading;
    /// <summary>Scene to load when the fade to black has finished.</summary>
    public string sceneName = "";

    /// <summary>Fades to black, then loads <paramref name="sceneN"/> (at the end of "IN").</summary>
    public void BlackIn(string sceneN)
    {
        BlackDef();
        sceneName = sceneN;
        blackAnimator?.SetTrigger(InTrigger);
    }

    /// <summary>
    /// Turns the screen black in this very frame, then loads <paramref name="sceneN"/>: for a reload of the level
    /// from its end panels, where a fade would show the old street (its open ticket device) under the interface
    /// already reset for the next start.
    /// </summary>
    public void CutToBlack(string sceneN)
    {
        BlackDef();
        sceneName = sceneN;
        if (blackAnimator != null) blackAnimator.Play(FaderAnimations.BlackState);
        StartCoroutine(LoadSceneIE());
    }

    /// <summary>Fades from black; called by the level start.</summary>
    public void BlackOut()
    {
        BlackDef();
        blackAnimator?.SetTrigger(OutTrigger);
    }

    /// <summary>Switches the overlay on.</summary>
    public void BlackDef() => blackAnimator?.GameObject.SetActive(true);

    /// <summary>Loads <paramref name="sceneN"/> at once, without a fade.</summary>
    public void OpenScene(string sceneN)
    {
        sceneName = sceneN;
        GotoScene();
    }

    /// <summary>Loads <see cref="sceneName"/> at once (it replaces the current scene at the end of this frame).</summary>
    public void GotoScene()
    {
        if (IsKnownScene()) Runtime.Scenes.LoadScene(sceneName);
    }

    /// <summary>
    /// The load after the fade: waits one frame, loads <see cref="sceneName"/> in the background and waits until
    /// it has replaced the current scene. Runs on the fader, which survives the change.
    /// </summary>
    public IEnumerator LoadSceneIE()
    {
        yield return null;
        if (!IsKnownScene()) yield break;
        var operation = Runtime.Scenes.LoadSceneAsync(sceneName);
        while (!operation.IsDone) yield return null;
    }

    /// <summary>Shows or hides the loading indicator.</summary>
    public void SetLoadingIndicator(bool on) => loading?.SetActive(on);

    // A scene name comes from level content; a wrong one is reported rather than thrown into the frame.
    private bool IsKnownScene()
    {
        if (Runtime.Scenes.Contains(sceneName)) return true;
        Runtime.Log.Error($"The fader was asked to load the scene \"{sceneName}\", which is not registered.");
        return false;
    }
}
