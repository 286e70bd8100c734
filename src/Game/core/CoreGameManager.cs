using Engine;

namespace Core;

/// <summary>Outline of the hub: only what the data layer reads.</summary>
public sealed class CoreGameManager : Component
{
    public SaveManager? SaveManager;
    public ProgressSimulator? ProgressSimulator;

    public static CoreGameManager? Instance { get; private set; }

    public Options? GameOptions => Options.Instance;

    public bool IsPlayerPlaying => true;

    protected override void Awake() => Instance = this;
}
