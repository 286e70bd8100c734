/*
 * Checks the text captions that replace key sounds for a player who has the sound switched off.
 * Sounds are played through the SoundManager, and the caption lines of the canvas are then read
 * back as position and text.
 */
using Core;
using Engine;
using Game.Tests.core;

namespace Game.Tests.presentation;

[Collection(HubCollection.Name)]
public class SoundCaptionsTests
{
    /// <summary>
    /// Gives each visible line as its sibling index and text, such as "2:" and the caption, so one
    /// comparison covers both the wording and the place in the stack.
    /// </summary>
    private static List<string> Shown(HubWorld game) =>
        [.. game.Hub.UIManager.CanvasManager.Captions!.Lines.Where(l => l.ActiveSelf).Select(l => l.Transform.GetSiblingIndex() + ":" + l.GetComponentInChildren<Engine.Ui.Text>()!.Value)];

    [Theory]
    // sound switch, captions switch, shown
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]  // heard: no caption needed
    [InlineData(false, false, false)] // not asked for
    public void A_key_sound_is_captioned_only_while_nothing_can_be_heard_and_captions_are_on(bool soundOn, bool captionsOn, bool shown)
    {
        var game = new HubWorld().Playing();
        game.Hub.SoundManager.SetSoundOn(soundOn);
        game.Hub.Settings.IsCaptionsOn = captionsOn;

        game.Hub.SoundManager.Play(SoundRef.Arena_Chomp);

        Assert.Equal(shown ? ["2:" + InfoText.GetTextLocalizedFrom(EnumTextType.Caption_Chomp)] : [], Shown(game));
    }

    [Fact]
    public void Captions_stack_newest_last_in_the_players_language_and_go_after_their_time()
    {
        var game = new HubWorld().Playing();
        game.Hub.SoundManager.SetSoundOn(false);
        game.Hub.Settings.Language = SystemLanguage.French;
        var sounds = game.Hub.SoundManager;

        sounds.Play(SoundRef.Arena_CountdownBeep);
        game.Host.RunFrame();
        sounds.Play(SoundRef.Arena_Chomp);
        sounds.Play(SoundRef.Core_Achievement); // not a key sound: no caption
        game.Host.RunFrame();
        sounds.Play(SoundRef.Arena_StunBirdies);
        sounds.Play(SoundRef.Arena_CountdownGo); // a fourth takes the oldest line

        // The beep's line is reused for the fourth caption and moves to the end, so the chomp
        // drops from 1 to 0 and the birdies from 2 to 1. Sorting by the index prefix makes the
        // order of Lines itself irrelevant.
        Assert.Equal(["0:[miam]", "1:[étourdi : cui-cui]", "2:[klaxon du départ]"], Shown(game).Order());
        game.Host.RunSeconds(game.Hub.UIManager.CanvasManager.Captions!.Seconds + 0.1f);
        Assert.Empty(Shown(game));
    }
}
