using System.Text;
using Core;

namespace CustomGame;

/// <summary>The start screen names the level, and at a level's first play a card teaches what it brings in; once played, a rule is not taught again.</summary>
public sealed partial class GameManager
{
    private readonly StringBuilder _ruleCard = new();
    private readonly List<NewRule> _rulesShown = [];

    private void IntroduceLevel()
    {
        _rulesShown.Clear();
        _ruleCard.Clear();
        var saves = GameCore!.SaveManager;
        foreach (var rule in LevelManager.CurrentLevel.NewRules)
        {
            if (saves.Load(NewRules.SaveKeyPrefix + rule, false)) continue;
            _rulesShown.Add(rule);
            if (_ruleCard.Length > 0) _ruleCard.Append('\n');
            _ruleCard.Append(InfoText.GetTextLocalizedFrom(NewRules.Text(rule)));
        }
        GameCore.UIManager.CanvasManager.IntroduceLevel(LevelManager.CurrentLevel.Name, _rulesShown.Count > 0 ? _ruleCard.ToString() : null);
    }

    /// <summary>Play has begun: the rules on the card are known from now on.</summary>
    private void MarkRulesSeen()
    {
        if (_rulesShown.Count == 0) return;
        var saves = GameCore!.SaveManager;
        foreach (var rule in _rulesShown) saves.Save(NewRules.SaveKeyPrefix + rule, true);
        saves.ForceSave();
        _rulesShown.Clear();
    }
}
