using System.Collections;

namespace ScriptsCore.Tools.Events;

public sealed partial class GameEventSender
{
    /// <summary>Every queued event restarts the wait, so one upload follows the last event of a burst.</summary>
    private void ScheduleSendJob()
    {
        StopRoutine(_sendJobCoroutine);
        _sendJobCoroutine = StartRoutine(SendJob());
    }

    private IEnumerator SendJob()
    {
        yield return WaitDebounceTime;
        _sendJobCoroutine = null;
        if (!World.Device.IsInternetReachable)
        {
            // Kept on disk rather than in memory, so that they outlive the run if no later event comes.
            Persist(TakePending());
            yield break;
        }
        var batch = TakePending();
        if (_persistedEvents.Count > 0)
        {
            batch.AddRange(_persistedEvents);
            _persistedEvents.Clear();
            _eventStorage.SaveEvents(_persistedEvents);
        }
        if (batch.Count == 0) yield break;
        if (!_isRelease) World.Log.Info("[GameEventSender] send batch of: " + batch.Count + " events.");
        // The upload runs on its own: a later send job must not cut it short.
        StartRoutine(_query.POST(_config.GetEventEndpoint(_isRelease), Event.ToJson(batch), _config.XAppKey, result => OnUploaded(batch, result)));
    }

    /// <summary>A batch that found no answer, or a server unwell, waits on disk for the next one; one the server refused is dropped.</summary>
    private void OnUploaded(List<Event> batch, Result result)
    {
        if (result.IsSuccess) return;
        // The error text may name the endpoint, which is a setting of the publisher: only the status is told.
        var status = result.ResponseCode == 0 ? "no answer" : "status " + result.ResponseCode;
        if (!result.IsWorthRetrying)
        {
            World.Log.Warning($"[GameEventSender] upload refused ({status}): {batch.Count} events dropped");
            return;
        }
        if (!_isRelease) World.Log.Info($"[GameEventSender] upload failed ({status}): {batch.Count} events kept for the next batch");
        _persistedEvents.InsertRange(0, batch);
        TrimAndSave();
    }

    /// <summary>The send job ends with the scene: events still waiting for it are kept on disk for the next start.</summary>
    protected override void OnDestroy() => Persist(TakePending());

    private List<Event> TakePending()
    {
        var taken = new List<Event>(_pendingEvents);
        _pendingEvents.Clear();
        return taken;
    }

    /// <summary>Adds events to the store; past its capacity the oldest ones make room.</summary>
    private void Persist(List<Event> events)
    {
        if (events.Count == 0) return;
        _persistedEvents.AddRange(events);
        TrimAndSave();
    }

    private void TrimAndSave()
    {
        var excess = _persistedEvents.Count - MaximumNumberOfEventsPersisted;
        if (excess > 0) _persistedEvents.RemoveRange(0, excess);
        _eventStorage.SaveEvents(_persistedEvents);
    }
}
