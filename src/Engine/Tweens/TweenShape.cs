namespace Engine;

/// <summary>How a property tween travels from its start value.</summary>
internal enum TweenShape
{
    /// <summary>Straight towards the end value.</summary>
    Lerp,

    /// <summary>Along the shortest arc between two rotations.</summary>
    Slerp,

    /// <summary>Towards the end value while hopping along y.</summary>
    Jump,

    /// <summary>Out by the punch and back in dying swings, ending where it began.</summary>
    Punch,
}
