namespace Engine;

/// <summary>How a looped tween begins its next round: from the start again, or back the way it came.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}
