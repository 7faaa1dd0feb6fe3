using System.Diagnostics;
using System.Text;

namespace Curbside.Desktop.Tests;

/// <summary>Runs the built game (curbside.dll next to the tests) as a child process and collects what it printed.</summary>
public static class CurbsideProcess
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(120);

    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "curbside.dll");

    /// <summary>
    /// Runs <c>dotnet curbside.dll args</c>, under <paramref name="wrapper"/> (for example xvfb-run and its arguments)
    /// when given. Variables in <paramref name="environment"/> are set, or removed when their value is null.
    /// The whole process tree is killed on timeout, and the test fails.
    /// </summary>
    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null,
        IReadOnlyList<string>? wrapper = null, TimeSpan? timeout = null)
    {
        var psi = new ProcessStartInfo
        {
            FileName = wrapper is { Count: > 0 } ? wrapper[0] : "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (wrapper is { Count: > 0 })
        {
            for (int i = 1; i < wrapper.Count; i++) psi.ArgumentList.Add(wrapper[i]);
            psi.ArgumentList.Add("dotnet");
        }
        psi.ArgumentList.Add(GamePath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (environment != null)
        {
            foreach (var (k, v) in environment)
            {
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }
        }

        using var process = new Process { StartInfo = psi };
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        process.Start();
        process.StandardInput.Close();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var limit = timeout ?? DefaultTimeout;
        if (!process.WaitForExit(limit))
        {
            try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            process.WaitForExit();
            Assert.Fail($"curbside {string.Join(' ', args)} did not end within {limit.TotalSeconds:F0} s and was killed.\nstderr:\n{stderr}");
        }
        process.WaitForExit(); // drains the output readers
        return new Result(process.ExitCode, stdout.ToString(), stderr.ToString());
    }

    /// <summary>A fresh empty directory under the system's temporary folder.</summary>
    public static string TempDirectory()
    {
        string dir = Path.Combine(Path.GetTempPath(), "curbside-tests-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(dir);
        return dir;
    }
}
