using Engine;

namespace Core;

/// <summary>Timed animations of visual elements; every running one is cancelled at a new game.</summary>
public sealed class TransitionManager : Component
{
    public static TransitionManager? Instance { get; set; }

    public void Reset() { }
}
