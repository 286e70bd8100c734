/*
 * Starts the built BuffetBrawl.dll as a child process and hands back its exit code and captured
 * output, so that tests judge the program from outside. Run assembles the command line, lets the
 * caller edit the environment, then waits at most two minutes. TempDataDir gives a run a fresh
 * folder, and passing the same folder to two runs lets the second find what the first stored.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the built executable as a separate process, the way a player or CI starts it.</summary>
internal static class AppProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    private static readonly string AppDll = Path.Combine(AppContext.BaseDirectory, "BuffetBrawl.dll");

    public const string VirtualScreen = "1280x1024x24";

    /// <param name="screen">The virtual screen's size and depth, when under one.</param>
    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, bool underVirtualScreen = false,
        string screen = VirtualScreen)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = underVirtualScreen ? new ProcessStartInfo("xvfb-run") : new ProcessStartInfo(dotnet);
        if (underVirtualScreen)
        {
            // The order is fixed: xvfb-run's own options, then the host, then the dll and its
            // arguments, since xvfb-run runs whatever follows its options.
            foreach (var a in new[] { "-a", "-s", $"-screen 0 {screen}", dotnet }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(AppDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        environment?.Invoke(start.Environment);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the executable");
        // Both pipes are drained while the child runs; if they were read only after the wait, a
        // child that filled a pipe would block and time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // The whole tree goes, because under xvfb-run the game is a descendant of the started
            // process.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the executable did not finish: {string.Join(' ', start.ArgumentList)}");
        }
        return new Result(process.ExitCode, output.GetAwaiter().GetResult(), error.GetAwaiter().GetResult());
    }

    public static string TempDataDir() => Directory.CreateTempSubdirectory("bb-data-").FullName;
}
