/*
 * Pops the countdown panel in and out by tweening its scale, while each step swaps the text and
 * pops it separately; GameManager's frame-driven countdown decides when.
 */
using System.Numerics;
using Engine;
using Engine.Ui;

namespace CustomGame;

/// <summary>The "3", "2", "1", "GO" before a timed level.</summary>
public sealed partial class UIManager
{
    public const float CountDownPopSecs = 0.2f;
    /// <summary>
    /// Shorter than a one-second step and the half-second GO, so each pop ends before the next
    /// change.
    /// </summary>
    public const float CountDownStepPopSecs = 0.3f;
    public const float HiddenScale = 0.1f;
    public const string GoText = "GO";

    /// <summary>
    /// Indexed by step, so order matters: step 3 reads "3", step 0 "GO".
    /// </summary>
    private static readonly string[] CountDownTexts = [GoText, "1", "2", "3"];

    public GameObject _countDownObj = null!;
    public Text _countDownTxt = null!;

    private Action _hideCountDown = null!;

    public void ShowCountDown(bool show)
    {
        var panel = _countDownObj.Transform;
        // A show or hide still running would fight the new tween over the scale.
        panel.KillTweens();
        if (show)
        {
            _countDownObj.SetActive(true);
            panel.LocalScale = new Vector3(HiddenScale);
            panel.TweenScale(1f, CountDownPopSecs);
        }
        else
        {
            panel.TweenScale(HiddenScale, CountDownPopSecs).OnComplete(_hideCountDown);
        }
    }

    /// <summary>Step 0 is "GO".</summary>
    public void UpdateCountDown(int step)
    {
        // A step outside the table, such as 4, is written as plain digits.
        _countDownTxt.Value = step >= 0 && step < CountDownTexts.Length ? CountDownTexts[step] : step.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var text = _countDownTxt.Transform;
        text.KillTweens();
        text.LocalScale = new Vector3(HiddenScale);
        text.TweenScale(1f, CountDownStepPopSecs);
    }
}
