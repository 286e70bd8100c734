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

    public void Check(string file)
    {
        if (FieldOfView is <= 0f or >= 180f) throw new ContentException(file, "fieldOfView", "between 0 and 180 degrees");
        if (Offset == Vector3.Zero) throw new ContentException(file, "offset", "the camera cannot stand inside the character");
        if (SpeedLerpPosition < 0f) throw new ContentException(file, "speedLerpPosition", "0 or more seconds");
        if (SpeedSlerpRot <= 0f) throw new ContentException(file, "speedSlerpRot", "above 0, or the camera never turns");
    }
}
