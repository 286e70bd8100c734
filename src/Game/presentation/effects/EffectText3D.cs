/*
 * Moves a world text up from its start point, or from the character it follows, while its alpha
 * runs along a curve. Init keeps the template's font size, the base's placing Init sets start
 * point and delay, and SetupFly then fills in the text and draws the first step. Later steps come
 * from DoUpdate, which stops once the effect is no longer alive.
 */
using System.Numerics;
using Engine;

namespace Core;

/// <summary>A text flying up in the world and fading out over the effect's stop delay, as its curves say.</summary>
public sealed class EffectText3D : SpecialEffect
{
    public WorldText txt3DFlying = null!;
    public AnimationCurve curveTxtAlpha = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    public AnimationCurve curveMoveUpDown = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float factorUpDown = 1f;
    private Color _colUpdate = Color.White;
    private Vector3 _offsetFixed;
    private bool _isFollowChar;
    private float _fontSizeInit;

    public bool IsBillboard { get; set; }

    public override void Init()
    {
        base.Init();
        // Kept because SetupFly overwrites the size: without it, a reuse asking for size 0 would
        // inherit the previous caller's.
        _fontSizeInit = txt3DFlying.FontSize;
    }

    /// <param name="fontSize">0 or less keeps the template's size.</param>
    public void SetupFly(string txtToShow_, bool isFollowChar_, Color col_, Vector3 offset_, bool isBillboard_, float fontSize)
    {
        txt3DFlying.Text = txtToShow_;
        SetFontSize(fontSize > 0f ? fontSize : _fontSizeInit);
        _colUpdate = col_;
        txt3DFlying.Color = col_;
        _offsetFixed = offset_;
        _isFollowChar = isFollowChar_;
        IsBillboard = isBillboard_;
        UpdateFly();
    }

    public void SetFontSize(float fontSize_) => txt3DFlying.FontSize = fontSize_;

    public override bool DoUpdate()
    {
        if (!base.DoUpdate() || !IsAlive) return false;
        UpdateFly();
        return true;
    }

    private void UpdateFly()
    {
        var t = FlightTime;
        var e = EaseIn(t);
        _colUpdate = _colUpdate with { A = curveTxtAlpha.Evaluate(e) };
        txt3DFlying.Color = _colUpdate;
        var from = _isFollowChar && Hub is { } hub ? hub.PosChar : _posInit;
        // With factor 1 and the default line, the text stands 0.5 units above start plus offset at
        // t = 0.5, and 1 unit at t = 1.
        Transform.Position = from + _offsetFixed + factorUpDown * curveMoveUpDown.Evaluate(t) * Vector3.UnitY;
        if (IsBillboard && Hub?.cam.CamCurrent is { } camera) Transform.Rotation = camera.Transform.Rotation;
    }
}
