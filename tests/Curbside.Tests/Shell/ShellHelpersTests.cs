/*
 * Tests small parts of the shell one at a time: the distance helper, objects kept across scene
 * loads, and the choice of render settings. These tests create a ShellWorld where they need a
 * runtime but do not boot the game, so they build the few objects required by hand. Scenes named
 * "A" are registered with an empty builder, so that activating one only clears away what is not
 * kept.
 */
using Curbside.Audio;
using System.Numerics;
using Curbside.Engine;
using Curbside.Shell;

namespace Curbside.Tests.Shell;

public class ShellHelpersTests
{
    /// <summary>
    /// The differences in x and z are 3 and 4 in the rows that expect 5. The second row adds
    /// heights of -7 and 100 to show that y is ignored, and the third differs only in y and expects
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3, 0, 4, 5)]
    [InlineData(0, -7, 0, 3, 100, 4, 5)]
    [InlineData(1, 2, 3, 1, 9, 3, 0)]
    [InlineData(-1, 0, -1, 2, 0, 3, 5)]
    public void Distance_is_measured_in_the_horizontal_plane(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, Utilities.Distance(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 4);

    [Fact]
    public void DoNotDestroy_keeps_its_object_and_children_across_scene_loads()
    {
        using var w = new ShellWorld();
        w.Runtime.Scenes.Register("A", _ => { });
        var keeper = w.Runtime.CreateObject("Keeper");
        var child = w.Runtime.CreateObject("Child", keeper.Transform);
        // Placed on the child on purpose: its parent must be kept too, while the unrelated object
        // goes.
        child.AddComponent<DoNotDestroy>();
        var other = w.Runtime.CreateObject("Other");
        w.Runtime.Scenes.Activate("A");
        Assert.False(keeper.IsDestroyed || child.IsDestroyed);
        Assert.True(other.IsDestroyed);
    }

    [Fact]
    public void The_quality_manager_picks_the_third_play_setting_and_full_textures()
    {
        using var w = new ShellWorld();
        var config = new GameConfig();
        var root = w.Runtime.CreateObject("Root");
        var prefab = root.Attach(new RootObject { gameConfig = config });
        var quality = root.AddComponent<QualityManager>();
        quality._rootObject = prefab;
        var graphics = GraphicsSettings.Of(w.Runtime);
        // Starts away from 0, so the check below proves that SetQuality wrote the value.
        graphics.TextureMipLimit = 2;

        quality.SetQuality(SceneNames.Level);

        Assert.Same(config.gamePlayRPs[2], graphics.ActiveRenderPipeline);
        Assert.Equal(0, graphics.TextureMipLimit);
    }

    [Fact]
    public void A_render_list_too_short_leaves_the_settings_and_says_so()
    {
        using var w = new ShellWorld();
        var graphics = GraphicsSettings.Of(w.Runtime);
        var kept = new RenderPipelineSettings("Kept", 1f, 1, false);
        graphics.ActiveRenderPipeline = kept;
        // The slice holds indexes 0 and 1, one short of the third entry that is needed.
        graphics.ActivateFrom(GameConfig.DefaultPipelines()[..2], "gamePlayRPs", w.Log);
        Assert.Same(kept, graphics.ActiveRenderPipeline);
        Assert.Contains("gamePlayRPs", Assert.Single(w.Log.Errors));
    }

    [Fact]
    public void The_root_object_survives_loads_and_takes_its_own_vibration_controller()
    {
        using var w = new ShellWorld();
        w.Runtime.Scenes.Register("A", _ => { });
        var root = w.Runtime.CreateObject("Root");
        // Added before the root object, which must find it on its own object, as the test never
        // assigns it.
        var vibration = root.AddComponent<VibrationController>();
        var prefab = root.AddComponent<RootObject>();
        w.Runtime.Scenes.Activate("A");
        Assert.False(root.IsDestroyed);
        Assert.Same(vibration, prefab.vibrationController);
    }
}
