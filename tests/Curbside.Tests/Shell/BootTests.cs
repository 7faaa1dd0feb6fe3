/*
 * Boots the whole game without a window and checks what start-up leaves behind: the scene, the
 * objects that live across scenes, and the stored record. `ShellWorld` owns the runtime and its
 * log; tests advance it by frames and look objects up by type. Reloads go through the black fade,
 * as a scene change in play would, and the two-run test starts a fresh world on the same store
 * file to stand for a restart.
 */
using System.Text.Json;
using Curbside.Engine;
using Curbside.Level;
using Curbside.Shell;

namespace Curbside.Tests.Shell;

public class BootTests
{
    [Fact]
    public void A_headless_boot_reaches_the_level_with_one_root_object_and_no_errors()
    {
        using var w = new ShellWorld().Boot();
        Assert.NotNull(w.Find<StartOperations>());
        w.Frames(600);

        Assert.Equal(GameScenes.Level, w.Runtime.Scenes.ActiveScene);
        var prefab = Assert.Single(w.FindAll<RootObject>());
        // The same instance and not an equal copy: a change made through the root object has to be
        // visible to the start-up operations, which hold the same record.
        Assert.Same(prefab.gameData, w.Find<StartOperations>()!.gameData);
        Assert.Same(prefab.gameConfig, w.Find<StartOperations>()!.gameConfig);
        Assert.NotNull(prefab.vibrationController);
        Assert.True(prefab.gameUI!.ActiveSelf);
        Assert.Same(prefab.gameConfig.gamePlayRPs[2], GraphicsSettings.Of(w.Runtime).ActiveRenderPipeline);
        Assert.Empty(w.Log.Errors);
        Assert.Empty(w.Log.Warnings);
    }

    [Fact]
    public void The_first_street_is_built_and_the_camera_looks_down_it()
    {
        using var w = new ShellWorld().BootToLevel();
        var shapes = w.FindAll<ShapeRenderer>();
        foreach (var part in new[] { "Road", "LaneDash", "Kerb", "Sidewalk", "Walls", "Window", "Trunk" })
            Assert.Contains(shapes, s => s.Name == part);
        var cam = w.Runtime.Camera;
        // The target lies further along Z and lower than the camera, so the view goes forward and
        // down.
        Assert.True(cam.Target.Z > cam.Position.Z && cam.Position.Y > cam.Target.Y);
    }

    [Fact]
    public void Reloading_the_level_keeps_the_root_object_and_start_up_operations_and_does_not_duplicate_them()
    {
        using var w = new ShellWorld().BootToLevel();
        var prefab = w.Prefab;
        var ops = w.Find<StartOperations>();
        for (int i = 0; i < 3; i++)
        {
            // The scene reloads into itself, so its name cannot show when the change has happened.
            // The generation number can, and it is read before the fade begins.
            int generation = w.Runtime.Scenes.Generation;
            w.Black.BlackIn(GameScenes.Level);
            w.FramesUntil(() => w.Runtime.Scenes.Generation != generation, 120);
            // Extra frames after the change let the new scene settle before objects are counted.
            w.Frames(40);
        }
        Assert.Same(prefab, Assert.Single(w.FindAll<RootObject>()));
        Assert.Same(ops, Assert.Single(w.FindAll<StartOperations>()));
        // The manager belongs to the level and is rebuilt with it, so after three reloads a single
        // one means the earlier ones are gone.
        Assert.Single(w.FindAll<GameManager>());
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void Two_runs_on_one_data_dir_store_the_record_in_order_and_keep_the_download_date()
    {
        // The directory is not created here, so the first run also shows that saving works when it
        // does not exist yet.
        string dir = Path.Combine(Path.GetTempPath(), "curbside-boot-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "store.json");
        try
        {
            float firstTotal = Run(file);
            using (var doc = JsonDocument.Parse(File.ReadAllText(file)))
            {
                var root = doc.RootElement;
                Assert.Matches("^[0-9]{8}$", root.GetProperty(StartOperations.DownloadDateKey).GetString());
                // The record is JSON text held inside a JSON string, so it has to be parsed a
                // second time.
                using var record = JsonDocument.Parse(root.GetProperty(StartOperations.GameDatasKey).GetString()!);
                var names = record.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
                Assert.Equal(JsonRecord.FieldsInOrder(typeof(GameDatas)).Select(f => f.Name), names);
                // Fixes the number of stored members as well as their order, so adding or removing
                // a record field means updating this test.
                Assert.Equal(19, names.Length);
                Assert.Equal("coinCount", names[0]);
                Assert.Equal("secretButtonClickCount", names[18]);
            }

            // A date from long ago proves the second run leaves it alone.
            File.WriteAllText(file, File.ReadAllText(file).Replace(
                JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty(StartOperations.DownloadDateKey).GetString()!, "20000101"));
            float secondTotal = Run(file);

            using var after = JsonDocument.Parse(File.ReadAllText(file));
            Assert.Equal("20000101", after.RootElement.GetProperty(StartOperations.DownloadDateKey).GetString());
            // Both runs last 600 frames, so if the second continues from the saved total it ends
            // at twice the first, to two decimals.
            Assert.Equal(2 * firstTotal, secondTotal, 2);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    // One headless run of 600 frames ending as a quit by the player; returns the record's total play time.
    private static float Run(string storeFile)
    {
        var log = new MemoryLogSink();
        using var w = new ShellWorld(new KeyValueStore(storeFile, log)).Boot();
        w.Frames(600);
        // Quitting comes before the total is read and before the caller opens the file, which
        // needs the record saved by then.
        w.Runtime.ApplicationQuit();
        Assert.Empty(log.Warnings);
        return w.Find<StartOperations>()!.gameData.totalSeconds;
    }
}
