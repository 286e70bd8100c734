namespace Desktop.Rendering;

/// <summary>
/// A shape's meshes from the finest to the coarsest, and the choice between them by the shape's radius on
/// screen: the coarsest whose outline strays at most <see cref="OutlinePixels"/> from the true shape's. On a
/// software renderer every triangle costs processor time, and a body thirty pixels tall needs far fewer
/// than one that fills the window.
/// </summary>
internal sealed class DetailLevels : IDisposable
{
    /// <summary>How many levels a round shape has, the body apart (see <see cref="BodyMesh"/>); a level has about three quarters of the rings and segments of the one before.</summary>
    public const int Count = 5;

    /// <summary>
    /// The most, in pixels, that a level's outline may stray from the true shape's. Drawn without anti-aliasing,
    /// a pixel is lit when its centre is covered, so an edge already shows up to half a pixel from where it
    /// lies; at three quarters of a pixel, screenshots of the characters, hands and food looked as at their finest.
    /// </summary>
    public const float OutlinePixels = 0.75f;

    private readonly LibraryMesh[] _levels;
    private readonly float[] _largestPixels;

    /// <param name="levels">The finest first; each level's <see cref="MeshData.Deviation"/> says how far it strays from the true shape.</param>
    public DetailLevels(LibraryMesh[] levels)
    {
        _levels = levels;
        _largestPixels = new float[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            var deviation = levels[i].Data.Deviation;
            _largestPixels[i] = deviation > 0f ? OutlinePixels * Finest.Bounds.Radius / deviation : float.PositiveInfinity;
        }
    }

    /// <summary>The finest level, whose sphere every level's renderer is culled and measured by.</summary>
    public LibraryMesh Finest => _levels[0];

    /// <summary>Rings or segments at a level, from those of the finest; a level below zero is finer still.</summary>
    public static int Divisions(int finest, int level) => (int)MathF.Ceiling(finest * MathF.Pow(0.75f, level));

    /// <summary>The coarsest level that still looks round when the shape's sphere is <paramref name="pixels"/> in radius on screen.</summary>
    public LibraryMesh For(float pixels)
    {
        var level = _levels.Length - 1;
        while (level > 0 && pixels > _largestPixels[level]) level--;
        return _levels[level];
    }

    public void Dispose()
    {
        foreach (var level in _levels) Raylib_cs.Raylib.UnloadMesh(level.Mesh);
    }
}
