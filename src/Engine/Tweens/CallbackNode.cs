namespace Engine;

/// <summary>A moment of a sequence that runs its completion callback each time the sequence passes it.</summary>
internal sealed class CallbackNode : TweenNode
{
    public override float Duration => 0f;

    protected override void Begin() { }

    protected override void Render(float eased, float linear) { }
}
