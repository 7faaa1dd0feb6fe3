using System.Numerics;
using Curbside.Engine;
using Curbside.UI;
using static Curbside.Content.HudKit;
using Curbside.Content;

namespace Curbside.Extras.Duel;

/// <summary>
/// The duel's interface, in the level scene under the game's own HUD: both health bars under the top bar with the
/// countdown between them, the banner that says what to do, the two signs thrown, the three option buttons (keys 1,
/// 2, 3), and the damage indicator's dial with its needle and its STOP button (Space). The option buttons, their
/// marks, the health bars and the stop button are handed to the game's interface manager, which the duel's handlers
/// drive.
/// </summary>
public static class DuelHud
{
    public const string StopText = "STOP";
    public static readonly string[] OptionTexts = { "ROCK", "PAPER", "SCISSORS" };
    private static readonly Key[] OptionKeys = { Key.D1, Key.D2, Key.D3 };
    private static readonly Color[] OptionColors = { Color.FromHex("#8E6B52"), Color.FromHex("#35A2E8"), Color.FromHex("#E5484D") };
    private static readonly Vector2 Top = new(0.5f, 0f), Bottom = new(0.5f, 1f);

    /// <summary>Centres (reference pixels from the bottom middle) and size of the option buttons and the stop button.</summary>
    public static readonly Vector2 ButtonSize = new(270, 92);
    public const float ButtonY = -64f, ButtonGap = 300f;
    /// <summary>
    /// The dial: its centre above the bottom middle, its size, and the radius of its arc. It sits low, between the
    /// fighters' feet and the stop button, so the hands thrown and the blow that lands stay in view.
    /// </summary>
    public const float DialY = -200f, ArcRadius = 120f;
    public static readonly Vector2 DialSize = new(320, 160);
    /// <summary>How far below the top the health bars and the banner stand (reference pixels), and the countdown's size,
    /// which fits between the bars.</summary>
    public const float BarsY = 168f, BannerY = 236f, CountdownSize = 72f;
    /// <summary>Within this many degrees of straight ahead the arc is green: the strong hit.</summary>
    public const float GreenDegrees = 45f;

    public static DuelHudView Build(Runtime rt, DamageIndicator indicator)
    {
        var ui = rt.FindObjectOfType<UIManager>(includeInactive: true);
        var canvas = UiFactory.Canvas(rt, "DuelCanvas", 5).Transform;
        var view = canvas.GameObject.AddComponent<DuelHudView>();

        HealthBars(rt, canvas, view, ui);

        var banner = Pill(rt, "DuelBanner", canvas, Top, new Vector2(0, BannerY), new Vector2(640, 60), DuelHudView.PromptColor, 0.6f);
        view.banner = banner;
        view.bannerText = FillLabel(rt, "DuelBannerText", banner.Transform, DuelTexts.FirstPrompt, 32f, Paper);
        view.bannerText.Outline = Ink;
        view.pickHint = banner.GameObject.AddComponent<ControlHint>();

        var strip = Rect(rt, "Signs", canvas, Bottom, new Vector2(0, -166), new Vector2(620, 52));
        view.signsStrip = strip.GameObject;
        var ours = Pill(rt, "OurSign", strip.Transform, new Vector2(0, 0.5f), new Vector2(125, 0), new Vector2(250, 52), Green, 0.6f);
        view.ourSignText = FillLabel(rt, "OurSignText", ours.Transform, "ROCK", 28f, Paper);
        Label(rt, "Versus", strip.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 52), DuelTexts.Versus, 30f, Paper, outline: Ink);
        var theirs = Pill(rt, "TheirSign", strip.Transform, new Vector2(1, 0.5f), new Vector2(-125, 0), new Vector2(250, 52), Red, 0.6f);
        view.theirSignText = FillLabel(rt, "TheirSignText", theirs.Transform, "ROCK", 28f, Paper);

        // Between the health bars, where the VS stands while no pick is awaited: off the fighters and their hands.
        var count = Pill(rt, "Countdown", canvas, Top, new Vector2(0, BarsY), new Vector2(CountdownSize, CountdownSize), Gold);
        count.Sprite = SpriteNames.Circle;
        view.countdown = count.GameObject;
        view.countdownText = FillLabel(rt, "CountdownText", count.Transform, "", 40f, Ink, 4f);

