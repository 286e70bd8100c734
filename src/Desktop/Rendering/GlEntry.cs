using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The renderer's entry points the window library loaded and keeps in variables it exports, for the few
/// calls it does not wrap. Looked up once the window is open, when they are known.
/// </summary>
internal static unsafe class GlEntry
{
    /// <summary>The entry point named, or zero where the window library exports no such variable.</summary>
    public static nint Find(string name) =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "glad_" + name, out var entry)
            ? *(nint*)entry
            : 0;
}
