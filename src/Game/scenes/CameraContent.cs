/*
 * Holds the arena camera's settings, read from JSON when the scenes are registered, and refuses
 * values the framing cannot work with. ArenaScene then adds Offset to the player's spawn position
 * and hands the follow values to MyCamera.
 */
using System.Numerics;
using Engine;

namespace Scenes;

/// <summary>The designer values of the arena camera.</summary>
public sealed class CameraContent : IContentChecked
{
    public const string File = "arena/camera.json";

    /// <summary>Camera position minus the player's, at rest.</summary>
    public required Vector3 Offset { get; init; }
    public required Vector3 EulerAngles { get; init; }
    public required float FieldOfView { get; init; }
    public required float HeightByScaleFactor { get; init; }
    public required float SpeedLerpPosition { get; init; }
    public required float SpeedSlerpRot { get; init; }

    /// <summary>World units of ground shown past the floor's sides when the camera frames the arena.</summary>
    public required float ArenaMargin { get; init; }

    /// <summary>
    /// Throws at the first bad value, so a file with several mistakes reports them one at a time.
    /// </summary>
    public void Check(string file)
    {
        if (FieldOfView is <= 0f or >= 180f) throw new ContentException(file, "fieldOfView", "between 0 and 180 degrees");
        if (Offset == Vector3.Zero) throw new ContentException(file, "offset", "the camera cannot stand inside the character");
        // Zero passes here but not for SpeedSlerpRot: despite its name, this value is a time in
        // seconds.
        if (SpeedLerpPosition < 0f) throw new ContentException(file, "speedLerpPosition", "0 or more seconds");
        // The comparison is exact, so a full turn of 360 is refused even though it faces the same
        // way as 0.
        if (EulerAngles.Y != 0f || EulerAngles.Z != 0f)
            throw new ContentException(file, "eulerAngles", "y and z must be 0: the camera looks north down the arena, which it frames across the window");
        if (EulerAngles.X is <= 0f or >= 90f) throw new ContentException(file, "eulerAngles.x", "between 0 and 90 degrees: the camera looks down on the arena");
        if (ArenaMargin < 0f) throw new ContentException(file, "arenaMargin", "0 or more world units");
        if (SpeedSlerpRot <= 0f) throw new ContentException(file, "speedSlerpRot", "above 0, or the camera never turns");
    }
}
