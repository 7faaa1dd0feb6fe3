using System.Numerics;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Content;

/// <summary>
/// Builds the packaged resource of the root object (<see cref="RootObject.ResourcePath"/>): the persistent root with the vibration controller, the fader,
/// the quality manager and the (hidden) interface root, holding the run's player record and configuration.
/// </summary>
public static class RootObjectBuilder
{
    /// <summary>The fader draws above every other canvas.</summary>
    public const int FaderSortOrder = 1000;
    public const int GameUISortOrder = 10;

    /// <summary>Builds the root; the record and configuration assets must be registered (done at boot).</summary>
    public static GameObject Build(Runtime rt)
    {
        var data = rt.Resources.Load<GameDatas>(AssetPaths.GameDatas);
        var config = rt.Resources.Load<GameConfig>(AssetPaths.GameConfig);

        var root = rt.CreateObject(RootObject.ResourcePath);
        root.AddComponent<VibrationController>();
        var black = BuildFader(rt, root.Transform);
        var quality = rt.CreateObject(nameof(QualityManager), root.Transform).AddComponent<QualityManager>();
        var gameUI = UiFactory.Canvas(rt, "GameUI", GameUISortOrder, root.Transform);
        // The level start switches the interface on.
        gameUI.SetActive(false);

        var prefab = root.Attach(new RootObject
        {
            gameData = data,
            gameConfig = config,
            gameUI = gameUI,
            qualityManager = quality,
            black = black,
        });
        quality._rootObject = prefab;
        HudBuilder.Build(rt, gameUI, prefab);
        OverlayBuilder.Build(rt, root.Transform);
        return root;
    }

    private static Black BuildFader(Runtime rt, Transform parent)
    {
        var black = rt.CreateObject(nameof(Black), parent).AddComponent<Black>();
        var canvas = UiFactory.Canvas(rt, "FaderCanvas", FaderSortOrder, black.Transform);

        var fade = UiFactory.BlackOverlay(rt, "Overlay", canvas.Transform, FaderAnimations.CreateFader());
        fade.hideWhenClear = true;
        var animator = fade.animator!;
        var events = fade.GameObject.AddComponent<BlackAnimatorEvent>();
        events.black = black;
        events.Bind(animator);

        var ringRect = UiFactory.Rect(rt, "Loading", canvas.Transform, Vector2.One, new Vector2(-72, -72), new Vector2(64, 64));
        var ring = UiFactory.Image(ringRect, new Color(1f, 1f, 1f, 0.9f), SpriteNames.Ring);
        ringRect.GameObject.AddComponent<LoadingIndicator>().ring = ring;
        ringRect.GameObject.SetActive(false);

        black.blackAnimator = animator;
        black.loading = ringRect.GameObject;
        return black;
    }
}
