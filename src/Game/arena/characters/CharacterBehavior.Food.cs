using CustomGame;
using Engine;

/// <summary>A caught food is pulled into the body and eaten there: its points become weight and its effects apply.</summary>
public sealed partial class CharacterBehavior
{
    private FoodElement? _pulledFood;
    private Action _onFoodPulledIn = null!;

    /// <summary>The hand has already taken <paramref name="food"/> out of the arena.</summary>
    public void GrabFood(FoodElement food)
    {
        SetThrow(false);
        if (_isPlayer) World.Haptics.Play(HapticPulse.SoftImpact);
        PlaySound(Core.SoundRef.Arena_CatchPop);
        _armSequence.Kill();
        OnArmThrowCompete(true);
        _pulledFood = food;
        food.Transform.TweenPosition(Transform.Position, _stretchInTime).SetDelay(_rewindDelay).OnComplete(_onFoodPulledIn);
    }

    private void EatPulledFood()
    {
        var food = _pulledFood!;
        var data = food.FoodItem;
        // The level's score moves as the weight does, so the end screen's score and place agree.
        var weight = Math.Max(0, _weightValue + data.PointValue);
        if (_isPlayer)
        {
            World.Haptics.Play(HapticPulse.LightImpact);
            GameManager.Instance!.AddNbPointsPrecise(weight - _weightValue, PointsTextPosition, data.PointTextColor, data.PointTextFontSize, isShowFlyingText: true);
        }
        food.SetActive(false, isFromPool: false);
        PlaySound(Core.SoundRef.Arena_Chomp, SwallowPitch);
        if (data.IsNegative) PlaySound(Core.SoundRef.Arena_SourNote);
        WeightValue = weight;
        GameManager.Instance!.RankingManager.RecomputeRanking();
        ShowMeal();
        HandleFoodEffect(data);
        GameManager.Instance.FoodSpawner.OnFoodEaten();
    }
}
