using System.Collections.Concurrent;
using Engine;
using ScriptsCore.Tools.Events;

namespace Tarn.GameEventProto;

/// <summary>
/// The telemetry thread: it moves handed-over events into the journal, makes and posts batches, and acts on
/// their answers, so that neither file work, serialising nor HTTP ever runs on the main thread. What the main
/// thread should know (states for the admin screen, log lines) is posted back to it.
/// <para>
/// Loss bound: a handed-over event is on disk once the thread has come round, which it does at once when it was
/// asleep and within <see cref="PollInterval"/> while events keep coming, plus the time to write and force the
/// lines to disk. A kill loses at most the events handed over in that window.
/// </para>
/// </summary>
internal sealed partial class EventJournalWriter
{
    /// <summary>How often the thread looks for new events while they keep coming.</summary>
    public static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(1);

    // Without an event for this long the thread sleeps until it is woken.
    private static readonly TimeSpan ActiveWindow = TimeSpan.FromMilliseconds(100);

    private readonly EventJournal _journal;
    private readonly EventHandover _handover;
    private readonly EventRunLog _runLog;
    private readonly Action<Action> _toMain;
    private readonly TimeProvider _clock;
    private readonly Log _log;
    private readonly ManualResetEventSlim _wake = new(false);
    private readonly ManualResetEventSlim _ended = new(false);
    private readonly ConcurrentQueue<Action> _inbox = new();
    private readonly List<TaskCompletionSource> _settleWaiters = [];
    private readonly List<long> _dropped = [];
    private readonly Thread _thread;
    private volatile bool _sleeping;
    private volatile int _journalLength;
    private long _lastActivity;

    public EventJournalWriter(EventJournal journal, EventHandover handover, EventUploads? uploads, EventRunLog runLog, Action<Action> toMain, TimeProvider clock, Log log)
    {
        _journal = journal;
        _handover = handover;
        _uploads = uploads;
        _runLog = runLog;
        _toMain = toMain;
        _clock = clock;
        _log = log;
        _thread = new Thread(Run) { IsBackground = true, Name = "Event journal" };
    }

    /// <summary>Events in the journal, as last counted by the thread.</summary>
    public int JournalLength => _journalLength;

    public void Start() => _thread.Start();

    /// <summary>Called after each hand-over; costs a signal only when the thread sleeps.</summary>
    public void Wake()
    {
        if (_sleeping) _wake.Set();
    }

    /// <summary>Completes once everything handed over and asked so far is done, and no upload is waiting for its answer.</summary>
    public Task Settled()
    {
        if (_ended.IsSet) return Task.CompletedTask;
        var waiter = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(() => _settleWaiters.Add(waiter));
        return waiter.Task;
    }

    /// <summary>
    /// Writes what is handed over, tries one last upload within <paramref name="deadline"/> and stops the thread.
    /// Returns false when the thread did not finish in time; the journal keeps whatever was not answered.
    /// </summary>
    public bool Quit(TimeSpan deadline)
    {
        Post(() => BeginQuit(deadline));
        return _ended.Wait(deadline + TimeSpan.FromMilliseconds(500));
    }

    private void Post(Action work)
    {
        _inbox.Enqueue(work);
        _wake.Set();
    }

    private void ToMainLog(LogLevel level, string text) => _toMain(() => _log.Write(level, text));

    private void Run()
    {
        LoadJournal();
        _lastActivity = _clock.GetTimestamp();
        while (true)
        {
            _wake.Reset();
            while (_inbox.TryDequeue(out var work)) work();
            var ring = _handover.Take(out var lastId);
            if (ring.Count > 0 || ring.Overwritten > 0)
            {
                WriteDown(ring, lastId);
                _lastActivity = _clock.GetTimestamp();
            }
            StartUploadIfDue();
            _journalLength = _journal.Count;
            if (IsQuitOver()) break;
            if (!IsUploadInFlight && _inbox.IsEmpty && _handover.IsEmpty) ReleaseSettleWaiters();
            WaitForWork();
        }
        // A last word from the main thread (a wait to release, a late answer) must not be left hanging.
        while (_inbox.TryDequeue(out var late)) late();
        _journal.Storage.Close();
        _ended.Set();
        ReleaseSettleWaiters();
    }

    private void LoadJournal()
    {
        var dropped = _journal.Load(out var skipped);
        if (skipped > 0) ToMainLog(LogLevel.Warning, $"[GameEventStorage] {skipped} records of {GameEventStorage.FileName} were not events and were skipped; {_journal.Count} events kept");
        if (dropped > 0) ToMainLog(LogLevel.Warning, $"[GameEventStorage] {dropped} oldest events of {GameEventStorage.FileName} dropped: the journal keeps {GameEventSender.MaximumNumberOfEventsPersisted} at most");
        if (_journal.Count > 0) _uploadWanted = true;
    }

    private void WriteDown(EventHandover.Ring ring, long lastId)
    {
        _dropped.Clear();
        var firstId = lastId - ring.Count + 1;
        for (var id = firstId - ring.Overwritten; id < firstId; id++) _dropped.Add(id);
        _journal.Add(ring, lastId, _dropped);
        var journalled = (First: firstId, Last: lastId);
        long[] dropped = [.. _dropped];
        _toMain(() =>
        {
            _runLog.Mark(journalled.First, journalled.Last, EventState.Journalled);
            _runLog.Mark(dropped, EventState.Dropped, "journal full");
        });
        if (dropped.Length > 0)
            ToMainLog(LogLevel.Warning, $"[GameEventSender] {dropped.Length} oldest events dropped: the journal keeps {GameEventSender.MaximumNumberOfEventsPersisted} at most");
    }

    private void WaitForWork()
    {
        var timeout = UntilNextTimer();
        var now = _clock.GetTimestamp();
        if (_clock.GetElapsedTime(_lastActivity, now) < ActiveWindow)
        {
            if (timeout > PollInterval || timeout < TimeSpan.Zero) timeout = PollInterval;
        }
        else
        {
            _sleeping = true;
            // An event handed over between the take and this line would otherwise wait for the next wake.
            if (!_handover.IsEmpty)
            {
                _sleeping = false;
                return;
            }
        }
        _wake.Wait(timeout);
        _sleeping = false;
    }

    private void ReleaseSettleWaiters()
    {
        foreach (var waiter in _settleWaiters) waiter.TrySetResult();
        _settleWaiters.Clear();
    }
}
