using Engine;

namespace Core;

/// <summary>A developer's stand-in value for one gamestat, applied instead of the save in development builds.</summary>
public sealed class OverrideGamestat
{
    public TypeOfGamestat Type = new();
    public float defaultValue;
    public bool isEnabled;
}

/// <summary>Developer overrides of saved gamestats, to play a late level without earning it.</summary>
public sealed class ProgressSimulator : Component
{
    public List<OverrideGamestat> allGamestatOverride = [];

    public OverrideGamestat? GetSimulatedGameStatInfo(TypeOfGamestat typeToCheck_) => allGamestatOverride.Find(o => o.Type.CheckEquals(typeToCheck_));

    public bool HasOverride(TypeOfGamestat typeToCheck_) => GetSimulatedGameStatInfo(typeToCheck_) is { isEnabled: true };
}
