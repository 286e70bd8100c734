namespace Core;

/// <summary>The tutorial shown after the play button; <see cref="Disabled"/> shows none.</summary>
public enum TutoType
{
    Disabled = -1,
    Sling = 0,
    Tap = 1,
    SwipeSide = 2,
    SwipeAround = 3,
}
