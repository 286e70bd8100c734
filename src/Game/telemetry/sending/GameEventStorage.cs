using System.Text.Json;
using Engine;
using ScriptsCore.Tools.Events;

namespace Tarn.GameEventProto;

/// <summary>
/// The events waiting for a connection, oldest first, kept as one upload document in the player's data folder.
/// Without a data folder nothing is kept on disk.
/// </summary>
public sealed class GameEventStorage(string? dataDirectory, Log log)
{
    public const string FileName = "event-storage-path-3.dat";

    public string? EventStorageFilePath { get; } = dataDirectory is null ? null : Path.Combine(dataDirectory, FileName);

    /// <summary>The stored events; none when there is no file, and none from a file that cannot be read, which is kept aside.</summary>
    public List<Event> GetSavedEvents()
    {
        if (EventStorageFilePath is null || !File.Exists(EventStorageFilePath)) return [];
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(EventStorageFilePath));
            return [.. document.RootElement.GetProperty("events").EnumerateArray().Select(Event.FromJson)];
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or InvalidOperationException or KeyNotFoundException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"[GameEventStorage] {FileName} could not be read ({e.GetType().Name}); kept aside as {FileName}.bad, no events waiting");
            TryMoveAside();
            return [];
        }
    }

    /// <summary>Replaces the file with <paramref name="events"/>; a failed write keeps the old file and is logged.</summary>
    public void SaveEvents(IReadOnlyList<Event> events)
    {
        if (EventStorageFilePath is null) return;
        try
        {
            AtomicFile.WriteAllText(EventStorageFilePath, Event.ToJson(events));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"[GameEventStorage] {FileName} could not be written ({e.GetType().Name}); {events.Count} events wait in memory only");
        }
    }

    private void TryMoveAside()
    {
        try { File.Move(EventStorageFilePath!, EventStorageFilePath + ".bad", overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
