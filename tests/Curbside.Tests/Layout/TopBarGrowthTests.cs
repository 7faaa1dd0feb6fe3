using System.Numerics;
using Curbside.Bot;
using Curbside.Content;
using Curbside.Engine;
using Curbside.Layout;
using Curbside.Tests.Bot;

namespace Curbside.Tests.Layout;

/// <summary>
/// Each piece of the street's top bar, and the text in it, is drawn taller at each larger interface size than at the
/// one before, and taller than at 100 % by a clear step, in the career and in an extra, where the compact layout packs it.
/// </summary>
public class TopBarGrowthTests
{
    private static readonly IGlyphAdvances Face = LayoutRun.LoadFace(GameBootstrap.DefaultContentDirectory)
        ?? throw new InvalidOperationException("the shipped font cannot be read");

    // The piece and the text in it; a text given here stands in for one that is empty until the level runs.
    private static readonly (string Piece, string Text, string? Sample)[] Pieces =
    [
        ("LevelPill", "LevelPillText", null), ("DayPill", "Day", null), ("DayPill", "Clock", null), ("Fines", "FineTotal", "$120"),
        ("PauseButton", "Label", null), ("Stars", "StarsText", "12"), ("Gems", "GemsText", "12"), ("Coins", "CoinsText", "12"),
        ("Timer", "TimerValue", "0:42"),
    ];

    // The least growth over 100 % at each larger size.
    private static readonly (float Scale, float Step)[] Steps = [(1.25f, 1.15f), (1.5f, 1.3f), (2f, 1.5f)];

    public static TheoryData<string, float, float> Worlds => new()
    {
        { "career", 1280, 720 }, { "career", 1920, 1080 }, { "career", 800, 600 }, { "career", 1280, 800 },
        { "ufo-1", 1280, 720 }, { "runner-1", 1920, 1080 }, { "zombies-1", 1280, 800 }, { "duel-1", 800, 600 },
    };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Every_top_bar_piece_and_its_text_grow_by_a_step_at_each_larger_size(string world, float width, float height)
    {
        using var w = world == "career" ? new BotWorld(AutoplayStrategy.Perfect, 1) : BotWorld.ForExtra(world, AutoplayStrategy.Perfect, 1, new AutoplayOptions());
        w.Runtime.Frames(240);
        var screen = new Vector2(width, height);
        w.Runtime.ScreenSize = screen;
        var root = w.Ui!.Transform;
        bool small = MathF.Abs(width / height - 16f / 9f) > 0.01f;
        var failures = new List<string>();
        foreach (var (pieceName, textName, sample) in Pieces)
        {
            var piece = root.Find(pieceName);
            // A piece the extra does without (the day, the fines) is not drawn there.
            if (piece == null || (world != "career" && !piece.GameObject.ActiveSelf)) continue;
            var text = piece.Find(textName)!.GameObject.GetComponent<TextLabel>()!;
            if (sample != null) text.Text = sample;
            float box0 = 0f, letters0 = 0f, lastBox = 0f, lastLetters = 0f;
            foreach (var (scale, step) in Steps.Prepend((1f, 1f)))
            {
                // The smaller windows are looked at up to 150 %.
                if (small && scale > 1.5f) continue;
                w.Runtime.InterfaceScale = scale;
                float box = piece.GameObject.GetComponent<UIRect>()!.ComputeScreenRect(screen).Rect.W;
                var (r, s) = text.GetComponent<UIRect>()!.ComputeScreenRect(screen);
                float letters = HudLayout.DrawnFontSize(text, r, s, Face);
                if (scale == 1f) (box0, letters0) = (box, letters);
                else if (box <= lastBox || letters <= lastLetters || box < box0 * step - 0.01f || letters < letters0 * step - 0.01f)
                    failures.Add($"{pieceName} at {scale * 100} %: {box:0.0} px tall, its text {letters:0.0} px; at 100 % {box0:0.0} and {letters0:0.0}, the size before {lastBox:0.0} and {lastLetters:0.0}");
                (lastBox, lastLetters) = (box, letters);
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
