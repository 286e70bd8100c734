using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// The coins a level paid fly from the middle of the screen into the header's coin pill once the end
/// screen closes, and the pill counts up as the first lands.
/// </summary>
public sealed partial class CanvasManager
{
    public const float CoinFlightSecs = 0.6f;
    private const float CoinStagger = 0.07f;
    private const float CoinArc = 160f;

    /// <summary>Coin pictures made at load, hidden until a flight.</summary>
    public RectTransform[] FlyingCoins = [];

    private float _flightTime = float.PositiveInfinity;
    private bool _pillUpdated = true;

    public bool IsCoinFlightUnderWay => _flightTime < CoinFlightSecs + CoinStagger * FlyingCoins.Length;

    /// <summary>Told before the coins are paid, so that the pill waits for them to land.</summary>
    private void HoldPill(int coins) => _pillUpdated = coins <= 0;

    private void StartCoinFlight()
    {
        if (_pillUpdated) return;
        if (FlyingCoins.Length == 0 || _resourceImage is null)
        {
            UpdatePill();
            return;
        }
        _flightTime = 0f;
    }

    /// <summary>The pill follows the coins held, except while a flight is bringing them.</summary>
    private bool IsPillWaiting => !_pillUpdated;

    private void StepCoinFlight(float dt)
    {
        if (!IsCoinFlightUnderWay)
        {
            if (_flightTime != float.PositiveInfinity) EndCoinFlight();
            return;
        }
        _flightTime += dt;
        var to = _resourceImage!.RectTransform.ScreenPosition;
        var from = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f);
        for (var i = 0; i < FlyingCoins.Length; i++)
        {
            var t = (_flightTime - i * CoinStagger) / CoinFlightSecs;
            var coin = FlyingCoins[i];
            var flying = t is > 0f and < 1f;
            if (coin.GameObject.ActiveSelf != flying) coin.GameObject.SetActive(flying);
            if (!flying) continue;
            var eased = t * t * (3f - 2f * t);
            coin.ScreenPosition = Vector2.Lerp(from, to, eased) + new Vector2(0f, CoinArc * 4f * t * (1f - t));
        }
        if (!_pillUpdated && _flightTime >= CoinFlightSecs) UpdatePill();
    }

    private void EndCoinFlight()
    {
        _flightTime = float.PositiveInfinity;
        foreach (var coin in FlyingCoins) coin.GameObject.SetActive(false);
        if (!_pillUpdated) UpdatePill();
    }

    private void UpdatePill()
    {
        _pillUpdated = true;
        Resources = (int)InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.SoftCurrency);
    }
}
