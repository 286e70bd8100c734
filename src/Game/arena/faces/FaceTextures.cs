using Engine;

/// <summary>
/// The five face textures every body chooses from, painted once at load and shared: a body shows one
/// by setting it as the main texture of its own material, so one face change never reaches another body.
/// </summary>
public sealed class FaceTextures
{
    public FaceTextures(FaceLook look)
    {
        var painter = new FacePainter(look);
        IdleThin = painter.Paint("IdleThin", FaceExpression.Idle, isFat: false);
        IdleFat = painter.Paint("IdleFat", FaceExpression.Idle, isFat: true);
        Eating = painter.Paint("Eating", FaceExpression.Eating, isFat: false);
        StunnedThin = painter.Paint("StunnedThin", FaceExpression.Stunned, isFat: false);
        StunnedFat = painter.Paint("StunnedFat", FaceExpression.Stunned, isFat: true);
    }

    public Texture IdleThin { get; }
    public Texture IdleFat { get; }
    public Texture Eating { get; }
    public Texture StunnedThin { get; }
    public Texture StunnedFat { get; }

    public IReadOnlyList<Texture> All => [IdleThin, IdleFat, Eating, StunnedThin, StunnedFat];

    public Texture Get(FaceState state, bool isFat) => state switch
    {
        FaceState.Normal => isFat ? IdleFat : IdleThin,
        FaceState.Eating => Eating,
        FaceState.Hurt => isFat ? StunnedFat : StunnedThin,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "no such face"),
    };
}
