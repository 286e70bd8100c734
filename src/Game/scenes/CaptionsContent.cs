using Core;
using Engine;

namespace Scenes;

/// <summary>The designer values of the sound captions: which text says each key sound, how long it stays, how many show and how large.</summary>
public sealed class CaptionsContent : IContentChecked
{
    public const string File = "scenes/captions.json";

    public required float Seconds { get; init; }
    public required int Lines { get; init; }
    public required float FontSize { get; init; }
    public required IReadOnlyList<CaptionInfo> Captions { get; init; }

    public void Check(string file)
    {
        if (!(Seconds > 0f)) throw new ContentException(file, "seconds", "a caption stays more than 0 s");
        if (Lines is < 1 or > 6) throw new ContentException(file, "lines", "from 1 to 6 captions at once");
        if (!(FontSize > 0f)) throw new ContentException(file, "fontSize", "above 0");
        for (var i = 0; i < Captions.Count; i++)
        {
            if (!Enum.IsDefined(Captions[i].Sound) || Captions[i].Sound == SoundRef.None) throw new ContentException(file, $"captions[{i}].sound", "no such sound");
            if (!Enum.IsDefined(Captions[i].Text) || Captions[i].Text == EnumTextType.None) throw new ContentException(file, $"captions[{i}].text", "no such text");
            for (var j = 0; j < i; j++)
                if (Captions[j].Sound == Captions[i].Sound) throw new ContentException(file, $"captions[{i}].sound", $"{Captions[i].Sound} is captioned already by captions[{j}]");
        }
    }
}

/// <summary>One captioned sound and the catalogue text that says it.</summary>
public sealed record CaptionInfo(SoundRef Sound, EnumTextType Text);
