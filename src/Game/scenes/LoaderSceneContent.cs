using Engine;

namespace Scenes;

/// <summary>The designer values of the loader scene.</summary>
public sealed class LoaderSceneContent : IContentChecked
{
    public const string File = "scenes/loader.json";

    public required Curve FadeOut { get; init; }

    public void Check(string file) => FadeOut.Check(file, "fadeOut.keys");
}
