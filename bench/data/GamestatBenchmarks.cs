/*
 * Times one frame's worth of stat updates and a text lookup through static calls, which work on
 * the catalogue that Setup creates, fills from content and the local save, and gives a score
 * listener.
 */
using BenchmarkDotNet.Attributes;
using Core;
using Engine;

namespace Bench.data;

/// <summary>What the catalogue does in one frame of play: the two clocks, a score change with a listener, and a HUD text lookup.</summary>
[MemoryDiagnoser]
public class GamestatBenchmarks
{
    private float _score;
    private float _heard;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        world.Scenes.Register(0, "Bench", _ => { });
        var holder = world.Scenes.LoadScene(0).Create("Core");
        var catalogue = holder.AddComponent<CoreData>();
        catalogue.LoadContent(world.Content);
        Options.CreateAndInit(catalogue.optionsTemplate!);
        holder.AddComponent<SaveManager>();
        catalogue.Init(null);
        catalogue.LoadFromLocalSave();
        InfoGamestat.GetGameStat(EnumGamestatTypeStd.Score).OnValueCurrentChanged += (_, newVal_) => _heard = newVal_;
    }

    [Benchmark]
    public float Frame()
    {
        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.TimeSinceAppLaunchSecs, 1 / 60f);
        InfoGamestat.AddToValueCurrent(EnumGamestatTypeStd.TimePlayedSecs, 1 / 60f);
        // Counting up first makes each call set a different score from the last: 1, then 2, then
        // 3.
        InfoGamestat.SetNewValueCurrent(EnumGamestatTypeStd.Score, ++_score);
        // Returning a value built from both results keeps them in use, so the lookup can't be
        // dropped as dead code.
        return _heard + InfoText.GetTextLocalizedFrom(EnumTextType.GameStatName_Score).Length;
    }
}
