using Engine;
using ScriptsCore.Tools.Events;

namespace Tarn.GameEventProto;

/// <summary>Where batches go: a prepared POST for a batch document, and how batches are retried. None when the address is a placeholder.</summary>
internal sealed record EventUploads(Func<string, HttpRequest> Prepare, RetryPolicy Retry, bool LogBatches);

internal sealed partial class EventJournalWriter
{
    private readonly EventUploads? _uploads;
    private readonly Random _jitter = new();
    private HttpRequest? _inFlight;
    private long[] _inFlightIds = [];
    private bool _uploadWanted;
    private bool _wantedDuringFlight;
    private long _retryAt;
    private int _failures;
    private volatile bool _online;
    private bool _quitting;
    private long _quitBy;

    private bool IsUploadInFlight => _inFlight is not null;

    /// <summary>The main thread's view of the connection; batches wait while it is down.</summary>
    public void SetOnline(bool online)
    {
        _online = online;
        _wake.Set();
    }

    /// <summary>Asks for a batch of everything journalled, as soon as no batch is in flight and no back-off is waiting.</summary>
    public void RequestUpload() => Post(WantUpload);

    private void WantUpload()
    {
        _uploadWanted = true;
        if (IsUploadInFlight) _wantedDuringFlight = true;
    }

    private void StartUploadIfDue()
    {
        if (_uploads is null || IsUploadInFlight || !_uploadWanted || !_online) return;
        var now = _clock.GetTimestamp();
        if (now < _retryAt) return;
        if (_journal.Count == 0)
        {
            _uploadWanted = false;
            return;
        }
        var entries = _journal.Entries;
        var events = new Event[entries.Count];
        _inFlightIds = new long[entries.Count];
        for (var i = 0; i < entries.Count; i++) (events[i], _inFlightIds[i]) = (entries[i].Event, entries[i].Id);
        var request = _uploads.Prepare(Event.ToJson(events));
        if (_quitting) request.Timeout = _clock.GetElapsedTime(now, _quitBy);
        request.Completed = OnAnswered;
        _inFlight = request;
        _wantedDuringFlight = false;
        var ids = _inFlightIds;
        _toMain(() => _runLog.Mark(ids, EventState.InFlight));
        if (_uploads.LogBatches) ToMainLog(LogLevel.Info, "[GameEventSender] send batch of: " + events.Length + " events.");
        request.Start(Post);
    }

    private void OnAnswered(HttpRequest request)
    {
        if (request != _inFlight) return;
        _inFlight = null;
        var result = Result.Of(request);
        var ids = _inFlightIds;
        var status = result.ResponseCode == 0 ? "no answer" : "status " + result.ResponseCode;
        if (result.IsSuccess)
        {
            _failures = 0;
            _journal.Remove(ids);
            _uploadWanted = _wantedDuringFlight;
            _toMain(() => _runLog.Mark(ids, EventState.Sent));
        }
        else if (result.IsWorthRetrying)
        {
            _failures++;
            var delay = _uploads!.Retry.Delay(_failures, result.RetryAfter, _jitter.NextDouble());
            _retryAt = _clock.GetTimestamp() + (long)(delay.TotalSeconds * _clock.TimestampFrequency);
            _uploadWanted = true;
            var why = $"{status}, retry in {delay.TotalSeconds:0.#} s";
            _toMain(() => _runLog.Mark(ids, EventState.Journalled, why));
            var level = result.ResponseCode is >= 300 and < 400 ? LogLevel.Warning : LogLevel.Info;
            ToMainLog(level, $"[GameEventSender] upload failed ({status}{(level == LogLevel.Warning ? ", redirect not followed" : "")}): {ids.Length} events kept, next try in {delay.TotalSeconds:0.#} s");
        }
        else
        {
            _journal.Remove(ids);
            _uploadWanted = _wantedDuringFlight;
            var why = "refused: " + status;
            _toMain(() => _runLog.Mark(ids, EventState.Dropped, why));
            // The error text may name the endpoint, which is a setting of the publisher: only the status is told.
            ToMainLog(LogLevel.Warning, $"[GameEventSender] upload refused ({status}): {ids.Length} events dropped");
        }
    }

    private TimeSpan UntilNextTimer()
    {
        var now = _clock.GetTimestamp();
        var next = long.MaxValue;
        if (_uploadWanted && !IsUploadInFlight && _uploads is not null && _online) next = _retryAt;
        if (_quitting) next = Math.Min(next, _quitBy);
        if (next == long.MaxValue) return Timeout.InfiniteTimeSpan;
        // A timer that came due since it was last looked at is due now, not never.
        return next <= now ? TimeSpan.Zero : _clock.GetElapsedTime(now, next);
    }

    private void BeginQuit(TimeSpan deadline)
    {
        _quitting = true;
        _quitBy = _clock.GetTimestamp() + (long)(deadline.TotalSeconds * _clock.TimestampFrequency);
        // One last try, unless a back-off asked for by the server or by failures is still running.
        if (_journal.Count > 0 || !_handover.IsEmpty) _uploadWanted = true;
    }

    private bool IsQuitOver()
    {
        if (!_quitting) return false;
        var now = _clock.GetTimestamp();
        var tryingLast = IsUploadInFlight || (_uploads is not null && _uploadWanted && _online && _journal.Count > 0 && now >= _retryAt);
        if (tryingLast && now < _quitBy) return false;
        _inFlight?.Abort();
        _inFlight = null;
        return true;
    }
}
