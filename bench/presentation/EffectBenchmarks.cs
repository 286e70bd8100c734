using System.Numerics;
using BenchmarkDotNet.Attributes;
using Core;
using Engine;

namespace Bench.presentation;

/// <summary>
/// Frames of the game while points texts fly: one new "+" text every sixth frame, so about a dozen are in
/// the air at once, each rising, fading and going back to its pool by itself.
/// </summary>
[MemoryDiagnoser]
public class EffectBenchmarks
{
    private const int Frames = 600;
    private static readonly string[] Texts = ["+1", "+2", "+5", "+10"];

    private HeadlessHost _host = null!;
    private SpecialEffectManager _effects = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = LoadedGame.Start();
        _effects = CoreGameManager.Instance!.EffectManager;
        Frame();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (var f = 0; f < Frames; f++, _frame++)
        {
            if (_frame % 6 == 0)
                _effects.MakeNewEffectAndSetup(EffectType.FlyingText3D, new Vector3(_frame % 7, 2f, _frame % 5), Quaternion.Identity,
                    Texts[_frame % Texts.Length], Color.Yellow, 40f, randomizePosition: true);
            _host.RunFrame();
        }
    }
}
