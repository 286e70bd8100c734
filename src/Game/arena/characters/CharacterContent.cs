using System.Numerics;
using Engine;

/// <summary>
/// The characters' designer file: the shared body and brain tuning, and per placed character a
/// colour and a spawn on the floor. A spawn must lie inside every arena that plays its character.
/// </summary>
public sealed class CharacterContent : IContentChecked
{
    public const string File = "arena/characters.json";

    /// <summary>How close to an arena's edge a spawn may be: a body's radius and a little room.</summary>
    public const float SpawnMargin = 1f;

    public required BodyTuning Body { get; init; }
    public required BrainTuning Brain { get; init; }
    public required IReadOnlyList<CharacterSlot> Characters { get; init; }
    public required StunMiniGameTuning StunMiniGame { get; init; }
    public required BotTuning Bots { get; init; }

    public void Check(string file)
    {
        Body.Check(file);
        Brain.Check(file);
        StunMiniGame.Check(file);
        Bots.Check(file);
        if (Characters.Count == 0) throw new ContentException(file, "characters", "the player's character at least is needed");
        for (var i = 0; i < Characters.Count; i++)
            for (var j = 0; j < i; j++)
                if (Vector2.Distance(Characters[i].Spawn, Characters[j].Spawn) < 2f * SpawnMargin)
                    throw new ContentException(file, $"characters[{i}]", $"spawns on top of characters[{j}]");
    }

    /// <summary>Checks the file against the arenas: a slot for every placed character, each spawn inside every arena it plays in.</summary>
    public void CheckAgainst(ArenaContent arena)
    {
        var placed = arena.Scene.PlacedCharacters;
        if (Characters.Count != placed)
            throw new ContentException(File, "characters", $"holds {Characters.Count} characters; {ArenaContent.SceneFile} places {placed}");
        CheckSpawns(arena.Levels, ArenaContent.LevelsFile);
        CheckSpawns(arena.Arenas, ArenaContent.ArenasFile);
    }

    private void CheckSpawns(IReadOnlyList<LevelInfo> levels, string levelsFile)
    {
        for (var l = 0; l < levels.Count; l++)
        {
            var half = new Vector2(levels[l].WorldSize.X, levels[l].WorldSize.Y) * 0.5f - new Vector2(SpawnMargin);
            for (var i = 0; i < levels[l].NbPlayers; i++)
            {
                var spawn = Characters[i].Spawn;
                if (MathF.Abs(spawn.X) > half.X || MathF.Abs(spawn.Y) > half.Y)
                    throw new ContentException(File, $"characters[{i}].spawn", $"({spawn.X}, {spawn.Y}) lies outside {levelsFile} levels[{l}] ({levels[l].Name})");
            }
        }
    }
}

/// <summary>One placed character: its body colour, where it stands (x, z) and which way it faces (degrees about y).</summary>
public sealed record CharacterSlot(Color Color, Vector2 Spawn, float Yaw);

/// <summary>The brains' designer values.</summary>
public sealed record BrainTuning(float BumpHeight, float BumpDuration, float BumpDistance, bool AllowFastInput)
{
    public void Check(string file)
    {
        if (!(BumpDuration > 0f)) throw new ContentException(file, "brain.bumpDuration", "a bump lasts more than 0 s");
        if (BumpHeight < 0f || BumpDistance < 0f) throw new ContentException(file, "brain.bumpHeight", "a bump cannot be negative");
    }
}

