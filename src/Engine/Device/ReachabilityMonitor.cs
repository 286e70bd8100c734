using System.Net.NetworkInformation;

namespace Engine;

/// <summary>
/// Internet reachability read from the state of the network interfaces. Reading it never waits: a
/// reading older than <see cref="RefreshInterval"/> asks for a new one on a pool thread and the
/// previous one is answered meanwhile. The monitor is its own work item, so that asking allocates nothing.
/// </summary>
internal sealed class ReachabilityMonitor : IThreadPoolWorkItem
{
    private static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(2);

    private readonly TimeProvider _clock;
    private volatile NetworkReachability _current;
    private long _readAt;
    private int _refreshing;

    public ReachabilityMonitor(TimeProvider clock)
    {
        _clock = clock;
        // The first reading is made while the world is being built, before any frame.
        Refresh();
    }

    public NetworkReachability Current
    {
        get
        {
            if (_clock.GetElapsedTime(Interlocked.Read(ref _readAt)) >= RefreshInterval && Interlocked.Exchange(ref _refreshing, 1) == 0)
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            return _current;
        }
    }

    void IThreadPoolWorkItem.Execute() => Refresh();

    private void Refresh()
    {
        _current = Read();
        Interlocked.Exchange(ref _readAt, _clock.GetTimestamp());
        Volatile.Write(ref _refreshing, 0);
    }

    private static NetworkReachability Read()
    {
        var best = NetworkReachability.NotReachable;
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up
                    || nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                if (nic.NetworkInterfaceType is not (NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2))
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
                best = NetworkReachability.ReachableViaCarrierDataNetwork;
            }
        }
        catch (NetworkInformationException)
        {
            // Interfaces that cannot be listed count as no connection.
        }
        return best;
    }
}
