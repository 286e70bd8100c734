/*
 * Shows, hides and moves a floating button through its CanvasGroup and screen position. Init must
 * run first, with the log badge already assigned, because it caches the components the other
 * methods use. Showing the button, a change of viewport and the end of a drag all lead to
 * SnapToEdge, which runs a single MoveTo routine towards EdgeTarget. The drag flag keeps clicks
 * and drags apart.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Ui;

namespace Admin;

/// <summary>
/// The floating button that opens the admin screen: a tap opens it, a drag carries it and, dropped, it slides to
/// the nearest screen edge in a quarter of a second of real time.
/// </summary>
public sealed class AdminPopup : Component, IPointerClickHandler, IDragHandler
{
    /// <summary>Progress of the slide to the edge per second of real time.</summary>
    public const float SnapSpeed = 4f;

    private RectTransform _popupTransform = null!;
    private Vector2 _halfSize;
    private CanvasGroup _canvasGroup = null!;
    public AdminScreenManager _adminManager = null!;
    public DebugLogPopup _logPopup = null!;
    private bool _isPopupBeingDragged;
    private Routine _moveToPosCoroutine;

    public bool IsShown => _canvasGroup.Alpha > 0f;
    public Vector2 Position => _popupTransform.ScreenPosition;

    public void Init()
    {
        _popupTransform = GetComponent<RectTransform>()!;
        _canvasGroup = GetComponent<CanvasGroup>()!;
        MeasureHalfSize();
        _logPopup.Init();
    }

    public void Show()
    {
        (_canvasGroup.Alpha, _canvasGroup.BlocksRaycasts) = (1f, true);
        _logPopup.Reset();
        OnViewportDimensionsChanged();
    }

    public void Hide()
    {
        (_canvasGroup.Alpha, _canvasGroup.BlocksRaycasts) = (0f, false);
        // Left set, the flag would make OnPointerClick ignore taps after the next Show.
        _isPopupBeingDragged = false;
    }

    public void OnViewportDimensionsChanged()
    {
        // Show also comes through here, so an inactive object becomes visible without being
        // measured or moved.
        if (!GameObject.ActiveInHierarchy) return;
        MeasureHalfSize();
        SnapToEdge();
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (!_isPopupBeingDragged) _adminManager.ShowAdminWindow();
    }

    public void OnBeginDrag(PointerEventData pointer)
    {
        _isPopupBeingDragged = true;
        // A slide still running would overwrite the position OnDrag sets.
        StopRoutine(_moveToPosCoroutine);
        _moveToPosCoroutine = default;
    }

    public void OnDrag(PointerEventData pointer) => _popupTransform.ScreenPosition = pointer.Position;

    public void OnEndDrag(PointerEventData pointer)
    {
        SnapToEdge();
        _isPopupBeingDragged = false;
    }

    /// <summary>The point on the nearest edge the button's centre slides to.</summary>
    public Vector2 EdgeTarget(Vector2 centre)
    {
        var (w, h) = (World.Screen.Width, World.Screen.Height);
        var (x, y) = (centre.X, centre.Y);
        // On a 1080 x 1920 screen with half size 50, centre (200, 900) is 200 from the left and
        // 900 from the bottom, so it goes to (50, 900). Ties go to the bottom or top edge. The
        // inner Max keeps Clamp's upper bound from falling below its lower one, which would throw,
        // when the button outgrows the screen.
        if (MathF.Min(x, w - x) < MathF.Min(y, h - y))
            return new Vector2(x < w - x ? _halfSize.X : w - _halfSize.X, Math.Clamp(y, _halfSize.Y, MathF.Max(_halfSize.Y, h - _halfSize.Y)));
        return new Vector2(Math.Clamp(x, _halfSize.X, MathF.Max(_halfSize.X, w - _halfSize.X)), y < h - y ? _halfSize.Y : h - _halfSize.Y);
    }

    private void MeasureHalfSize() => _halfSize = _popupTransform.ScreenRect.Size / 2f;

    private void SnapToEdge()
    {
        StopRoutine(_moveToPosCoroutine);
        _moveToPosCoroutine = StartRoutine(MoveTo(EdgeTarget(Position)));
    }

    private IEnumerator MoveTo(Vector2 target)
    {
        var start = Position;
        var progress = 0f;
        while (progress < 1f)
        {
            // Capped at 1 so that the last step lands exactly on the target, however long the
            // frame.
            progress = MathF.Min(1f, progress + SnapSpeed * World.Time.UnscaledDeltaTime);
            _popupTransform.ScreenPosition = Vector2.Lerp(start, target, progress);
            yield return null;
        }
        _moveToPosCoroutine = default;
    }
}
