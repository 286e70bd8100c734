/*
 * Shows the rate that FpsManager publishes, from the subscription in Start until OnDestroy.
 */
using Engine;
using Engine.Ui;

namespace Core;

/// <summary>The frame-rate read-out: the published frame rate as text, tinted by how close it is to the target.</summary>
public sealed class FPSCounter : Component
{
    public const int DefaultTargetFrameRate = 60;

    /// <summary>
    /// FpsManagerBehavior caps each sample at MaxFrameRate, so its published mean stays within this
    /// bound.
    /// </summary>
    private static readonly NumberTexts Texts = new(FpsManagerBehavior.MaxFrameRate, 1f, "00");

    public Gradient gradientFramerate = Gradient.Plain(Color.White);
    public Text txt = null!;

    private FpsManager? _fpsManager;

    /// <summary>Hides the read-out.</summary>
    public void Init() => GameObject.SetActive(false);

    public void ToggleFrameRate() => GameObject.SetActive(!GameObject.ActiveSelf);

    public void OnFpsUpdated(int fps)
    {
        // A target of 0 or less falls back to 60, which also keeps the division below valid: 45
        // fps against 60 evaluates the gradient at 0.75.
        var target = World.Time.TargetFrameRate > 0 ? World.Time.TargetFrameRate : DefaultTargetFrameRate;
        txt.Value = Texts[fps];
        txt.Color = gradientFramerate.Evaluate(fps / (float)target);
    }

    protected override void Start()
    {
        _fpsManager = CoreGameManager.Instance?.FpsManager;
        if (_fpsManager is not null) _fpsManager.FpsEvent += OnFpsUpdated;
    }

    /// <summary>
    /// Unsubscribes from the manager remembered in Start, even if CoreGameManager.Instance has
    /// changed since.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_fpsManager is not null) _fpsManager.FpsEvent -= OnFpsUpdated;
    }
}
