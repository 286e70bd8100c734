using System.Numerics;
using Core;
using Engine;

namespace CustomGame;

/// <summary>The player's score in the level, mirrored into the Score gamestat.</summary>
public sealed partial class GameManager
{
    private float _nbPointsPrecise;

    /// <summary>The player's score in this level; the ranking reads the characters' weights instead.</summary>
    public float NbPointsPrecise => _nbPointsPrecise;

    /// <summary>Changes of less than one whole point are dropped, not saved up.</summary>
    public void AddNbPointsPrecise(float newPointsToAdd, Vector3 pos, Color txtColor, float fontSize, bool isShowFlyingText)
    {
        if ((int)newPointsToAdd == 0) return;
        _nbPointsPrecise += newPointsToAdd;
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, _nbPointsPrecise);
        GameCore!.UIManager.OnChangedNbPoints();
    }
}
