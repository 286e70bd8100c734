namespace Engine;

/// <summary>Renders a note pattern with the sound synthesiser into a seamless loop.</summary>
public static class MusicSynth
{
    public static MusicTune Render(MusicPattern pattern, int sampleRate = SoundSynth.DefaultSampleRate)
    {
        var steps = pattern.Steps;
        var stepSecs = pattern.StepSecs;
        var frames = (int)MathF.Round(steps * stepSecs * sampleRate);
        var layers = new float[pattern.Layers.Length][];
        var intense = new bool[layers.Length];
        // The layers are made side by side: a tune is the longest render of the catalogue, and the first menu waits for it.
        Parallel.For(0, layers.Length, i => layers[i] = RenderLayer(pattern.Layers[i], steps, stepSecs, frames, sampleRate));
        for (var i = 0; i < layers.Length; i++) intense[i] = pattern.Layers[i].Intense;
        Normalise(layers, sampleRate, pattern.LoudnessDb);
        return new MusicTune(pattern.Name, sampleRate, layers, intense);
    }

    private static float[] RenderLayer(MusicLayer layer, int steps, float stepSecs, int frames, int sampleRate)
    {
        var tokens = layer.Steps;
        var instrument = layer.Instrument;
        var notes = new List<SynthVoice>();
        for (var step = 0; step < steps; step++)
        {
            var token = tokens[step % tokens.Length];
            float hz;
            if (token == "x") hz = instrument.StartHz;
            else if (!NoteNames.TryHz(token, out hz)) continue;
            // Holds are counted through a short layer's repeats but stop at the loop's end: "C4 -
            // - ." holds 3 steps, 0.75 s at 0.25 s a step.
            var held = 1;
            while (step + held < steps && tokens[(step + held) % tokens.Length] == "-") held++;
            // The slide is kept as a ratio, so an instrument going from 200 to 100 Hz falls an
            // octave from any note; 0 means no slide.
            var glide = instrument.EndHz > 0f ? instrument.EndHz / instrument.StartHz : 0f;
            var seconds = token == "x" ? instrument.Seconds : held * stepSecs;
            notes.Add(instrument with
            {
                StartHz = hz,
                EndHz = glide > 0f ? Math.Clamp(hz * glide, 1f, 20000f) : 0f,
                Seconds = seconds,
                Delay = step * stepSecs,
                Seed = instrument.Seed + step,
            });
        }
        // Notes ringing past the end of the loop come back in at its start, so the seam cannot be heard.
        var samples = SoundSynth.Mix(notes.ToArray(), sampleRate);
        var loop = new float[frames];
        for (var i = 0; i < samples.Length; i++) loop[i % frames] += samples[i];
        return loop;
    }

    // One gain for every layer keeps the arrangement's balance while the whole tune meets its loudness.
    private static void Normalise(float[][] layers, int sampleRate, float loudnessDb)
    {
        if (layers.Length == 0) return;
        var mix = new float[layers[0].Length];
        foreach (var layer in layers)
            for (var i = 0; i < mix.Length; i++) mix[i] += layer[i];
        var rms = Loudness.LoudestRms(mix, sampleRate);
        var peak = Loudness.Peak(mix);
        if (rms <= 0f) return;
        // The mix includes the intense layers, so the ceiling holds at full intensity too.
        var gain = Math.Min(Decibels.ToGain(loudnessDb) / rms, Decibels.ToGain(Loudness.CeilingDb) / peak);
        foreach (var layer in layers)
            for (var i = 0; i < layer.Length; i++) layer[i] *= gain;
    }
}
