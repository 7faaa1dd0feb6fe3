using System.Diagnostics;

namespace Curbside.Desktop.Tests;

/// <summary>
/// An X server of the test's own: it picks a free display and says its number once it takes connections, so a test
/// waits for exactly that instead of a fixed time, and kills it when it wants the display gone.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string Server = "/usr/bin/Xvfb";
    private readonly Process _server;

    /// <summary>The DISPLAY value (":N") that reaches this server.</summary>
    public string Name { get; }

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    public static bool Available => File.Exists(Server);

    /// <summary>Starts a server with <paramref name="arguments"/> and returns once it takes connections.</summary>
    public static async Task<VirtualDisplay> StartAsync(string arguments, TimeSpan timeout)
    {
        var server = Process.Start(new ProcessStartInfo(Server, "-displayfd 1 -nolisten tcp " + arguments)
            { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true })!;
        try
        {
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLineAsync();
            Assert.True(await Task.WhenAny(number, Task.Delay(timeout)) == number, $"the X server did not come up within {timeout}");
            string? written = await number;
            Assert.True(int.TryParse(written, out int n), $"the X server wrote \"{written}\" for its display");
            return new VirtualDisplay(server, ":" + n);
        }
        catch
        {
            Kill(server);
            server.Dispose();
            throw;
        }
    }

    /// <summary>Ends the server at once, as a display that goes away does.</summary>
    public void Kill() => Kill(_server);

    private static void Kill(Process server)
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _server.Dispose();
    }
}
