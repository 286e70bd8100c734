using System.Numerics;
using Engine;

namespace Desktop.Scenes.Demo;

/// <summary>
/// A block that stands still for a while, jumps to the other of two spots, stands again, and hides for a while:
/// what rests is left on the window from frame to frame, and must be wiped once it has moved or gone.
/// </summary>
internal sealed class RestingHop : Component
{
    /// <summary>What hops: moved by this component, which lives apart from it so that it goes on while the block hides.</summary>
    public required GameObject Block { get; init; }

    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public float Rest { get; set; } = 0.5f;

    protected override void Start() => StartRoutine(Hops());

    private System.Collections.IEnumerator Hops()
    {
        var wait = new WaitForSeconds(Rest);
        while (true)
        {
            Block.Transform.Position = From;
            yield return wait;
            Block.Transform.Position = To;
            yield return wait;
            Block.SetActive(false);
            yield return wait;
            Block.SetActive(true);
        }
    }
}
