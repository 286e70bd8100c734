using System.Numerics;

/// <summary>Where a hand sits relative to its body: local position and local Euler angles, for arm 0 and arm 1.</summary>
public readonly record struct HandPose(Vector3 Position0, Vector3 Euler0, Vector3 Position1, Vector3 Euler1)
{
    public static readonly HandPose Rest = new(new(0.3f, -0.6f, -1.5f), new(0f, 90f, 0f), new(-0.3f, -0.6f, -1.5f), new(0f, -90f, 0f));
    public static readonly HandPose Raised = new(new(0.3f, 1.7f, -0.6f), new(0f, 50f, 50f), new(-0.3f, 1.7f, -0.6f), new(0f, -50f, -50f));
    public static readonly HandPose Forward = new(new(0f, 0f, 1f), new(-90f, -90f, 0f), new(0f, 0f, 1f), new(-90f, 90f, 0f));
    public static readonly HandPose BringIn = new(new(0f, 2f, 0.5f), new(-5f, -180f, 90f), new(0f, 2f, 0.5f), new(-175f, 0f, 90f));

    /// <summary>The swallow pose keeps the hands' rotation.</summary>
    public static readonly Vector3 SwallowPosition = new(0f, 1f, 0.4f);

    public Vector3 Position(int arm) => arm == 0 ? Position0 : Position1;

    public Vector3 Euler(int arm) => arm == 0 ? Euler0 : Euler1;
}
