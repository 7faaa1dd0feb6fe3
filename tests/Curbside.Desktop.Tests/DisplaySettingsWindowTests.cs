using System.Buffers.Binary;
using System.Text.Json;
using Curbside.Shell;

namespace Curbside.Desktop.Tests;

/// <summary>The window a start opens, on screens of several sizes, with and without display settings saved by an earlier run.</summary>
public sealed class DisplaySettingsWindowTests
{
    public static TheoryData<string, string?, string> Starts => new()
    {
        // the screen, the display settings saved before (null: a first start), the window's size
        { "800x600", null, "720x540" },
        { "1920x1080", null, "1280x720" },
        { "1920x1080", """{"width":1280,"height":800,"mode":0,"vsync":false,"frameCap":30,"msaa":false}""", "1280x800" },
        // Chosen on a larger screen: the window still fits this one.
        { "1280x720", """{"width":1920,"height":1080,"mode":0,"vsync":true,"frameCap":0,"msaa":false}""", "1152x648" },
    };

    [WindowTheory]
    [MemberData(nameof(Starts))]
    public void The_window_fits_the_screen_and_opens_at_the_size_chosen_before(string screen, string? saved, string expected)
    {
        // A display of our own has a size the test cannot choose.
        if (Display.HasOwnDisplay || !Display.HasXvfbRun) return;
        string data = CurbsideProcess.TempDirectory();
        string store = Path.Combine(data, DataDirectory.StoreFileName);
        if (saved != null) File.WriteAllText(store, JsonSerializer.Serialize(new Dictionary<string, string> { [DisplaySettings.StoreKey] = saved }));
        string shot = Path.Combine(data, "shot.png");

        var run = CurbsideProcess.Run(["--frames", "30", "--screenshot", shot, "--data-dir", data],
            wrapper: ["xvfb-run", "-a", "-s", $"-screen 0 {screen}x24"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        Assert.Equal(expected, PngSize(shot));
        using var doc = JsonDocument.Parse(File.ReadAllText(store));
        // What was chosen stays as chosen (a smaller screen does not shrink the choice), beside the player record.
        Assert.True(doc.RootElement.TryGetProperty("GameDatas", out _));
        if (saved != null) Assert.Equal(saved, doc.RootElement.GetProperty(DisplaySettings.StoreKey).GetString());
    }

    private static string PngSize(string png)
    {
        Span<byte> header = stackalloc byte[24];
        using (var f = File.OpenRead(png)) f.ReadExactly(header);
        return $"{BinaryPrimitives.ReadInt32BigEndian(header[16..])}x{BinaryPrimitives.ReadInt32BigEndian(header[20..])}";
    }
}
