/*
 * Assembles the splash screen's object tree in a single pass and leaves its behaviour to the
 * components it attaches. Build lays down the backdrop and glow, calls BuildLogo once per
 * publisher, then adds the loading text and black overlay. Those pieces are handed to a
 * SplashManager, so they must exist before it is created. The logo show comes after the manager
 * because it holds a reference to it.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Content;

/// <summary>
/// Builds the splash scene: a warm backdrop, the three publisher logos (the splash manager shows one), the
/// loading text, the black overlay that ends the splash, the splash manager and the content that ends it.
/// </summary>
public static class SplashSceneBuilder
{
    private static readonly Color Backdrop = Color.FromHex("#FFF4E3");
    private static readonly Color Ink = Color.FromHex("#2D2A3E");
    private static readonly Color Muted = Color.FromHex("#7A7488");
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Runtime rt, GameConfig config)
    {
        rt.Camera.Background = Backdrop;
        var canvas = UiFactory.Canvas(rt, "SplashCanvas", 0).Transform;
        UiFactory.Image(UiFactory.Fill(rt, "Backdrop", canvas), Backdrop, roundness: 0f);
        // Shares the logo cards' anchor and -20 offset, so the glow stays concentric with
        // whichever card is showing; move them together.
        var glow = UiFactory.Rect(rt, "Glow", canvas, Centre, new Vector2(0, -20), new Vector2(620, 620));
        UiFactory.Image(glow, Color.FromHex("#FFE2BD"), SpriteNames.Circle);

        var pelmora = BuildLogo(rt, canvas, PublisherLogo.Pelmora);
        var tandrel = BuildLogo(rt, canvas, PublisherLogo.Tandrel);
        var vismark = BuildLogo(rt, canvas, PublisherLogo.Vismark);

        var textRect = UiFactory.Rect(rt, "LoadingText", canvas, new Vector2(0.5f, 1f), new Vector2(0, -64), new Vector2(640, 48));
        var loadingText = UiFactory.Text(textRect, SplashManager.LoadingMessage, 30f, Muted);

        var fade = UiFactory.BlackOverlay(rt, "BlackOut", canvas, FaderAnimations.CreateSplashBlackOut());
        // The state name and the animations passed to the overlay both come from FaderAnimations,
        // so they have to be changed as a pair.
        fade.fadeInState = FaderAnimations.SplashFadeState;
        var blackOut = fade.GameObject;
        // Bind gets the overlay's own animator; the ! skips the null check, so this relies on
        // BlackOverlay having set one.
        blackOut.AddComponent<SplashBlackOutEvent>().Bind(fade.animator!);

        var splash = rt.CreateObject("Splash");
        var manager = splash.Attach(new SplashManager
        {
            blackOut = blackOut,
            loadingText = loadingText,
            gameConfig = config,
            pelmoraLogo = pelmora,
            tandrelLogo = tandrel,
            vismarkLogo = vismark,
        });
        // Receives the same three card images as the manager, so a new logo has to be added in
        // both places.
        splash.Attach(new SplashLogoShow { splashManager = manager, logos = { pelmora, tandrel, vismark } });
        splash.Attach(new Services.GameAnalytics());
        splash.Attach(new Services.LocalNotificationScript { gameData = rt.Resources.Load<GameDatas>(AssetPaths.GameDatas) });
    }

    /// <summary>A white rounded card with the emblem on the left and the name in big letters beside it.</summary>
    private static UIImage BuildLogo(Runtime rt, Transform canvas, PublisherLogo logo)
    {
        var card = UiFactory.Rect(rt, logo.ObjectName, canvas, Centre, new Vector2(0, -20), new Vector2(780, 230));
        var cardImage = UiFactory.Image(card, Color.White, roundness: 0.55f);
        cardImage.Shadow = true;
        card.GameObject.AddComponent<CanvasGroup>();

        // Offsets run from the card's left edge to each piece's centre: the emblem spans 130 ± 82,
        // or 48 to 212, and the title 480 ± 260, or 220 to 740, within the 780 width.
        var emblem = UiFactory.Rect(rt, "Emblem", card.Transform, new Vector2(0f, 0.5f), new Vector2(130, 0), new Vector2(164, 164));
        var disc = UiFactory.Image(emblem, logo.Emblem, SpriteNames.Circle);
        disc.Border = logo.Emblem.Scale(0.8f);
        var mark = UiFactory.Rect(rt, "Mark", emblem.Transform, Centre, Vector2.Zero, new Vector2(92, 92));
        UiFactory.Image(mark, Color.White, logo.Mark);

        var title = UiFactory.Rect(rt, "Title", card.Transform, new Vector2(0f, 0.5f), new Vector2(480, -14), new Vector2(520, 130));
        UiFactory.Text(title, logo.Title, 108f, Ink);
        // Positive y points down here, so 66 puts this line under the name, which sits at -14.
        var games = UiFactory.Rect(rt, "Games", card.Transform, new Vector2(0f, 0.5f), new Vector2(480, 66), new Vector2(520, 36));
        UiFactory.Text(games, "G A M E S", 28f, logo.Emblem);
        return cardImage;
    }
}
