namespace Engine;

/// <summary>
/// How a tween's progress is shaped. After <see cref="Linear"/> the families come in threes
/// (in, out, in-out), an order <see cref="Eases"/> relies on.
/// </summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
