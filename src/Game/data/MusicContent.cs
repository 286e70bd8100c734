using Engine;

namespace Core;

/// <summary>The tunes of the music file: one for the menus, one for play.</summary>
public sealed class MusicContent : IContentChecked
{
    public const string MenuTune = "menu";
    public const string PlayTune = "play";

    public MusicPattern[] Tunes { get; init; } = [];

    public void Check(string file)
    {
        foreach (var tune in Tunes) tune.Check(file);
        foreach (var name in new[] { MenuTune, PlayTune })
            if (Array.FindIndex(Tunes, t => t.Name == name) < 0) throw new ContentException(file, "tunes", $"the tune '{name}' is missing");
    }
}
