/*
 * Steps the splash screen frame by frame inside a booted ShellWorld and checks when it hands over
 * to the level. The level opens only when two things have met: the background load, which waits at
 * 0.9, and leave to activate, which comes from LoadMenu's fade or a direct ActivateScene. Tests
 * that must choose that moment boot through BootWithoutSplashContent; the others leave the logo
 * show running and let time, a click or a key end the splash. The rest check the boot settings and
 * the choice of publisher logo.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Tests.Shell;

public class SplashTests
{
    /// <summary>Boots with the splash content switched off, so that only explicit calls end the splash.</summary>
    private static ShellWorld BootWithoutSplashContent()
    {
        var w = new ShellWorld().Boot();
        // The show can be found only once Boot has built the scene, so it is switched off here,
        // before the test steps frames of its own.
        w.Find<SplashLogoShow>()!.Enabled = false;
        return w;
    }

    [Fact]
    public void Set_up_fixes_the_frame_rate_and_picks_the_third_splash_render_setting()
    {
        using var w = new ShellWorld().Boot();
        Assert.Equal((60, false), (w.Runtime.Clock.TargetFrameRate, w.Runtime.Clock.VSync));
        var graphics = GraphicsSettings.Of(w.Runtime);
        // Same compares references, so a separate setting with equal values would fail.
        Assert.Same(w.Splash.gameConfig.splashRPs[2], graphics.ActiveRenderPipeline);
        Assert.Equal(0, graphics.TextureMipLimit);
        Assert.False(w.Splash.blackOut!.ActiveSelf);
    }

    [Fact]
    public void Without_LoadMenu_the_splash_says_ready_at_0_9_and_never_activates_the_level()
    {
        using var w = BootWithoutSplashContent();
        var splash = w.Splash;
        w.Frames(2);
        Assert.Equal(SplashManager.LoadingMessage, splash.loadingText!.Text);

        // About ten seconds at 60 frames a second, far longer than the load needs, so the 0.9
        // below is a lasting hold and not a moment in passing.
        w.Frames(600);
        Assert.Equal(SplashManager.ReadyMessage, splash.loadingText.Text);
        Assert.Equal(0.9f, splash.asyncOperation!.Progress);
        Assert.False(splash.asyncOperation.IsDone);
        Assert.Equal(GameScenes.Splash, w.Runtime.Scenes.ActiveScene);
        Assert.False(splash.blackOut!.ActiveSelf);
        Assert.Null(w.Find<RootObject>());
    }

    [Fact]
    public void LoadMenu_fades_to_black_on_the_next_frame_and_the_level_takes_over_at_the_end_of_the_fade()
    {
        using var w = BootWithoutSplashContent();
        var splash = w.Splash;
        w.Frames(20);
        splash.LoadMenu();
        // The call only asks for the fade; the black picture is switched on by the following
        // frame, so both sides of that frame are checked.
        Assert.False(splash.blackOut!.ActiveSelf);
        w.Frames(1);
        Assert.True(splash.blackOut.ActiveSelf);

        // Counted from the frame after the black picture came on. Frames times Dt gives seconds,
        // and the 0.05 s allowed either way is three frames at 60 a second.
        int frames = w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level);
        Assert.InRange(frames * TestRuntime.Dt, FaderAnimations.FadeSeconds - 0.05f, FaderAnimations.FadeSeconds + 0.05f);
    }

    [Fact]
    public void LoadMenu_while_the_fade_runs_changes_nothing()
    {
        // Plays one whole fade in a fresh world and returns the frames left from its tenth frame
        // to the level. A second call that restarted the fade would make that run about ten frames
        // longer.
        int Run(bool callAgain)
        {
            using var w = BootWithoutSplashContent();
            w.Frames(20);
            w.Splash.LoadMenu();
            w.Frames(10);
            if (callAgain) w.Splash.LoadMenu();
            return w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level);
        }
        Assert.Equal(Run(false), Run(true));
    }

    [Fact]
    public void A_fade_that_ends_before_the_load_began_still_lets_the_level_in()
    {
        using var w = BootWithoutSplashContent();
        w.Splash.ActivateScene(); // as if the fade had already ended
        // The wait is the check: the level must become the active scene within 60 frames.
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level, 60);
    }

    [Fact]
    public void The_splash_ends_by_itself_after_the_logo_has_shown()
    {
        using var w = new ShellWorld().Boot();
        var splash = w.Splash;
        // 102 frames here and 15 more below put the end of the splash between 1.7 and 1.95
        // seconds.
        w.Frames((int)(1.7f * 60));
        Assert.False(splash.canActivateScene);
        w.Frames((int)(0.25f * 60));
        Assert.True(splash.canActivateScene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_or_a_key_ends_the_splash_at_once(bool click)
    {
        using var w = new ShellWorld().Boot();
        // Five frames are far short of the 102 after which the splash is still waiting on its own,
        // so only the input can be what ends it.
        w.Frames(5);
        if (click) w.Runtime.Input.PointerPress(new Vector2(640, 360));
        else w.Runtime.Input.TapKey(Key.Space);
        w.Frames(1);
        Assert.True(w.Splash.canActivateScene);
    }

    [Theory]
    [InlineData(Publisher.NoPublisher, false, false, false)]
    [InlineData(Publisher.Pelmora, true, false, false)]
    [InlineData(Publisher.Tandrel, false, true, false)]
    [InlineData(Publisher.Vismark, false, false, true)]
    public void The_publisher_picks_its_logo(Publisher publisher, bool pelmora, bool tandrel, bool vismark)
    {
        using var w = new ShellWorld().Boot();
        var splash = w.Splash;
        // Boot has already put up the shipped publisher's logo, so this call must also switch off
        // the logos that do not belong.
        splash.ShowLogo(publisher);
        Assert.Equal((pelmora, tandrel, vismark),
            (splash.pelmoraLogo!.GameObject.ActiveSelf, splash.tandrelLogo!.GameObject.ActiveSelf, splash.vismarkLogo!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_publisher_outside_the_list_changes_no_logo_and_the_splash_goes_on()
    {
        using var w = new ShellWorld().Boot();
        var splash = w.Splash;
        // Tandrel is shown first because it differs from the logo at boot: a reset to the shipped
        // logo, or to none, would then be noticed.
        splash.ShowLogo(Publisher.Tandrel);
        splash.ShowLogo((Publisher)7);
        Assert.Equal((false, true, false),
            (splash.pelmoraLogo!.GameObject.ActiveSelf, splash.tandrelLogo!.GameObject.ActiveSelf, splash.vismarkLogo!.GameObject.ActiveSelf));
        w.FramesUntil(() => w.Runtime.Scenes.ActiveScene == GameScenes.Level);
    }

    [Fact]
    public void The_shipped_publisher_shows_its_logo_and_it_has_popped_in_when_the_splash_ends()
    {
        using var w = new ShellWorld().Boot();
        var splash = w.Splash;
        Assert.True(splash.pelmoraLogo!.GameObject.ActiveSelf);
        Assert.False(splash.tandrelLogo!.GameObject.ActiveSelf);
        // Both values below are compared exactly, so the pop-in must have landed on its end values
        // by this frame, not merely come near them.
        w.FramesUntil(() => splash.canActivateScene);
        Assert.Equal(1f, splash.pelmoraLogo.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Vector2.One, splash.pelmoraLogo.GetComponent<UIRect>()!.Scale);
    }
}
