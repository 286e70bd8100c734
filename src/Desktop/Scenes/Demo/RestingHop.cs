using System.Numerics;
using Engine;

namespace Desktop.Scenes.Demo;

/// <summary>
/// A block that stands still for a while, jumps to the other of two spots, stands again, and hides for a while:
/// what rests is left on the window from frame to frame, and must be wiped once it has moved or gone.
/// </summary>
internal sealed class RestingHop : Component
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public float Rest { get; set; } = 0.5f;

    protected override void Start() => StartRoutine(Hops());

    private System.Collections.IEnumerator Hops()
    {
        var wait = new WaitForSeconds(Rest);
        var block = GetComponent<MeshRenderer>()!.GameObject;
        while (true)
        {
            Transform.Position = From;
            yield return wait;
            Transform.Position = To;
            yield return wait;
            block.SetActive(false);
            yield return wait;
            block.SetActive(true);
        }
    }
}
