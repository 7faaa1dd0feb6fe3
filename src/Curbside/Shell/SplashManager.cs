using System.Collections;
using Curbside.Engine;

namespace Curbside.Shell;

/// <summary>
/// The splash scene: fixes the frame rate and graphics settings, shows the publisher's logo while the level
/// scene loads in the background with activation held back, and hands over behind a fade to black once the
/// splash content has called <see cref="LoadMenu"/>. Set the fields before attaching it: set-up runs on creation.
/// </summary>
public sealed class SplashManager : Component
{
    public const string LoadingMessage = "Fun is loading...";
    public const string ReadyMessage = "Game is ready...";
    /// <summary>Progress at which a held-back load has finished loading.</summary>
    public const float ReadyProgress = 0.9f;
    public const int SplashFrameRate = 60;

    /// <summary>Fade-to-black overlay; off at start, switched on to end the splash.</summary>
    public GameObject? blackOut;
    public TextLabel? loadingText;
    /// <summary>The running background load of the level scene.</summary>
    public SceneLoadOperation? asyncOperation;
    /// <summary>The splash may end; set by <see cref="LoadMenu"/>.</summary>
    public bool canActivateScene;
    public GameConfig gameConfig = new();
    public UIImage? pelmoraLogo;
    public UIImage? tandrelLogo;
    public UIImage? vismarkLogo;

    private bool _activationRequested;

    protected override void Awake()
    {
        Time.TargetFrameRate = SplashFrameRate;
        Time.VSync = false;
        blackOut?.SetActive(false);
        ShowLogo(gameConfig.publisher);
        canActivateScene = false;
        StartCoroutine(LoadSceneIE());
        var graphics = GraphicsSettings.Of(Runtime);
        graphics.ActivateFrom(gameConfig.splashRPs, nameof(GameConfig.splashRPs), Runtime.Log);
        graphics.SetFullTextureResolution();
    }

    protected override void Update()
    {
        if (canActivateScene && blackOut != null && !blackOut.ActiveSelf) blackOut.SetActive(true);
    }

    /// <summary>Ends the splash: the next frame starts the fade to black. Called by the splash content.</summary>
    public void LoadMenu() => canActivateScene = true;

    /// <summary>Lets the held-back level scene replace the splash.</summary>
    public void ActivateScene()
    {
        _activationRequested = true;
        if (asyncOperation != null) asyncOperation.AllowSceneActivation = true;
    }

    /// <summary>Switches on the logo of <paramref name="publisher"/> and off the others; an unknown value changes none.</summary>
    public void ShowLogo(Publisher publisher)
    {
        if (!Enum.IsDefined(publisher)) return;
        pelmoraLogo?.GameObject.SetActive(publisher == Publisher.Pelmora);
        tandrelLogo?.GameObject.SetActive(publisher == Publisher.Tandrel);
        vismarkLogo?.GameObject.SetActive(publisher == Publisher.Vismark);
    }

    private IEnumerator LoadSceneIE()
    {
        yield return null;
        var operation = Runtime.Scenes.LoadSceneAsync(GameScenes.Level);
        // Released already only if the fade ended before the load began.
        operation.AllowSceneActivation = _activationRequested;
        asyncOperation = operation;
        while (!operation.IsDone)
        {
            if (loadingText != null) loadingText.Text = operation.Progress >= ReadyProgress ? ReadyMessage : LoadingMessage;
            yield return null;
        }
    }
}
