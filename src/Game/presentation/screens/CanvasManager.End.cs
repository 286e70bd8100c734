using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// The end screen tells the level's story: why it ended, the medal won, the coins earned counting up,
/// and confetti falling over a win.
/// </summary>
public sealed partial class CanvasManager
{
    public const float ConfettiSeconds = 2.2f;

    public Text? EndReasonText;
    public Image? EndMedalImage;
    public Text? EndCoinsText;

    /// <summary>Pieces of confetti, made at load, that fall over the end screen of a won level.</summary>
    public RectTransform[] EndConfetti = [];

    private EnumTextType _endReason;
    private Texture? _endMedal;
    private int _endCoins;
    private HudCounter? _endCoinsCounter;
    private float _confettiTime = float.PositiveInfinity;

    private const float MaxConfettiDelay = 0.4f;
    private const float ConfettiWidth = 1000f, ConfettiTop = 300f, ConfettiDrop = 2200f;

    public int EndCoins => _endCoins;

    /// <summary>Told by the game before the end screen shows; a medal only for a won level.</summary>
    public void TellLevelStory(EnumTextType reason, Texture? medal, int coins)
    {
        (_endReason, _endMedal, _endCoins) = (reason, medal, coins);
        HoldPill(coins);
    }

    private void ShowLevelStory(bool success)
    {
        if (EndReasonText is not null) EndReasonText.Value = _endReason == EnumTextType.None ? "" : InfoText.GetTextLocalizedFrom(_endReason);
        if (EndMedalImage is not null)
        {
            EndMedalImage.GameObject.SetActive(_endMedal is not null);
            EndMedalImage.Texture = _endMedal;
        }
        if (EndCoinsText is not null) (_endCoinsCounter ??= new HudCounter(EndCoinsText)).Animate(0f, _endCoins);
        _confettiTime = success ? 0f : float.PositiveInfinity;
        // Reduced motion keeps only the world's share of the pieces.
        var shown = (int)MathF.Ceiling(EndConfetti.Length * World.Rendering.ParticleShare);
        for (var i = 0; i < EndConfetti.Length; i++) EndConfetti[i].GameObject.SetActive(success && i < shown);
    }

    private void StepLevelStory(float dt)
    {
        _endCoinsCounter?.Step(dt, CounterSeconds, CounterSwell, _swellCurve);
        if (_confettiTime > ConfettiSeconds + MaxConfettiDelay) return;
        _confettiTime += dt;
        for (var i = 0; i < EndConfetti.Length; i++) Fall(EndConfetti[i], i);
    }

    /// <summary>Each piece drops from above the card at its own place and pace, swaying and turning as it goes.</summary>
    private void Fall(RectTransform piece, int index)
    {
        var delay = index * 53 % 40 / 100f;
        var t = Math.Clamp((_confettiTime - delay) / ConfettiSeconds, 0f, 1f);
        if (t >= 1f)
        {
            piece.GameObject.SetActive(false);
            return;
        }
        var across = (index * 37 % 100 / 100f - 0.5f) * ConfettiWidth;
        piece.AnchoredPosition = new Vector2(across + 40f * MathF.Sin(t * 9f + index), ConfettiTop - ConfettiDrop * t * t);
        piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, (index % 2 == 0 ? 720f : -720f) * t);
    }
}
