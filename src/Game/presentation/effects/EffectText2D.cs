/*
 * Keeps a text on the screen overlay above a world point, and fades, shifts and scales it over the
 * effect's stop delay. The base Init must come first, as it sets the start point and the delay;
 * one of the two public setups then gives the words, colour and follow mode. From there DoUpdate
 * has UpdateFly work out alpha, place and scale afresh from FlightTime.
 */
using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>A text on the screen overlay over a point of the world, bouncing or falling in and fading as its curves say.</summary>
public sealed class EffectText2D : SpecialEffect
{
    public const float BounceUpDown = -22f;

    public Text txtFlying = null!;
    public AnimationCurve curveTxtAlpha = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    public AnimationCurve curveMoveUpDown = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Vector3 offset;
    public AnimationCurve cScale = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public float fUpDown;
    private bool _isFollowChar;

    public void SetupBouncesOnGround(string txtToShow, Color colText)
    {
        fUpDown = BounceUpDown;
        Setup(txtToShow, colText, isFollowChar_: false);
    }

    public void SetupFlyFromSky(string txtToShow, Color colText, bool isFollowChar_)
    {
        Setup(txtToShow, colText, isFollowChar_);
        UpdateFly();
    }

    public override bool DoUpdate()
    {
        // The base update can end the effect and still return true, hence the second look at
        // IsAlive.
        if (!base.DoUpdate() || !IsAlive) return false;
        UpdateFly();
        return true;
    }

    private void Setup(string txtToShow, Color colText, bool isFollowChar_)
    {
        if (Hub?.UIManager.rootAllUIEffects is { } root) Transform.SetParent(root);
        Transform.LocalScale = Vector3.One;
        txtFlying.Color = colText;
        txtFlying.Value = txtToShow;
        _isFollowChar = isFollowChar_;
    }

    private void UpdateFly()
    {
        var t = FlightTime;
        var e = EaseIn(t);
        txtFlying.Color = txtFlying.Color with { A = curveTxtAlpha.Evaluate(e) };
        // The shift shrinks to nothing as the curve nears 1: with fUpDown -22 and the default line
        // it is -22 at t = 0, -11 at 0.5 and 0 at 1.
        var moving = fUpDown * (1f - curveMoveUpDown.Evaluate(t)) * Vector3.UnitY;
        var from = _isFollowChar && Hub is { } hub ? hub.PosChar : _posInit;
        if (Hub?.cam.CamCurrent is { } camera)
        {
            var screen = camera.WorldToScreenPoint(from) + offset + moving;
            txtFlying.RectTransform.ScreenPosition = new Vector2(screen.X, screen.Y);
        }
        Transform.LocalScale = new Vector3(cScale.Evaluate(t));
    }
}
