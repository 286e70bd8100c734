using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// An on-screen joystick that follows the finger and gives the direction the player walks. Its base is
/// its own rectangle, the knob a child; a press anywhere on the screen drives it, and so do the movement
/// keys and the gamepad, as a finger pushed their way from where the base rests.
/// </summary>
public sealed class VirtualJoystick : Component, IUpdate
{
    public float _movementSpeed = 1500f;
    public bool IsCircularVisualizer = true;
    public bool RotateVizualizer;
    public bool FixePosition = true;
    public bool NormalizeInputForce;
    public bool UseCurve;
    public AnimationCurve _iunputCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public RectTransform _fingerVisualizer = null!;
    private Vector2 _anchoredPosition;
    private RectTransform _rectTransform = null!;
    private CanvasGroup _canvasGroup = null!;
    private Vector2 _inputDirection;
    private float _radius;
    private bool _clickedOnJoystick;
    private Vector2 _joystickTarget;

    /// <summary>Where the finger is relative to the base, as a fraction of the radius.</summary>
    public Vector2 InputDirection
    {
        get
        {
            var direction = _radius > 0f ? _inputDirection / _radius : Vector2.Zero;
            if (NormalizeInputForce && direction != Vector2.Zero) direction = Vector2.Normalize(direction);
            if (UseCurve) direction *= _iunputCurve.Evaluate(direction.Length());
            return direction;
        }
    }

    public bool IsVisible => _canvasGroup.Alpha > 0f && GameObject.ActiveInHierarchy;

    public float Radius => _radius;

    /// <summary>The base's centre in screen pixels.</summary>
    public Vector2 BasePosition => _rectTransform.ScreenPosition;

    public void ChangeSpeed(float value) => _movementSpeed = value;

    public void ChangeSize(float value)
    {
        _rectTransform.SizeDelta = new Vector2(value, value);
        _radius = value / 2f;
    }

    public void Show()
    {
        if (!IsVisible) Reset();
        _canvasGroup.Alpha = 1f;
    }

    public void Hide()
    {
        if (!FixePosition) _canvasGroup.Alpha = 0f;
    }

    public void Reset()
    {
        Hide();
        _radius = _rectTransform.Size.X / 2f;
        if (FixePosition) _rectTransform.AnchoredPosition = _anchoredPosition;
        _clickedOnJoystick = false;
        _inputDirection = Vector2.Zero;
        _fingerVisualizer.AnchoredPosition = Vector2.Zero;
    }

    protected override void Start()
    {
        _rectTransform = GetComponent<RectTransform>() ?? throw new InvalidOperationException("[VirtualJoystick] needs a RectTransform");
        _anchoredPosition = _rectTransform.AnchoredPosition;
        _canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        Reset();
    }

    public void Update()
    {
        if (!TryGetPress(out var press))
        {
            // Resetting hides a floating joystick and brings a fixed one home.
            if (_clickedOnJoystick) Reset();
            return;
        }
        if (!_clickedOnJoystick)
        {
            if (!FixePosition) _rectTransform.ScreenPosition = press;
            _clickedOnJoystick = true;
            Show();
        }
        if (_clickedOnJoystick) Track(press);
        Follow(press);
    }

    private void Track(Vector2 press)
    {
        var local = _rectTransform.ScreenToLocal(press);
        _inputDirection = local.Length() > _radius ? Vector2.Normalize(local) * _radius : local;
        _fingerVisualizer.AnchoredPosition = IsCircularVisualizer ? Vector2.Zero : _inputDirection;
        if ((RotateVizualizer || IsCircularVisualizer) && _inputDirection != Vector2.Zero)
            _fingerVisualizer.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(-_inputDirection.X, _inputDirection.Y) * Mathf.Rad2Deg);
    }

    /// <summary>A finger beyond the circle drags the base after it, at most at the base's speed.</summary>
    private void Follow(Vector2 press)
    {
        var basePosition = BasePosition;
        var radiusPixels = _radius * _rectTransform.ScreenScale.X;
        var distance = Vector2.Distance(basePosition, press);
        if (distance <= radiusPixels) return;
        _joystickTarget = press - (press - basePosition) / distance * radiusPixels;
        var step = _joystickTarget - basePosition;
        var maxStep = _movementSpeed * World.Time.DeltaTime;
        _rectTransform.ScreenPosition = step.Length() <= maxStep ? _joystickTarget : basePosition + Vector2.Normalize(step) * maxStep;
    }

    private bool TryGetPress(out Vector2 press)
    {
        var input = World.Input;
        if (input.PointerHeld) press = input.PointerPosition;
        else if (input.TouchCount > 0) press = input.Touches[0].Position;
        else if (KeyboardStick.IsHeld(input) || PadStick.IsHeld(input))
        {
            // The keys and the pad put a finger down where the base rests, then push it: the keys to the rim, the stick as far as it leans.
            if (!_clickedOnJoystick) _rectTransform.AnchoredPosition = _anchoredPosition;
            var direction = KeyboardStick.IsHeld(input) ? KeyboardStick.Direction(input) : PadStick.Push(input);
            var push = _clickedOnJoystick ? direction * _radius * _rectTransform.ScreenScale.X : Vector2.Zero;
            press = BasePosition + push;
        }
        else
        {
            press = default;
            return false;
        }
        return true;
    }
}
