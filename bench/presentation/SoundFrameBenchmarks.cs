using BenchmarkDotNet.Attributes;
using Core;
using CustomGame;
using Engine;

namespace Bench.Presentation;

/// <summary>
/// A frame of the largest hand-made level in which all eight characters start a meal's sounds at once
/// (each the pop of the catch and the chomp), beside the same frame with no sound started: the floor.
/// Both include a frame's worth of music read as the output streams it.
/// </summary>
[MemoryDiagnoser]
public class SoundFrameBenchmarks
{
    private const int FrameSamples = SoundSynth.DefaultSampleRate / 60;

    private readonly float[] _music = new float[FrameSamples];
    private HeadlessHost _host = null!;
    private SoundManager _sound = null!;
    private CharacterController[] _eaters = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = LoadedGame.PlayingLargestLevel();
        _sound = CoreGameManager.Instance!.SoundManager;
        _eaters = GameManager.Instance!.PlayersInGame;
        for (var i = 0; i < 30; i++) EightEatAtOnce();
    }

    [Benchmark(Baseline = true)]
    public void FrameWithoutSound() => Frame();

    [Benchmark]
    public void EightEatAtOnce()
    {
        foreach (var eater in _eaters)
        {
            _sound.PlayFrom(SoundRef.Arena_CatchPop, eater.Transform);
            _sound.PlayFrom(SoundRef.Arena_Chomp, eater.Transform, 0.9f);
        }
        Frame();
    }

    private void Frame()
    {
        _host.RunFrame();
        _host.World.Audio.Music.Read(_music, SoundSynth.DefaultSampleRate, 1f);
    }
}
