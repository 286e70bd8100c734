namespace Engine;

/// <summary>
/// A character's body: a rounded body, 1 wide and 2 tall along y, facing +z, with one blend shape
/// (index 0, the belly) weighted 0..100; at 100 the belly swells forwards and sideways.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public const int BellyBlendShape = 0;
    public const float MaxBlendShapeWeight = 100f;

    private float _belly;

    public int BlendShapeCount => 1;

    public float GetBlendShapeWeight(int index)
    {
        CheckIndex(index);
        return _belly;
    }

    public void SetBlendShapeWeight(int index, float weight)
    {
        CheckIndex(index);
        _belly = Mathf.Clamp(weight, 0f, MaxBlendShapeWeight);
    }

    private static void CheckIndex(int index)
    {
        if (index != BellyBlendShape) throw new ArgumentOutOfRangeException(nameof(index), $"the body has one blend shape (0), not {index}");
    }
}
