using Core;
using CustomGame;
using Engine;

namespace Scenes;

/// <summary>
/// Places the arena game's manager with everything it drives: the levels and props, the food, the bot names,
/// the characters (made from one template), the HUD and the camera that follows the player. All of it is made at load.
/// </summary>
public static class ArenaScene
{
    public static GameManager Build(Scene scene, CameraContent camera, ArenaContent arena, CharacterContent characters, BotTiers botTiers, AccessibilityLook look,
        ArenaHudContent hud, LevelRewards rewards,
        (WardrobeContent Stock, ScreensContent Style) wardrobe)
    {
        var manager = scene.Create("GameManager").AddComponent<GameManager>();
        var root = manager.Transform;
        manager.uiManager = new GameObject("HUD", root).AddComponent<UIManager>();
        var arenaRoot = scene.Create("Arena").Transform;
        manager.LevelManager = LevelBuilder.BuildLevels(arena, arenaRoot);
        manager.PropsManager = LevelBuilder.BuildProps(arena, arenaRoot);
        manager.FoodSpawner = FoodBuilder.Build(arena, arenaRoot);
        manager.AiNamesManager = new GameObject("AINamesManager", root).AddComponent<AINamesManager>();
        manager.AiNamesManager.FakeNames = [.. arena.BotNames];
        manager.BotTiers = botTiers;
        manager.Rewards = rewards;
        var faces = new FaceTextures(arena.Look.Face);
        var charactersRoot = new GameObject("Characters", arenaRoot);
        charactersRoot.AddComponent<LaterTextures>().Textures = faces.All;
        manager.Players = CharacterBuilder.Build(characters, look, faces, charactersRoot.Transform);
        (manager._levelTime, manager.UseFever) = (hud.Flow.LevelTime, hud.Flow.UseFever);
        var canvas = ArenaHudBuilder.Build(scene, manager.uiManager, hud.Flow);
        manager.RankingManager = RankingBuilder.Build(canvas.Transform, scene.FindFirst<CanvasManager>()?.EndRankingRoot, root, arenaRoot, hud.Ranking, manager.Players.Length);
        ScreensBuilder.KeepBelowHeader(canvas);
        manager.StunMiniGameplay = StunMiniGameplay.Build(scene, characters.StunMiniGame);
        manager.cam = PlaceCamera(scene, camera, manager.Players[0].Transform);
        manager.WardrobeScreen = WardrobeBuilder.Build(scene, wardrobe.Stock, wardrobe.Style, manager.Players[0]);
        manager.cam.CamCurrent!.BackgroundColor = arena.Look.Room.Background;
        return manager;
    }

    /// <summary>The arena camera at its offset from the player's character at its spawn; it keeps that offset while following.</summary>
    private static MyCamera PlaceCamera(Scene scene, CameraContent content, Transform player)
    {
        var obj = scene.Create("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.SetPositionAndRotation(player.Position + content.Offset, Rotations.Euler(content.EulerAngles));
        var camera = obj.AddComponent(new Camera { FieldOfView = content.FieldOfView });
        var follower = obj.AddComponent(new MyCamera
        {
            CamCurrent = camera,
            _heightByScaleFactor = content.HeightByScaleFactor,
            SpeedLerpPosition = content.SpeedLerpPosition,
            SpeedSlerpRot = content.SpeedSlerpRot,
            ArenaMargin = content.ArenaMargin,
        });
        follower.SetPlayer(player);
        return follower;
    }
}
