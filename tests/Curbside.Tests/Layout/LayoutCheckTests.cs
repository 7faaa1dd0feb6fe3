using System.Numerics;
using Curbside.Content;
using Curbside.Content.Levels;
using Curbside.Engine;
using Curbside.Layout;
using Curbside.Level;
using Curbside.UI;

namespace Curbside.Tests.Layout;

/// <summary>
/// Every encounter of every shipped level, looked at as the window lays it out at every screen size and interface scale looked at: panels, the
/// device, the top bar and the driver's bubble clear of one another and on the screen, the camera out of every car
/// and person; and the check itself sees such faults when they are there.
/// </summary>
public class LayoutCheckTests
{
    private static readonly IGlyphAdvances Face = LayoutRun.LoadFace(GameBootstrap.DefaultContentDirectory)
        ?? throw new InvalidOperationException("the shipped font cannot be read");

    public static TheoryData<int> AllLevels =>
        new(LevelLoader.LoadDirectory(Path.Combine(GameBootstrap.DefaultContentDirectory, GameBootstrap.LevelsFolder)).Levels.Select(l => l.Level));

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_encounter_of_the_level_lays_out_clear_at_every_screen_size(int level)
    {
        var problems = LayoutRun.CheckLevel(level, Face, GameBootstrap.DefaultContentDirectory);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Hints_on_each_other_a_label_over_the_car_panel_buttons_that_touch_and_a_camera_in_the_car_are_all_reported()
    {
        var problems = LayoutRun.CheckLevel(1, Face, GameBootstrap.DefaultContentDirectory, beforeFrame: Spoil);
        string all = string.Join("\n", problems);

        // The press-here pointer moved onto the swipe hint.
        Assert.Contains(problems, p => p.Contains("level 1, start screen, 800x600") && p.Contains("SwipeToStart") && p.Contains("PressHere"));
        // RESTART moved up onto RESUME in the pause panel.
        Assert.Contains(problems, p => p.Contains("level 1, pause panel, 1280x720") && p.Contains("RestartLevel") && p.Contains("Resume"));
        // The frame-rate label back at the bottom left, where it covered LOOKS FINE.
        Assert.Contains(problems, p => p.Contains("car 1, deciding, 1280x720") && p.Contains("CarPanel") && p.Contains("overlaps FpsPill"));
        // The two answers as wide as they were: a few pixels apart, they touch once one grows under the pointer.
        Assert.Contains(problems, p => p.Contains("car 3, driver speaking") && p.Contains("AnswerLeft") && p.Contains("touch when one is pointed at"));
        // The driver's camera down in the car, looking at the driver's feet: inside the car, the bubble off the top.
        Assert.Contains(problems, p => p.Contains("level 1, car 3: the camera is inside Car 3"));
        Assert.Contains(problems, p => p.Contains("car 3, driver speaking, 800x600") && p.Contains("the driver's") && p.Contains("off the screen"));
        Assert.DoesNotContain("never shown", all);
    }

    [Fact]
    public void The_failure_panel_is_looked_at_in_a_failing_pass_and_its_crowded_rows_are_reported()
    {
        var clean = LayoutRun.CheckLevel(1, Face, GameBootstrap.DefaultContentDirectory, failing: true);
        Assert.True(clean.Count == 0, string.Join("\n", clean));

        // The rows as close as they once were: TRY AGAIN bobbing up under "No thanks", the gems pill under the star.
        var problems = LayoutRun.CheckLevel(1, Face, GameBootstrap.DefaultContentDirectory, failing: true, beforeFrame: rt =>
        {
            var ui = rt.FindObjectOfType<UIManager>();
            if (ui?.noThanksGOGameOver == null) return;
            ui.noThanksGOGameOver.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(0, 430);
            ui.levelFailedGemCount!.Transform.Parent!.GameObject.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(0, 218);
        });
        Assert.Contains(problems, p => p.Contains("level 1, failure panel, 800x600") && p.Contains("NoThanks") && p.Contains("TryAgain") && p.Contains("touch"));
        Assert.Contains(problems, p => p.Contains("level 1, failure panel, 1280x720") && p.Contains("GemsCaption") && p.Contains("runs into BrokenStar"));
    }

    private static void Spoil(Runtime rt)
    {
        rt.FindObjectOfType<FpsDisplay>()?.shownObject?.GetComponent<UIRect>()?.Place(new Vector2(0, 1), new Vector2(130, -30), new Vector2(240, 40));
        var ui = rt.FindObjectOfType<UIManager>();
        if (ui != null)
        {
            ui.pressHerePointer.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(0, -90);
            ui.pauseRestartButton!.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(-60, -120);
            ui.speechChooseLeftButton.GetComponent<UIRect>()!.SizeDelta = new Vector2(400, 76);
            ui.speechChooseRightButton.GetComponent<UIRect>()!.SizeDelta = new Vector2(400, 76);
        }
        var cam = rt.FindObjectOfType<LevelManagerSimple>()?.bribeCam;
        if (cam == null) return;
        cam.FollowOffset = new Vector3(0.2f, 0.9f, -0.5f);
        cam.LookAtOffset = new Vector3(1.95f, 0.3f, 1.4f);
    }

    public static TheoryData<Vector4, Vector4, bool> Pairs => new()
    {
        // a, b (x, y, width, height), overlap
        { new(0, 0, 100, 50), new(50, 20, 100, 50), true },
        { new(0, 0, 100, 50), new(100, 0, 100, 50), false },    // edges touch
        { new(0, 0, 100, 50), new(100.4f, 0, 100, 50), false },
        { new(0, 0, 100, 50), new(99, 0, 100, 50), true },      // a pixel of overlap
        { new(0, 0, 100, 50), new(20, 10, 10, 10), true },      // one inside the other
        { new(0, 0, 100, 50), new(0, 60, 100, 50), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Boxes_overlap_only_where_they_share_more_than_rounding(Vector4 a, Vector4 b, bool overlap)
    {
        Assert.Equal(overlap, new ScreenBox("a", a).Overlaps(new ScreenBox("b", b)));
        Assert.Equal(overlap, new ScreenBox("b", b).Overlaps(new ScreenBox("a", a)));
    }

    [Theory]
    [InlineData(0, 0, 1280, 720, true)]
    [InlineData(-2, 0, 100, 100, false)]
    [InlineData(1200, 650, 80, 70, true)]
    [InlineData(1200, 650, 81, 70, false)]
    [InlineData(10, 700, 50, 30, false)]
    public void A_box_is_on_the_screen_only_when_wholly_inside(float x, float y, float w, float h, bool inside) =>
        Assert.Equal(inside, new ScreenBox("b", new Vector4(x, y, w, h)).Inside(new Vector2(1280, 720)));

    public static TheoryData<Vector3, bool> Eyes => new()
    {
        // a 2 m wide, 1 m high, 4 m long box turned a quarter about y: it spans x ±2, y ±0.5, z ±1 around (10, 1, 0)
        { new(10, 1, 0), true },
        { new(11.9f, 1, 0), true },
        { new(12.2f, 1, 0), true },      // within the near clip of a face
        { new(12.4f, 1, 0), false },
        { new(10, 1, 1.2f), true },
        { new(10, 1, 1.4f), false },
        { new(10, 1.7f, 0), true },
        { new(10, 1.9f, 0), false },
    };

    [Theory]
    [MemberData(nameof(Eyes))]
    public void The_eye_is_inside_a_shape_grown_by_the_near_clip(Vector3 eye, bool inside)
    {
        var world = Matrix4x4.CreateScale(2, 1, 4) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 1, 0);
        Assert.Equal(inside, CameraClearance.Within(world, eye, TextProjector.NearClip));
    }
}
