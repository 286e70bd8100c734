using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>A virtual X server of the test's own, started with the options a case needs, on a display number it picks itself.</summary>
internal sealed class XServer : IDisposable
{
    private readonly Process _process;

    public XServer(params string[] options)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var option in (string[])["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", AppProcess.VirtualScreen, .. options]) start.ArgumentList.Add(option);
        _process = Process.Start(start) ?? throw new InvalidOperationException("could not start Xvfb");
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        // The number is written once the server takes connections.
        Display = ":" + (_process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb ended before it took connections"));
    }

    public string Display { get; }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }
}
