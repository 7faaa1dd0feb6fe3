using System.Globalization;
using System.Numerics;
using Curbside.Audio;
using Curbside.Content.Visuals;
using Curbside.Enforcement;
using Curbside.Engine;
using Curbside.Shell;
using Curbside.UI;
using static Curbside.Content.HudKit;

namespace Curbside.Content;

/// <summary>
/// The menu scene: the title over a sunny street, the officer's rank and stars, Play (on at the level reached),
/// the levels reached to replay, the settings and Quit.
/// </summary>
public static partial class MenuSceneBuilder
{
    public const string Title = "Curbside", Subtitle = "Parking Officer";
    /// <summary>The menu plays the calm morning track.</summary>
    public const int MenuTrack = 0;
    /// <summary>
    /// Anchors are fractions of the parent, with y running down from its top. Offsets from a top
    /// anchor are therefore positive, and those from a bottom anchor (y = 1) negative.
    /// </summary>
    private static readonly Vector2 TopMid = new(0.5f, 0), Mid = new(0.5f, 0.5f);

    public static void Build(Runtime rt)
    {
        var prefab = rt.FindObjectOfType<RootObject>(includeInactive: true);
        // The level's interface belongs to the level; the level start switches it on again.
        prefab?.gameUI?.SetActive(false);
        var sounds = SoundSynth.Shared;
        var players = rt.CreateObject("Players");
        players.Attach(new EffectSounds { AudioList = sounds.Effects() });
        players.Attach(new GiveMeTheMusic { stageMusics = sounds.Music() }).PlayMusic(MenuTrack);
        var canvas = UiFactory.Canvas(rt, "MenuCanvas", 0).Transform;
        Backdrop(rt, canvas);
        var menu = rt.CreateObject("MainMenu", canvas).AddComponent<MainMenu>();
        menu._rootObject = prefab;

        var title = Label(rt, "Title", canvas, TopMid, new Vector2(0, 120), new Vector2(900, 150), Title, 140f, Paper, outline: Purple);
        title.GameObject.AddComponent<Bobbing>().Amount = 5f;
        var sub = Pill(rt, "Subtitle", canvas, TopMid, new Vector2(0, 215), new Vector2(330, 50), Gold);
        FillLabel(rt, "SubtitleText", sub.Transform, Subtitle, 30f, Ink, 4f);
        RankCard(rt, canvas, prefab);
        BalanceCard(rt, canvas, prefab);

        int reached = menu.LevelsReached;
        var play = Button(rt, "Play", canvas, TopMid, new Vector2(0, 322), new Vector2(420, 92), Green, "PLAY  LEVEL " + reached.ToString(CultureInfo.InvariantCulture), Key.Enter, "Enter", 40f);
        play.AddListener(menu.Play);
        menu.playButton = play;
        play.GameObject.AddComponent<Bobbing>().Amount = 4f;
        var small = new Vector2(340, 62);
        Button(rt, "Levels", canvas, TopMid, new Vector2(0, 420), small, Orange, "LEVELS", Key.L).AddListener(menu.ToggleLevels);
        menu.extrasButton = Button(rt, "Extras", canvas, TopMid, new Vector2(0, 494), small, Cyan, "EXTRAS", Key.X);
        menu.extrasButton.AddListener(menu.ToggleExtras);
        Button(rt, "Settings", canvas, TopMid, new Vector2(0, 568), small, Purple, "SETTINGS", Key.S).AddListener(menu.ToggleSettings);
        Button(rt, "Quit", canvas, TopMid, new Vector2(0, 642), small, Navy, "QUIT", Key.Q).AddListener(menu.Quit);
        // Made before the panels, so that each panel's shade and card are drawn over it.
        var credits = CreditsButton(rt, canvas);
        HudReflow.Menu(canvas);

        menu.levelsPanel = LevelsPanel(rt, canvas, menu, reached);
        menu.settingsPanel = SettingsPanel(rt, canvas, menu, prefab);
        menu.extrasPanel = ExtrasPanel(rt, canvas, menu);
        AddDisplayAndCredits(rt, canvas, menu.settingsPanel, credits);
        // Back from an extra's level-end panel, the menu opens on the extras.
        if (prefab is { openExtrasInMenu: true })
        {
            prefab.openExtrasInMenu = false;
            menu.extrasPanel.SetActive(true);
        }
        // The fader arrives here black; nothing else in this scene would lift it.
        prefab?.black?.BlackOut();
    }

    /// <summary>
    /// Decoration only: nothing here is kept or takes a click. The strips are 1400 wide, more than
    /// the 1280 reference width, so their ends stay out of view.
    /// </summary>
    private static void Backdrop(Runtime rt, Transform canvas)
    {
        UiFactory.Image(UiFactory.Fill(rt, "Sky", canvas), Color.FromHex("#8FD3F4"), roundness: 0f);
        var haze = UiFactory.Rect(rt, "Haze", canvas, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(1400, 200));
        UiFactory.Image(haze, Color.FromHex("#CDEFFF"), roundness: 0f);
        var kerb = UiFactory.Rect(rt, "Kerb", canvas, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(1400, 24));
        UiFactory.Image(kerb, Color.FromHex("#D9D4C7"), roundness: 0f);
        var road = UiFactory.Rect(rt, "Road", canvas, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(1400, 160));
        UiFactory.Image(road, Color.FromHex("#4A4F5C"), roundness: 0f);
        for (int i = 0; i < 8; i++)
        {
            // Anchors run from 0/7 to 7/7, so the first and last dashes sit on the screen's edges
            // and the spacing follows its width, about 183 at 1280.
            var dash = UiFactory.Rect(rt, "Lane" + i, canvas, new Vector2(i / 7f, 1f), new Vector2(0, -60), new Vector2(90, 12));
            UiFactory.Image(dash, Color.FromHex("#F5D76E"), roundness: 1f);
        }
    }

