using Core;

namespace CustomGame;

/// <summary>Which music the arena wants: the menus' tune around play, the play tune during it, intense in fever and in the last seconds.</summary>
public sealed partial class GameManager
{
    private void UpdateMusic()
    {
        var core = GameCore!;
        var sound = core.SoundManager;
        var ui = core.UIManager;
        if (ui.IsShowingStartScreen || ui.IsShowingDeathScreen) sound.PlayMusic(MusicContent.MenuTune);
        else if (core.IsGameRunning) sound.PlayMusic(MusicContent.PlayTune);
        var hurry = _countDownOver && core.RealLevel > 1 && TimerValue <= core.CoreData.soundMix.HurrySecs;
        sound.SetMusicIntensity(core.IsGameRunning && (hurry || AnyoneInFever()) ? 1f : 0f);
    }

    private bool AnyoneInFever()
    {
        foreach (var player in PlayersInGame)
            if (player.CharacterBehavior.GetIfFever()) return true;
        return false;
    }
}
