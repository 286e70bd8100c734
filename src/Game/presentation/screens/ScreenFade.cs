using System.Numerics;
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// A screen that pops and fades in when shown and fades out before it is switched off; the pointer passes
/// through it while it goes. Runs in real time, so slow motion does not drag the menus.
/// </summary>
public sealed class ScreenFade
{
    private const float PopFrom = 0.9f;

    private readonly CanvasGroup _group;
    private readonly float _seconds;
    private readonly Action _onHidden;
    private readonly Func<float> _getAlpha;
    private readonly Action<float> _setAlpha;

    /// <param name="onHidden">Called once the fade out has ended; it switches the screen off.</param>
    public ScreenFade(GameObject screen, float seconds, Action onHidden)
    {
        Screen = screen;
        _group = screen.GetComponent<CanvasGroup>() ?? screen.AddComponent<CanvasGroup>();
        _seconds = seconds;
        _onHidden = onHidden;
        _getAlpha = () => _group.Alpha;
        _setAlpha = alpha => _group.Alpha = alpha;
        IsShown = screen.ActiveSelf;
    }

    public GameObject Screen { get; }

    /// <summary>Shown or on its way in; false as soon as it starts going.</summary>
    public bool IsShown { get; private set; }

    public void Show()
    {
        Kill();
        IsShown = true;
        Screen.SetActive(true);
        _group.BlocksRaycasts = true;
        _group.Alpha = 0f;
        Screen.World.Tweens.To(_getAlpha, _setAlpha, 1f, _seconds).SetTarget(_group).SetRealTime();
        // With reduced motion the screen only fades in: nothing springs.
        if (Screen.World.Screen.ReducedMotion) return;
        Screen.Transform.LocalScale = new Vector3(PopFrom, PopFrom, 1f);
        Screen.Transform.TweenScale(1f, _seconds * 1.4f).SetEase(Ease.OutBack).SetRealTime();
    }

    public void Hide()
    {
        if (!IsShown) return;
        IsShown = false;
        Kill();
        _group.BlocksRaycasts = false;
        Screen.World.Tweens.To(_getAlpha, _setAlpha, 0f, _seconds).SetTarget(_group).SetRealTime().OnComplete(_onHidden);
    }

    private void Kill()
    {
        Screen.World.Tweens.Kill(_group);
        Screen.Transform.KillTweens();
        Screen.Transform.LocalScale = Vector3.One;
    }
}
