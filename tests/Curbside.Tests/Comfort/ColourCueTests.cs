using Curbside.Bot;
using Curbside.Extras.Keypad;
using Curbside.Extras.Zombies;
using Curbside.Engine;
using Curbside.Tests.Bot;
using Curbside.Tests.Input;
using Curbside.UI;
using static Curbside.Tests.Comfort.ColourVision;

namespace Curbside.Tests.Comfort;

/// <summary>
/// Every pair of cues that tells the player two things apart, taken from the pieces the game builds: the pair differs
/// in its words or its shape, or else its colours stay at least <see cref="ColourVision.ApartDeltaE"/> apart with
/// typical vision and with each of the three colour-vision deficiencies.
/// </summary>
public class ColourCueTests
{
    /// <summary>What a player can tell a cue by: its colour, its words and its shape (sprite, corners, rim or solid).</summary>
    public readonly record struct Cue(Color Colour, string Text, string Shape);

    private static readonly Lazy<Dictionary<string, (Cue A, Cue B)>> Pairs = new(Gather);

    public static TheoryData<string> PairNames => new(Pairs.Value.Keys.Order());

    [Theory]
    [MemberData(nameof(PairNames))]
    public void Each_pair_differs_in_words_or_shape_or_in_colours_every_vision_keeps_apart(string pair)
    {
        var (a, b) = Pairs.Value[pair];
        if (a.Text != b.Text || a.Shape != b.Shape) return;
        var (delta, worst) = Closest(a.Colour, b.Colour);
        Assert.True(delta >= ApartDeltaE, $"{pair}: told by colour alone, and only ΔE {delta:F1} apart with {worst}");
    }

    [Fact]
    public void The_measure_finds_green_and_red_too_close_for_deuteranopia_as_the_keypad_s_keys_are()
    {
        // The keys' own colours are why a crossed key carries a round or a square marker.
        var decoder = new DecoderController();
        Assert.True(DeltaE(decoder.B_Mat_True, decoder.B_Mat_False, Vision.Deuteranopia) < ApartDeltaE);
        Assert.True(DeltaE(decoder.B_Mat_True, decoder.B_Mat_False, Vision.Typical) > 5 * ApartDeltaE);
        // Blue and yellow are what tritanopia loses; light against dark survives every vision.
        Assert.True(DeltaE(Color.FromHex("#3C8CE7"), Color.FromHex("#4CAF50"), Vision.Tritanopia)
            < DeltaE(Color.FromHex("#3C8CE7"), Color.FromHex("#4CAF50"), Vision.Typical) / 2);
        Assert.True(Closest(Color.White, Color.FromHex("#1E2533")).DeltaE > 80);
    }

    private static Dictionary<string, (Cue, Cue)> Gather()
    {
        var pairs = new Dictionary<string, (Cue, Cue)>();
        Career(pairs);
        Keypad(pairs);
        Zombies(pairs);
        return pairs;
    }

    private static Cue Of(Button button)
    {
        var image = button.GetComponent<UIImage>()!;
        var label = button.Transform.Find("Label")?.GameObject.GetComponent<TextLabel>();
        return new Cue(image.Color, label?.Text ?? "", $"{image.Sprite}/{image.Roundness}");
    }

    private static Cue Judged(UIImage option) => new(option.Color, "", $"{option.Sprite}/{option.Roundness}/{option.Border}");

