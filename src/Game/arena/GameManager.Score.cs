using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace CustomGame;

/// <summary>The player's score in the level, mirrored into the Score gamestat.</summary>
public sealed partial class GameManager
{
    /// <summary>Largest whole change with a flying text of its own; bigger ones show this.</summary>
    public const int MaxFlyingPoints = 999;

    private static readonly NumberTexts GainTexts = new(MaxFlyingPoints, 1f, "'+'0");
    private static readonly NumberTexts LossTexts = new(MaxFlyingPoints, 1f, "'-'0");

    private float _nbPointsPrecise;

    /// <summary>The player's score in this level; the ranking reads the characters' weights instead.</summary>
    public float NbPointsPrecise => _nbPointsPrecise;

    /// <summary>Changes of less than one whole point are dropped, not saved up; the flying text shows the whole points.</summary>
    public void AddNbPointsPrecise(float newPointsToAdd, Vector3 pos, Color txtColor, float fontSize, bool isShowFlyingText)
    {
        if ((int)newPointsToAdd == 0) return;
        _nbPointsPrecise += newPointsToAdd;
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, _nbPointsPrecise);
        GameCore!.UIManager.OnChangedNbPoints();
        if (GameCore.GameOptions.isVideoTrailerON || !isShowFlyingText) return;
        var whole = MathF.Floor(MathF.Abs(newPointsToAdd));
        var text = newPointsToAdd > 0f ? GainTexts[whole] : LossTexts[whole];
        GameCore.EffectManager.MakeNewEffectAndSetup(EffectType.FlyingText3D, pos, cam.Transform.Rotation, text, txtColor, fontSize, randomizePosition: false);
    }
}
