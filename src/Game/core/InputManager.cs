using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// The game's pointer: pressed, held and released this frame, where, whether inside the playable area,
/// and drags. The primary pointer is the mouse or the first touch; a second touch is the two-finger case
/// that cancels clicks and ends drags. The movement keys and the gamepad act as a held finger too (<see cref="KeyboardStick"/>, <see cref="PadStick"/>).
/// </summary>
public sealed partial class InputManager : Component
{
    public RectTransform[] allUIRect = [];
    public RectTransform? AdminPanelRect;
    public VirtualJoystick VirtualJoystick = null!;
    public float TimeMaxQuickClick = 1f;
    private CoreGameManager? _game;
    private float _timeSinceLastClickDown;
    public bool IsDragging;
    private Vector3 _posPreviousClick;
    private Vector3 _posStartDrag;
    public Vector3 DragOffsetLastFrame;
    public Vector3 DragOffsetTotal;
    public bool IsHeldOneButton;
    public bool WasClickReleasedAfterStart;

    public void Init(CoreGameManager game_) => _game = game_;

    /// <summary>The primary pointer went down this frame; not while two fingers are down.</summary>
    public bool IsClick
    {
        get
        {
            if (Input.TouchCount == 2 || !IsPressedThisFrame) return false;
            _timeSinceLastClickDown = 0f;
            return true;
        }
    }

    /// <summary>A release this frame of a press no longer than <see cref="TimeMaxQuickClick"/>.</summary>
    public bool IsClickAndReleaseFast =>
        Input.TouchCount != 2 && _timeSinceLastClickDown <= TimeMaxQuickClick && IsReleasedThisFrame;

    public bool IsClickReleased => IsReleasedThisFrame;

    public bool IsClickInPlayableArea => IsClick && IsInPlayableArea;

    /// <summary>The pointer is on no active UI rectangle that blocks touches nor the open developer panel; the first such answer is stored.</summary>
    public bool IsInPlayableArea
    {
        get
        {
            if (!IsKeyboardPress)
            {
                var point = Input.PointerPosition;
                foreach (var rect in allUIRect)
                    if (IsBlocking(rect) && rect.ContainsScreenPoint(point)) return false;
                if (_game?.UIManager.AdminPanel is { IsPanelOpen: true } && AdminPanelRect is { } admin && admin.ContainsScreenPoint(point)) return false;
            }
            if (_game?.SaveManager is { HasDoneFirstInteraction: false } save) save.HasDoneFirstInteraction = true;
            return true;
        }
    }

    // A screen on its way out already lets touches through to the game.
    private static bool IsBlocking(RectTransform rect) =>
        rect.GameObject.ActiveInHierarchy && rect.GameObject.GetComponent<CanvasGroup>() is not { BlocksRaycasts: false };

    public bool IsNotDragging(float distMaxDragPixels) => !IsDragging || DragOffsetTotal.Length() < distMaxDragPixels;

    public bool IsMouseLeft => Input.PointerPosition.X < World.Screen.Width / 2f;

    public Vector3 PosClick => new(Input.PointerPosition, 0f);

    public void OnStartNewGame() => WasClickReleasedAfterStart = false;

    public void DoUpdate()
    {
        IsHeldOneButton = IsHeld && (!IsTouchDriven || Input.TouchCount == 1);
        if (!WasClickReleasedAfterStart && IsReleasedThisFrame) WasClickReleasedAfterStart = true;
        var dt = World.Time.DeltaTime;
        // A quick click is quick for the player's finger, so a slowed or frozen game does not stretch it.
        var realDt = World.Time.UnscaledDeltaTime;
        if (!IsDragging)
        {
            if ((!IsTouchDriven || Input.TouchCount == 1) && IsClick && IsInPlayableArea)
            {
                _posPreviousClick = _posStartDrag = PosClick;
                IsDragging = true;
            }
            _timeSinceLastClickDown += realDt;
            return;
        }
        var p = PosClick;
        DragOffsetLastFrame = new Vector3(_posPreviousClick.X - p.X, 0f, _posPreviousClick.Y - p.Y) * dt;
        DragOffsetTotal = p - _posStartDrag;
        _posPreviousClick = p;
        _timeSinceLastClickDown += realDt;
    }

    public void DoUpdateAfterAll()
    {
        if (!IsDragging) return;
        var ended = IsTouchDriven ? Input.TouchCount != 1 : IsReleasedThisFrame;
        if (!ended) return;
        IsDragging = false;
        DragOffsetLastFrame = Vector3.Zero;
        DragOffsetTotal = Vector3.Zero;
    }
}
