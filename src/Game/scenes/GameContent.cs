/*
 * Gathers the designer data for both scenes into one record, so that scene building starts only
 * from data that has been read and cross-checked. Read first starts the reads, then takes the
 * arena and characters, which the cross-checks need, and finally collects the remaining results
 * while constructing the record. GameScenes.Register calls it when no content is passed in, and
 * its scene builders then draw on the same record.
 */
using Admin;
using Core;
using Engine;
using ScriptsCore.Tools;

namespace Scenes;

/// <summary>Every designer file the two scenes are built from, read and checked, also against each other.</summary>
public sealed record GameContent(
    LoaderSceneContent Loader,
    GameSceneContent Game,
    ControlsContent Controls,
    CameraContent Camera,
    AdminContent Admin,
    ScreensContent Screens,
    CaptionsContent Captions,
    ArenaContent Arena,
    CharacterContent Characters,
    BotTiers BotTiers,
    AccessibilityLook Look,
    ArenaHudContent Hud,
    LevelRewards Rewards,
    WardrobeContent Wardrobe,
    CoreData Catalogue,
    EffectTemplates Effects,
    TarnPublishingConfig Publishing)
{
    /// <summary>Reads them all; a bad file throws a <see cref="ContentException"/> naming it.</summary>
    public static GameContent Read(ContentLibrary content)
    {
        // Every file is read at once on worker threads, then taken in this order: of two bad files the first listed is the one named.
        var loader = content.LoadAhead<LoaderSceneContent>(LoaderSceneContent.File);
        var game = content.LoadAhead<GameSceneContent>(GameSceneContent.File);
        var controls = content.LoadAhead<ControlsContent>(ControlsContent.File);
        var camera = content.LoadAhead<CameraContent>(CameraContent.File);
        var admin = content.LoadAhead<AdminContent>(AdminContent.File);
        var screens = content.LoadAhead<ScreensContent>(ScreensContent.File);
        var captions = content.LoadAhead<CaptionsContent>(CaptionsContent.File);
        var arena = new ContentRead<ArenaContent>(() => ArenaContent.Load(content));
        var characters = content.LoadAhead<CharacterContent>(CharacterContent.File);
        var botTiers = content.LoadAhead<BotTiers>(BotTiers.File);
        var look = content.LoadAhead<AccessibilityLook>(AccessibilityLook.File);
        // Covers two files, as ArenaHudContent.Load starts the ranking look ahead and loads the
        // level flow meanwhile.
        var hud = new ContentRead<ArenaHudContent>(() => ArenaHudContent.Load(content));
        var rewards = content.LoadAhead<LevelRewards>(LevelRewards.File);
        var wardrobe = content.LoadAhead<WardrobeContent>(WardrobeContent.File);
        // CoreData fills itself through LoadContent, so it needs its own read. The first build of
        // the game scene takes over this instance; later builds load a fresh one.
        var catalogue = new ContentRead<CoreData>(() =>
        {
            var read = new CoreData();
            read.LoadContent(content);
            // Must follow LoadContent, since it works from the catalogue just loaded.
            RenderedSounds.RenderAhead(read);
            return read;
        });
        // Stays a plain dictionary until the end, because EffectTemplates.From also needs the
        // catalogue's allSFXInfos.
        var templates = content.LoadAhead<Dictionary<string, EffectTemplateInfo>>(EffectTemplates.File);
        var publishing = content.LoadAhead<TarnPublishingConfig>(PublishingConfig.ContentPath);

        var (checkedArena, checkedCharacters) = (arena.Value, characters.Value);
        checkedCharacters.CheckAgainst(checkedArena);
        botTiers.Value.CheckAgainst(checkedCharacters.Bots, checkedArena);
        // Runs after the check, so only tiers that passed against these bots and this arena are
        // resolved against the bots.
        botTiers.Value.Resolve(checkedCharacters.Bots);
        look.Value.CheckAgainst(checkedCharacters);
        return new GameContent(loader.Value, game.Value, controls.Value, camera.Value, admin.Value, screens.Value, captions.Value, checkedArena, checkedCharacters,
            botTiers.Value, look.Value, hud.Value, rewards.Value, wardrobe.Value, catalogue.Value, EffectTemplates.From(templates.Value, catalogue.Value.allSFXInfos),
            publishing.Value);
    }
}
