/*
 * Carries out what the developer asks for on the admin pages: ending or changing a level,
 * overwriting saved gamestats and setting the time scale. Each action reads its text field, if it
 * has one, and passes the result to the hub or to InfoGamestat. They depend on the hub handed over
 * in Init, which also calls BuildGameStatOverrides to make the override rows.
 */
using System.Globalization;
using Core;
using Engine;
using Engine.Ui;

namespace Admin;

public sealed partial class AdminScreenManager
{
    public const string OverrideLabel = "Override ";

    /// <summary>
    /// Actions that reach the hub go through here, so one used before Init fails with a clear
    /// message instead of a null reference.
    /// </summary>
    private CoreGameManager Game => _coreGame ?? throw new InvalidOperationException("the admin screen has not been given the hub");

    public void OnWinButtonClicked() => Game.CompletedLevel();

    public void FinishLevel() => Game.CompletedLevel();

    public void OnFailButtonClicked() => Game.FailedLevel();

    public void OverrideLevel(TextInput levelValue)
    {
        // Unlike the gamestat rows, bad input such as "", "2.5" or a number too large for an int
        // is logged and changes nothing.
        if (!int.TryParse(levelValue.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            World.Log.Error("[AdminScreenManager] OverrideLevel: '" + levelValue.Value + "' is not a whole number");
            return;
        }
        // The level is stored before the new game starts, so that the start can pick it up.
        InfoGamestat.SetNewValuePersistent(EnumGamestatTypeStd.Level, level);
        Game.OnNewGame();
    }

    public void OverrideGameStatValueLevel(TextInput valueField, EnumGamestatTypeStd enumStat)
    {
        // Text that is not a whole number is stored as 0, so pressing the button on an empty field
        // clears the stat.
        InfoGamestat.SetNewValuePersistent(enumStat, ParseOrZero(valueField.Value));
        if (enumStat == EnumGamestatTypeStd.Level) Game.OnNewGame();
    }

    /// <summary>A time scale below zero would run the game backwards and an infinite one make every step endless: both stop at 0.</summary>
    public void SetTimeScale(TextInput valueField)
    {
        // The invariant culture expects a point: "0.5" gives 0.5, while "0,5", "-1", "NaN" and an
        // empty field give 0.
        var scale = float.TryParse(valueField.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0f && float.IsFinite(v) ? v : 0f;
        Game.TimeManager.ChangeTimeScaleTo(scale);
    }

    private static int ParseOrZero(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>One row per gamestat kind but <see cref="EnumGamestatTypeStd.None"/>, each overriding the persistent value.</summary>
    private void BuildGameStatOverrides()
    {
        // Rows are added without removing earlier ones, so a second call would double the list.
        foreach (var stat in Enum.GetValues<EnumGamestatTypeStd>())
        {
            if (stat == EnumGamestatTypeStd.None) continue;
            var row = World.Instantiate(_gameStatOverrideTemplate, _ScrollViewContent.Transform);
            // Switched on explicitly, so the template itself can stay inactive and out of sight.
            row.SetActive(true);
            row.Name = "Override " + stat;
            var field = row.GetComponentInChildren<TextInput>(includeInactive: true)!;
            var button = row.GetComponentInChildren<Button>(includeInactive: true)!;
            button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Value = OverrideLabel + stat;
            // Each pass of the loop has its own field and stat, so every button keeps the pair of
            // its own row.
            button.OnClick.AddListener(() => OverrideGameStatValueLevel(field, stat));
        }
    }
}
