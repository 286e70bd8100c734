using System.Text;
using System.Text.Json;
using Engine;
using ScriptsCore.Tools.Events;

namespace Tarn.GameEventProto;

/// <summary>
/// The journal of unsent events in the player's data folder: one event per line, as it is uploaded. New events
/// are appended and forced to disk; events that leave are taken out by writing the remaining lines to a new
/// file that replaces the old one. A data folder that cannot be written, or none, keeps the journal in memory:
/// the first failure is told once through <c>warn</c> and the file is left alone from then on.
/// Used by one thread only, the journal's writer.
/// </summary>
public sealed class GameEventStorage(string? dataDirectory, Action<string> warn)
{
    public const string FileName = "event-storage-path-3.dat";
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private FileStream? _append;

    public string? EventStorageFilePath { get; } = dataDirectory is null ? null : Path.Combine(dataDirectory, FileName);

    /// <summary>False once the file has failed: the events live in memory only.</summary>
    public bool IsOnDisk { get; private set; } = dataDirectory is not null;

    /// <summary>
    /// The intact events of the file, oldest first. A line that is not an event (cut off by a kill, damaged,
    /// written by something else) is skipped and counted in <paramref name="skipped"/>.
    /// </summary>
    public List<Event> GetSavedEvents(out int skipped)
    {
        skipped = 0;
        var events = new List<Event>();
        if (!IsOnDisk || !File.Exists(EventStorageFilePath))
        {
            if (Directory.Exists(EventStorageFilePath)) Fail("is a folder");
            return events;
        }
        string[] lines;
        try
        {
            lines = File.ReadAllLines(EventStorageFilePath!, Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e.GetType().Name);
            return events;
        }
        foreach (var line in lines)
        {
            if (line.Length == 0) continue;
            try
            {
                using var document = JsonDocument.Parse(line);
                events.Add(Event.FromJson(document.RootElement));
            }
            catch (Exception e) when (e is JsonException or FormatException or ArgumentException or InvalidOperationException)
            {
                skipped++;
            }
        }
        return events;
    }

    /// <summary>Adds events at the end of the file and forces them to disk before returning.</summary>
    public void Append(IReadOnlyList<string> lines)
    {
        if (!IsOnDisk || lines.Count == 0 || IsFolderGone()) return;
        try
        {
            _append ??= new FileStream(EventStorageFilePath!, FileMode.Append, FileAccess.Write, FileShare.Read, 4096, FileOptions.None);
            foreach (var line in lines)
            {
                _append.Write(Utf8.GetBytes(line));
                _append.WriteByte((byte)'\n');
            }
            _append.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e.GetType().Name);
        }
    }

    /// <summary>Replaces the file with exactly these events; a kill leaves the old file or the new one.</summary>
    public void SaveEvents(IReadOnlyList<string> lines)
    {
        if (!IsOnDisk || IsFolderGone()) return;
        CloseAppend();
        var text = new StringBuilder();
        foreach (var line in lines) text.Append(line).Append('\n');
        try
        {
            AtomicFile.WriteAllBytes(EventStorageFilePath!, Utf8.GetBytes(text.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e.GetType().Name);
        }
    }

    public void Close() => CloseAppend();

    /// <summary>Removes a file left behind once the journal had to move to memory, if the folder still lets it go.</summary>
    public void DeleteStale()
    {
        if (EventStorageFilePath is null) return;
        try { File.Delete(EventStorageFilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // A data folder removed under the game is not made again behind the player's back.
    private bool IsFolderGone()
    {
        if (Directory.Exists(dataDirectory)) return false;
        Fail("the data folder is gone");
        return true;
    }

    private void CloseAppend()
    {
        try { _append?.Dispose(); }
        catch (IOException) { }
        _append = null;
    }

    private void Fail(string why)
    {
        CloseAppend();
        IsOnDisk = false;
        warn($"[GameEventStorage] {FileName} cannot be used ({why}): unsent events are kept in memory only, {GameEventSender.MaximumNumberOfEventsPersisted} at most, until the game ends");
    }
}