    private static void Career(Dictionary<string, (Cue, Cue)> pairs)
    {
        using var w = new PlayWorld();
        w.WalkToCarPanel();
        var hud = w.Hud;
        var (fine, ticket, detective) = (Of(hud.looksFineButton), Of(hud.issueATicketButton), Of(hud.callDetectiveButton));
        pairs["decision: looks fine / ticket"] = (fine, ticket);
        pairs["decision: looks fine / detective"] = (fine, detective);
        pairs["decision: ticket / detective"] = (ticket, detective);
        static Cue Mark(GameObject badge)
        {
            var mark = badge.Transform.Children[0].GameObject.GetComponent<UIImage>()!;
            return new Cue(mark.Color, "", mark.Sprite ?? "");
        }
        pairs["looks fine judged: tick / cross"] = (Mark(hud.looksFineButtonTikImage), Mark(hud.looksFineButtonXImage));

        var officer = w.Officer;
        var device = officer.ticketIssueDevice;
        w.Press(Key.T);
        w.RunUntil(() => device.buttonImages[0].GetComponent<Button>()!.IsClickable, 5f, "the device never answered");
        var causes = new[] { device.option1CauseText, device.option2CauseText, device.option3CauseText };
        Cue Violation(int i) => new(device.buttonImages[i].Color, causes[i].Text, "");
        pairs["violations offered: 1 / 2"] = (Violation(0), Violation(1));
        pairs["violations offered: 1 / 3"] = (Violation(0), Violation(2));
        pairs["violations offered: 2 / 3"] = (Violation(1), Violation(2));

        int right = officer.zoomedCarTrueOption, wrong = (right + 1) % 3;
        w.Press(Key.D1 + wrong);
        w.Frames(2);
        pairs["device judged: right option / wrong option"] = (Judged(device.buttonImages[right]), Judged(device.buttonImages[wrong]));

        var card = hud.verdictCard;
        Assert.Equal(VerdictKind.Wrong, card!.Kind);
        var shownWrong = new Cue(card.background!.Color, card.title!.Text, "");
        pairs["verdict card: right / wrong"] = (new Cue(card.rightColour, VerdictTexts.Right, ""), shownWrong);
    }

    private static void Keypad(Dictionary<string, (Cue, Cue)> pairs)
    {
        using var rt = TestRuntime.Create(out _);
        var decoder = KeypadModels.Build(rt, rt.CreateObject("Wall").Transform, "123");
        rt.Frame(TestRuntime.Dt);
        var line = decoder.lineHolders[0];
        Cue Key(Color colour, int look)
        {
            line.ChangeColor(look);
            return new Cue(colour, "", $"marker {line.startPointColorObject!.Shape}/{line.endPointColorObject!.Shape}");
        }
        var untouched = new Cue(decoder.B_Mat_Normal, "", "no marker");
        var (right, wrong) = (Key(decoder.B_Mat_True, 0), Key(decoder.B_Mat_False, 1));
        pairs["keypad key: untouched / crossed right"] = (untouched, right);
        pairs["keypad key: untouched / crossed wrong"] = (untouched, wrong);
        pairs["keypad key: crossed right / crossed wrong"] = (right, wrong);
        // The bar between two keys has no shape of its own: its colour alone says whether the trace is still right.
        pairs["keypad trace bar: untouched key / right bar"] = (new Cue(decoder.B_Mat_Normal, "", ""), new Cue(line.B_Mat_True, "", ""));
        pairs["keypad screen and lamps: granted / denied"] =
            (new Cue(decoder.LampTrue, DecoderController.GrantedText, ""), new Cue(decoder.LampFalse, DecoderController.DeniedText, ""));
    }

    private static void Zombies(Dictionary<string, (Cue, Cue)> pairs)
    {
        using var w = BotWorld.ForExtra("zombies-1", AutoplayStrategy.Perfect, 3, AutoplayOptions.OneLevel);
        ZombieController? zombie = null;
        for (int i = 0; i < 1200 && (zombie = w.Runtime.FindObjectOfType<ZombieController>(includeInactive: true)) == null; i++)
            w.Runtime.Frame(TestRuntime.Dt);
        Assert.NotNull(zombie?.healthBar);
        ShapeRenderer Part(string name) => zombie!.healthBar!.Transform.Find(name)!.GameObject.GetComponent<ShapeRenderer>()!;
        // The bar's length is the health left; its fill must stand out from the dark back it shortens over.
        pairs["zombie health bar: health left / health lost"] = (new Cue(Part("Fill").Color, "", ""), new Cue(Part("Back").Color, "", ""));
        var crosshair = w.Runtime.Objects.First(o => o.Name == "Crosshair").GetComponent<UIImage>()!;
        // The crosshair's outer edge is what meets a zombie under it.
        pairs["zombie under the crosshair: crosshair edge / zombie skin"] = (new Cue(crosshair.Color, "", ""), new Cue(ZombieModels.Skin, "", ""));
    }
}
