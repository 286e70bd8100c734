using System.Numerics;
using Game.Tests.Arena.Flow;

namespace Game.Tests.Arena.Bots;

/// <summary>Level 2 past its countdown with one bot left in play, the player standing still, and no food served after the first.</summary>
internal sealed class BotArena
{
    public const int Seed = 7;

    public BotArena()
    {
        Flow = SeededLevelTwo();
        // Fights with the player from the first frame, unless a test gives the player its grace back, and
        // bots of the normal tier, whichever level 2 names.
        Flow.Game.LevelManager.CurrentLevel.PlayerGraceTime = 0f;
        foreach (var character in Flow.InGame)
            if (character is AIController bot) bot.Tune(Flow.Game.BotTiers.Tuning("normal")!);
        Spawner.StopAllRoutines();
        for (var i = 2; i < Flow.InGame.Length; i++)
        {
            Flow.InGame[i].IsAlive = false;
            Flow.InGame[i].GameObject.SetActive(false);
        }
    }

    /// <summary>Level 2 with all its bots, past the countdown.</summary>
    public static FlowWorld SeededLevelTwo()
    {
        var flow = new FlowWorld(level: 2, levelTime: 60f);
        // The hub's generator picks the food and its columns: fixed, every run serves alike.
        (flow.Hub.GameOptions.isUseFixedSeed, flow.Hub.GameOptions.seed) = (true, Seed);
        flow.Hub.OnNewGame();
        flow.Host.RunFrame();
        return flow.PastCountDown();
    }

    public FlowWorld Flow { get; }
    public Engine.HeadlessHost Host => Flow.Host;
    public AIController Bot => (AIController)Flow.InGame[1];
    public PlayerController Player => (PlayerController)Flow.InGame[0];
    public FoodSpawner Spawner => Flow.Game.FoodSpawner;

    /// <summary>A served food, grown and targetable.</summary>
    public FoodElement ServedFood()
    {
        Assert.True(Host.RunUntil(() => Spawner.GetSpawnedFoods().Count > 0 && Spawner.GetSpawnedFoods()[0].IsTargetable, 120), "no food was served");
        return Spawner.GetSpawnedFoods()[0];
    }

    /// <summary>Every served food back in its pool.</summary>
    public void ClearFood()
    {
        while (Spawner.GetSpawnedFoods().Count > 0) Spawner.GetSpawnedFoods()[0].HideNegativeFood();
    }

    /// <summary>Puts <paramref name="who"/> at a ground point (x, z).</summary>
    public static void Place(CharacterController who, float x, float z) =>
        who.CharacterBehavior.Rb.Teleport(new Vector3(x, who.Transform.Position.Y, z));

    public static float GroundDistance(Engine.Transform a, Engine.Transform b) =>
        Vector2.Distance(VectorUtility.Vector3ToXZ(a.Position), VectorUtility.Vector3ToXZ(b.Position));
}
