/*
 * Checks that RenderedSounds.Effect returns the same instance for equal arguments, and another one
 * when the voices or the last number differ.
 */
using Core;
using Engine;

namespace Game.Tests.data;

public sealed class RenderedSoundsTests
{
    /// <summary>
    /// Builds a new array and voice on each call, so a repeated sound can only be matched by its
    /// contents, not by reference.
    /// </summary>
    private static SynthVoice[] Voices(Waveform wave = Waveform.Sine, float startHz = 440f, float release = 0.01f) =>
        [new SynthVoice { Wave = wave, StartHz = startHz, Seconds = 0.02f, Envelope = new Envelope(0f, 0.01f, 0.5f, release) }];

    [Fact]
    public void A_sound_is_made_once_for_the_same_data_and_anew_for_any_change()
    {
        const string name = "rendered-sounds-test";
        var made = RenderedSounds.Effect(name, Voices(), -12f);

        Assert.Same(made, RenderedSounds.Effect(name, Voices(), -12f));
        Assert.All(
            [Voices(wave: Waveform.Square), Voices(startHz: 441f), Voices(release: 0.02f)],
            changed => Assert.NotSame(made, RenderedSounds.Effect(name, changed, -12f)));
        Assert.NotSame(made, RenderedSounds.Effect(name, Voices(), -11f));
    }
}
