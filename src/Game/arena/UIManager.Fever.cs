using Engine;
using Engine.Ui;

namespace CustomGame;

/// <summary>The player's fever on the HUD: its text, and a gauge that drains with the fever's time left.</summary>
public sealed partial class UIManager
{
    public GameObject? _feverIndicationText;
    public Image? _feverFillImage;

    private Func<float> _getFeverFill = null!;
    private Action<float> _setFeverFill = null!;

    public void ShowFeverText(bool show) => _feverIndicationText?.SetActive(show);

    /// <summary>Full now and empty after <paramref name="seconds"/> of game time, the clock the fever itself ends on.</summary>
    public void DrainFeverGauge(float seconds)
    {
        if (_feverFillImage is not { } fill) return;
        World.Tweens.Kill(fill);
        fill.FillAmount = 1f;
        World.Tweens.To(_getFeverFill, _setFeverFill, 0f, seconds)
            .SetEase(Ease.Linear).SetTarget(fill);
    }

    private void ResetFever()
    {
        if (_feverFillImage is { } fill) World.Tweens.Kill(fill);
        ShowFeverText(false);
    }
}
