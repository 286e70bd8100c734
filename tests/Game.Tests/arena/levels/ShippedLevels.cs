using Engine;

namespace Game.Tests.Arena.Levels;

/// <summary>The shipped arena content, built into objects under one root.</summary>
internal static class ShippedLevels
{
    public static ArenaContent Content { get; } = ArenaContent.Load(new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "content")));

    public static (LevelManager Manager, GameObject Root, TestLevelHub Hub) Build(int seed = 1)
    {
        var root = new GameObject("Levels");
        var manager = LevelBuilder.BuildLevels(Content, root.Transform);
        var hub = new TestLevelHub(seed);
        manager.Init(hub);
        return (manager, root, hub);
    }

    /// <summary>A generator of levels past the hand-made ones over the shipped arenas and food, drawing from <paramref name="seed"/>.</summary>
    public static ProceduralLevelGenerator Generator(int seed)
    {
        var arenas = Content.Arenas.Select(a => LevelBuilder.BuildLevel(a, Content.Food, new GameObject("Arenas").Transform)).ToList();
        var generator = new ProceduralLevelGenerator(arenas, Content.Food.Foods, Content.Scene.NegativeFoodProbaRange);
        generator.Init(new TestLevelHub(seed));
        return generator;
    }
}
