using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Arena;

/// <summary>What dressing the arena adds to loading: every level's floor, rim, room and columns, the buffet props, the faces.</summary>
[MemoryDiagnoser]
public class ArenaDressingBench
{
    private ArenaContent _content = null!;

    [GlobalSetup]
    public void Setup() => _content = ArenaContent.Load(new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "content")));

    [Benchmark]
    public LevelManager BuildDressedLevels() => LevelBuilder.BuildLevels(_content, new GameObject("Arena").Transform);

    [Benchmark]
    public PropsManager BuildDressedProps() => LevelBuilder.BuildProps(_content, new GameObject("Arena").Transform);

    [Benchmark]
    public FaceTextures PaintFaces() => new(_content.Look.Face);
}
