using System.Numerics;
using Engine;
using Engine.Ui;

namespace CustomGame;

/// <summary>
/// The fever food is announced: a banner pops up as it is served and an arrow shows the way to it for
/// as long as it waits on its column, above it when it is on screen, at the screen's edge when not.
/// </summary>
public sealed partial class UIManager
{
    public const float FeverBannerSecs = 2.5f;

    /// <summary>How far above the food the arrow floats, and how far in from the edges it stays, in screen pixels.</summary>
    private const float ArrowLift = 150f;
    private const float ArrowMargin = 90f;

    public GameObject _feverBannerObj = null!;
    public RectTransform _feverArrow = null!;

    private FoodElement? _feverFood;
    private Sequence _bannerHide;
    private Action _hideBanner = null!;

    public bool IsFeverArrowShown => _feverArrow.GameObject.ActiveSelf;

    /// <summary>Called as the fever food is sent out; it may still wait for a free column.</summary>
    public void AnnounceFeverFood(FoodElement food)
    {
        _feverFood = food;
        var banner = _feverBannerObj.Transform;
        banner.KillTweens();
        _feverBannerObj.SetActive(true);
        banner.LocalScale = new Vector3(0.1f);
        banner.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        _bannerHide.Kill();
        _bannerHide = World.Tweens.Sequence().AppendInterval(FeverBannerSecs).AppendCallback(_hideBanner);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        AimFeverArrow();
    }

    private void ResetFeverFood()
    {
        _feverFood = null;
        _bannerHide.Kill();
        _feverBannerObj.Transform.KillTweens();
        _feverBannerObj.SetActive(false);
        _feverArrow.GameObject.SetActive(false);
    }

    /// <summary>Shown from the moment the food is on its column until a hand takes it.</summary>
    private void AimFeverArrow()
    {
        var food = _feverFood;
        var camera = GameManager.Instance?.cam.CamCurrent;
        var served = food is { GameObject.ActiveInHierarchy: true, _collider.Enabled: true } && camera is not null;
        if (_feverArrow.GameObject.ActiveSelf != served) _feverArrow.GameObject.SetActive(served);
        if (!served) return;

        var screen = World.Screen;
        var point = camera!.WorldToScreenPoint(food!.Transform.Position);
        var size = new Vector2(screen.Width, screen.Height);
        var onScreen = point.Z > 0f && point.X >= ArrowMargin && point.X <= size.X - ArrowMargin && point.Y >= ArrowMargin && point.Y <= size.Y - ArrowLift - ArrowMargin;
        Vector2 at, towards;
        if (onScreen)
        {
            at = new Vector2(point.X, point.Y + ArrowLift + 25f * MathF.Sin(World.Time.Time * 8f));
            towards = -Vector2.UnitY;
        }
        else
        {
            // Behind the camera the projection flips; the way to the food is then the other way.
            var centre = size / 2f;
            towards = new Vector2(point.X, point.Y) - centre;
            if (point.Z <= 0f) towards = -towards;
            towards = towards.LengthSquared() > 0f ? Vector2.Normalize(towards) : Vector2.UnitY;
            var reach = (centre - new Vector2(ArrowMargin)) / new Vector2(MathF.Max(MathF.Abs(towards.X), 1e-3f), MathF.Max(MathF.Abs(towards.Y), 1e-3f));
            at = centre + towards * MathF.Min(reach.X, reach.Y);
        }
        _feverArrow.ScreenPosition = at;
        _feverArrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(towards.Y, towards.X) * Mathf.Rad2Deg);
    }
}
