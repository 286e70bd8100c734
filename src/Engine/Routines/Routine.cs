namespace Engine;

/// <summary>
/// A handle to a routine started by <see cref="RoutineRunner.Start"/>. The default handle, and a handle to a routine
/// that has ended, is inert: it is not running and stopping it does nothing, even once its pooled run serves
/// another routine.
/// </summary>
public readonly struct Routine
{
    private readonly RoutineRun? _run;
    private readonly int _version;

    internal Routine(RoutineRun run)
    {
        _run = run;
        _version = run.Version;
    }

    public bool IsRunning => Live is { IsRunning: true };

    public Component? Owner => Live?.Owner;

    /// <summary>Ends the routine; its bodies' finally blocks run, so a stopped routine releases what it holds.</summary>
    public void Stop() => Live?.Stop();

    private RoutineRun? Live => _run is not null && _run.Version == _version ? _run : null;
}