    private static void RankCard(Runtime rt, Transform canvas, RootObject? prefab)
    {
        var data = prefab?.gameData;
        int rank = Math.Clamp(data?.rankId ?? 0, 0, RankBadge.Count - 1);
        var card = Pill(rt, "RankCard", canvas, new Vector2(0, 0.5f), new Vector2(190, 60), new Vector2(300, 300), Paper, 0.25f);
        RankBadgeBuilder.Build(rt, "Badge", card.Transform, TopMid, new Vector2(0, 90), 120, rank);
        string title = GameTables.officerRutbeTexts[Math.Min(rank, GameTables.officerRutbeTexts.Length - 1)].Trim();
        Label(rt, "RankTitle", card.Transform, TopMid, new Vector2(0, 180), new Vector2(270, 40), title, 28f, Purple);
        var stars = Pill(rt, "Stars", card.Transform, TopMid, new Vector2(0, 240), new Vector2(170, 54), Navy);
        var icon = Pill(rt, "StarIcon", stars.Transform, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(42, 42), Gold);
        icon.Sprite = SpriteNames.Star;
        icon.Shadow = false;
        icon.Border = null;
        var count = Label(rt, "StarCount", stars.Transform, new Vector2(1, 0.5f), new Vector2(-60, 0), new Vector2(100, 46), "0", 32f, Paper, TextAlign.Right);
        var balance = stars.GameObject.AddComponent<CoinUI>();
        balance.coinCountText = count;
        balance._rootObject = prefab;
        balance.coinAnimator = Animate(count.GameObject, Controllers.Pulse, StateLook.Pulse);
    }

    /// <summary>The most level tiles the levels panel holds (the career's thirty).</summary>
    public const int MaxLevelTiles = 30;

    private static GameObject LevelsPanel(Runtime rt, Transform canvas, MainMenu menu, int reached)
    {
        int ordered = menu._rootObject?.gameConfig.levelOrder.Length ?? 0;
        // Every ordered level has a tile (locked until reached): four rows of five, or for a longer career five
        // rows of six on a larger card.
        int shown = Math.Min(MaxLevelTiles, Math.Max(ordered, reached));
        bool wide = shown > 20;
        int columns = wide ? 6 : 5;
        var (shade, card) = Panel(rt, canvas, "LevelsPanel", "LEVELS", wide ? new Vector2(740, 620) : new Vector2(640, 530), Orange);
        int first = Math.Max(1, reached - shown + 1);
        var bests = Shift.LevelBests.Load(rt.Store, rt.Log);
        var watch = menu.levelRuns = Replays.LevelRunChoice.For(rt);
        // The arrows and Enter reach every tile, the digits only the first nine; the focus starts on the level reached.
        var focus = shade.AddComponent<ArrowKeyFocus>();
        focus.Columns = columns;
        focus.StartAt = reached - first;
        for (int i = 0; i < shown; i++)
        {
            int number = first + i;
            bool open = number <= reached;
            var pos = new Vector2((i % columns - (columns - 1) / 2f) * 114, 130 + i / columns * 84);
            var colour = !open ? Color.FromHex("#C9CED8") : number == reached ? Gold : Green;
            var key = open && number <= 9 ? Key.D1 + (number - 1) : Key.None;
            var b = Button(rt, "Level" + number, card.Transform, TopMid, pos, new Vector2(104, 70), colour, number.ToString(CultureInfo.InvariantCulture), Key.None, fontSize: 32f);
            b.Shortcut = key;
            LevelTileBest.Add(rt, b, bests.Of(number));
            focus.Tiles.Add(b);
            // A locked tile still takes the click, to say why it does not open.
            var tile = b.GetComponent<UIRect>();
            if (open) Replays.LevelRunChoice.Wire(watch, b, number, () => menu.Replay(number));
            else b.AddListener(() => menu.LockedLevelClicked(number, tile));
        }
        menu.levelsHint = Label(rt, "Hint", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -92), new Vector2(560, 28), MainMenu.LevelsHint, 20f, Navy);
        watch?.AddToggle(rt, card.Transform, menu.levelsHint);
        // The panel is modal, so the menu's own LEVELS button under it no longer answers: it closes from here.
        // Alone it stands in the middle; with WATCH RUNS the two are centred together.
        var close = Button(rt, "Close", card.Transform, new Vector2(0.5f, 1), new Vector2(watch != null ? Replays.LevelRunChoice.CloseX : 0, -42), new Vector2(220, 56), Navy, "CLOSE", Key.L, fontSize: 24f);
        close.AddListener(menu.ToggleLevels);
        shade.GetComponent<ModalPanel>()!.BackButton = close;
        return shade;
    }

    private static (GameObject Shade, UIImage Card) Panel(Runtime rt, Transform canvas, string name, string title, Vector2 size, Color colour)
    {
        var shade = LevelEndPanels.DimShade(rt, name, canvas, 0.55f);
        var card = Pill(rt, "Card", shade.Transform, Mid, new Vector2(0, 20), size, Paper, 0.15f);
        card.GameObject.AddComponent<GrowIn>().Seconds = 0.3f;
        var head = Pill(rt, "Ribbon", card.Transform, TopMid, new Vector2(0, 6), new Vector2(size.X - 120, 76), colour, 0.6f);
        card.GetComponent<UIRect>()!.OverhangTop = 40f;
        FillLabel(rt, "Title", head.Transform, title, 46f, Paper).Outline = colour.Scale(0.55f);
        shade.SetActive(false);
        return (shade, card);
    }
}
