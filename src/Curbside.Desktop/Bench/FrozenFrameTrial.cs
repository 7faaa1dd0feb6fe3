using System.Diagnostics;
using Curbside.Desktop.Rendering;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop.Bench;

/// <summary>
/// A developer's aid for judging a renderer switch on one frame: with CURBSIDE_FROZEN_AB=NAME in the environment and
/// <c>--frames N</c>, the window stops the game after its N-th frame and draws that same frame again and again, the
/// switch NAME off and on in turns of 20 frames, then prints the CPU and wall milliseconds of a frame each way (the
/// process's CPU, the driver's rasteriser threads included) and, with <c>--screenshot FILE</c>, writes the frame as
/// FILE.off.png and FILE.on.png to be compared pixel for pixel.
/// </summary>
public static class FrozenFrameTrial
{
    public const string EnvironmentVariable = "CURBSIDE_FROZEN_AB";
    private const int Turn = 20;
    private const int Turns = 30;

    /// <summary>The switch named in the environment, or null when none is.</summary>
    public static string? Requested() => Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } s ? s : null;

    public static void Run(string name, FrameRenderer renderer, Runtime runtime, string? screenshot, ILogSink log, TextWriter output)
    {
        if (!renderer.Switches.Set(name, false))
        {
            output.WriteLine($"frozen A/B: no switch \"{name}\" (known: {string.Join(", ", RenderSwitches.Names)})");
            return;
        }
        renderer.Switches.UnderTrial = name;
        // As fast as the frame can be drawn, as the bench draws.
        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        var cpu = new[] { new List<double>(), new List<double>() };
        var wall = new[] { new List<double>(), new List<double>() };
        // A turn of each unmeasured first, so both ways have their meshes and the driver its programs.
        for (int w = 0; w < Turns + 2; w++)
        {
            int on = w % 2;
            renderer.Switches.Set(name, on == 1);
            for (int f = 0; f < Turn; f++)
            {
                double c0 = ProcessClock.CpuMs();
                long t0 = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                renderer.Draw(runtime);
                if (f == Turn - 1 && w < 2 && screenshot != null) Screenshot.Capture(screenshot + (on == 1 ? ".on.png" : ".off.png"), log);
                Raylib.EndDrawing();
                if (w < 2) continue;
                cpu[on].Add(ProcessClock.CpuMs() - c0);
                wall[on].Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
        }
        renderer.Switches.Set(name, false);
        double offCpu = Median(cpu[0]), onCpu = Median(cpu[1]), offWall = Median(wall[0]), onWall = Median(wall[1]);
        output.WriteLine($"frozen A/B {name}: CPU off {offCpu:F3} ms, on {onCpu:F3} ms, on/off {onCpu / offCpu:F3}; "
            + $"frame off {offWall:F3} ms, on {onWall:F3} ms, on/off {onWall / offWall:F3} ({cpu[0].Count} frames each)");
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? 0 : values[values.Count / 2];
    }
}
