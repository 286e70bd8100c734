using Raylib_cs;

namespace Desktop;

/// <summary>Opens the window every mode uses, the game's and the bare floor's alike, so both carry the same flags.</summary>
internal static class GameWindow
{
    public const string Title = "Buffet Brawl";

    /// <summary>Which of the window library's own lines are printed: its warnings and errors.</summary>
    public const TraceLogLevel LibraryLogLevel = TraceLogLevel.Warning;

    public static void Open(int width, int height, bool antiAliasing)
    {
        Raylib.SetTraceLogLevel(LibraryLogLevel);
        var flags = ConfigFlags.ResizableWindow;
        if (antiAliasing) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        DisplayCheck.Release();
        Raylib.SetExitKey(KeyboardKey.Null);
    }
}
