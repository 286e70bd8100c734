namespace Engine;

/// <summary>
/// Designer data being read on a worker thread, started at once: most of a file's first read is the
/// serializer preparing its types, which many files can do side by side.
/// </summary>
public sealed class ContentRead<T>
{
    private readonly Task<T> _reading;

    public ContentRead(Func<T> read) => _reading = Task.Run(read);

    /// <summary>The data, once read; throws what reading it threw (a <see cref="ContentException"/> for a bad file).</summary>
    public T Value => _reading.GetAwaiter().GetResult();
}