        var buttons = new Button[3];
        var marks = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            (buttons[i], marks[i]) = OptionButton(rt, canvas, i);
            int option = i;
            buttons[i].AddListener(() => ui?.ChooseOption(option));
        }

        Dial(rt, canvas, view, indicator);
        var stop = Button(rt, "StopButton", canvas, Bottom, new Vector2(0, ButtonY), ButtonSize, Gold, StopText, Key.Space, fontSize: 36f);
        stop.AddListener(() => ui?.TapDamageIndicatorButton());
        stop.GameObject.SetActive(false);

        if (ui != null)
        {
            (ui.option1Button, ui.option2Button, ui.option3Button) = (buttons[0], buttons[1], buttons[2]);
            (ui.option1ButtonSelected, ui.option2ButtonSelected, ui.option3ButtonSelected) = (marks[0], marks[1], marks[2]);
            ui.damageIndicatorStopButton = stop;
            // The career's pieces are hidden in every extra; the top countdown and the big title would sit on the duel's bars.
            view.hiddenWhileDueling = new GameObject?[] { ui.timerValueText?.Transform.Parent?.GameObject, ui.levelId?.GameObject };
        }
        Compact(canvas);
        return view;
    }

    // At a large interface scale the duel packs whole into the room the street's bars leave: the health bars close under
    // the title, left of the counters' column, the banner just under them and over the fighters' heads; the buttons along
    // the bottom with the signs and the dial over them.
    private static void Compact(Transform canvas)
    {
        const float scale = 0.56f, mid = -50f, spread = 140f, bars = 80f, banner = bars + 40f, buttonY = -36f, gap = 172f;
        float[] larger = [1.5f, 1.33f];
        HudReflow.Shrunk(canvas.Find("OurHealth"), new Vector2(mid - spread, bars), scale, larger);
        HudReflow.Shrunk(canvas.Find("TheirHealth"), new Vector2(mid + spread, bars), scale, larger);
        HudReflow.Shrunk(canvas.Find("HealthVersus"), new Vector2(mid, bars), scale, larger);
        HudReflow.Shrunk(canvas.Find("Countdown"), new Vector2(mid, bars), scale, larger);
        HudReflow.Shrunk(canvas.Find("DuelBanner"), new Vector2(0, banner), scale, larger);
        for (int i = 0; i < 3; i++) HudReflow.Shrunk(canvas.Find("Option" + (i + 1)), new Vector2((i - 1) * gap, buttonY), scale, larger);
        HudReflow.Shrunk(canvas.Find("StopButton"), new Vector2(0, buttonY), scale, larger);
        HudReflow.Shrunk(canvas.Find("Signs"), new Vector2(0, buttonY - 47), scale, larger);
        HudReflow.Shrunk(canvas.Find("Dial"), new Vector2(0, buttonY - 77), scale, larger);
    }

    private static void HealthBars(Runtime rt, Transform canvas, DuelHudView view, UIManager? ui)
    {
        var ours = Bar(rt, canvas, "OurHealth", -250f, "YOU", Green, out var ourText);
        var theirs = Bar(rt, canvas, "TheirHealth", 250f, "RIVAL", Red, out var theirText);
        var vs = Pill(rt, "HealthVersus", canvas, Top, new Vector2(0, BarsY), new Vector2(64, 52), Navy, 0.6f);
        FillLabel(rt, "HealthVersusText", vs.Transform, "VS", 24f, Gold, 4f);
        view.versus = vs.GameObject;
        view.ourHealthText = ourText;
        view.theirHealthText = theirText;
        if (ui == null) return;
        ui.characterHealthBarImage = ours;
        ui.opponentHealthBarImage = theirs;
    }

    private static UIImage Bar(Runtime rt, Transform canvas, string name, float x, string who, Color fill, out TextLabel number)
    {
        var back = Pill(rt, name, canvas, Top, new Vector2(x, BarsY), new Vector2(420, 52), Navy, 0.6f);
        var fillRect = rt.CreateObject(name + "Fill", back.Transform).AddComponent<UIRect>();
        fillRect.Stretch(6f);
        var image = fillRect.GameObject.AddComponent<UIImage>();
        image.Color = fill;
        image.Roundness = 0.6f;
        Label(rt, name + "Who", back.Transform, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(110, 44), who, 26f, Paper, outline: Ink);
        number = Label(rt, name + "Number", back.Transform, new Vector2(1, 0.5f), new Vector2(-48, 0), new Vector2(80, 44), "100", 26f, Paper, outline: Ink);
        return image;
    }

    /// <summary>A button whose coloured face is its mark: shown on all three while a pick is awaited, on the picked one after.</summary>
    private static (Button, GameObject) OptionButton(Runtime rt, Transform canvas, int i)
    {
        var img = Pill(rt, "Option" + (i + 1), canvas, Bottom, new Vector2((i - 1) * ButtonGap, ButtonY), ButtonSize, Color.FromHex("#5A6072"), 0.55f);
        var b = img.GameObject.AddComponent<Button>();
        b.Shortcut = OptionKeys[i];
        var mark = rt.CreateObject("Mark", img.Transform).AddComponent<UIRect>();
        mark.Stretch(0f);
        var face = mark.GameObject.AddComponent<UIImage>();
        face.Color = OptionColors[i];
        face.Roundness = 0.55f;
        face.Border = OptionColors[i].Scale(0.7f);
        var label = rt.CreateObject("Label", img.Transform).AddComponent<UIRect>();
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = Vector2.One;
        label.SizeDelta = new Vector2(-24 - 56, -12);
        label.AnchoredPosition = new Vector2(-28, 0);
        var text = label.GameObject.AddComponent<TextLabel>();
        text.Text = OptionTexts[i];
        text.FontSize = 34f;
        text.Color = Paper;
        text.Outline = Ink;
        KeyCap(rt, img.Transform, KeyName(OptionKeys[i]), new Vector2(1f, 0.5f), new Vector2(-34, 0));
        return (b, mark.GameObject);
    }

    private static void Dial(Runtime rt, Transform canvas, DuelHudView view, DamageIndicator indicator)
    {
        var dial = Pill(rt, "Dial", canvas, Bottom, new Vector2(0, DialY), DialSize, new Color(0.12f, 0.15f, 0.2f, 0.8f), 0.35f);
        var pivot = new Vector2(0, DialSize.Y / 2f - 24f);
        var centre = new Vector2(0.5f, 0.5f);
        for (int deg = -90; deg <= 90; deg += 10)
        {
            float a = deg * MathF.PI / 180f;
            var at = pivot + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * ArcRadius;
            bool green = MathF.Abs(deg) <= GreenDegrees;
            var dot = Pill(rt, "Arc", dial.Transform, centre, at, new Vector2(green ? 30 : 24, green ? 30 : 24), green ? Green : Orange);
            dot.Sprite = SpriteNames.Circle;
            dot.Shadow = false;
        }
        var dots = new UIRect[8];
        var radii = new float[dots.Length];
        for (int i = 0; i < dots.Length; i++)
        {
            bool tip = i == dots.Length - 1;
            radii[i] = 22f + i * (ArcRadius - 30f) / (dots.Length - 1);
            var dot = Pill(rt, tip ? "NeedleTip" : "Needle", dial.Transform, centre, pivot, new Vector2(tip ? 28 : 18, tip ? 28 : 18), tip ? Red : Paper);
            dot.Sprite = SpriteNames.Circle;
            dot.Shadow = false;
            dots[i] = dot.GetComponent<UIRect>()!;
        }
        var hub = Pill(rt, "Hub", dial.Transform, centre, pivot, new Vector2(40, 40), Navy);
        hub.Sprite = SpriteNames.Circle;
        view.dial = dial.GameObject;
        view.needle = indicator.indicator?.Transform;
        view.needleDots = dots;
        view.needleRadii = radii;
        view.needlePivot = pivot;
        dial.GameObject.SetActive(false);
    }
}
