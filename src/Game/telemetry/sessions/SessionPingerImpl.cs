using System.Collections;
using Engine;
using ScriptsCore.Tools;
using Tarn.Core;
using Tarn.Core.Utils;

namespace Tarn.Kit.EventKit.Sessions;

/// <summary>
/// Pings the session service while the game runs: the first ping at once, each next one a delay of game time
/// after the previous one ended, so pings pause with the game's clock.
/// </summary>
public sealed class SessionPingerImpl : SessionPinger
{
    public const string SdkVersion = "dotnet-1.00.00";
    public const int DefaultPingDelay = 10;

    private readonly CoroutineLauncher _coroutineLauncher;
    private readonly string _installationId;
    private readonly string _serviceUrl;
    private readonly string _xAppId;
    private readonly DeviceTarget _deviceTarget;
    private readonly int _delayBetweenPing;
    private readonly HttpService _http;
    private readonly string _appVersion;
    private Routine _pingCoroutine;

    /// <param name="serviceUrl">An https address: the ping carries the service's app key.</param>
    public SessionPingerImpl(CoroutineLauncher coroutineLauncher, string installationId, string serviceUrl, string xAppId,
        DeviceTarget deviceTarget, int delayBetweenPing, HttpService http, string appVersion)
    {
        _coroutineLauncher = Precondition.CheckNotNull(coroutineLauncher);
        _installationId = Precondition.CheckNotNull(installationId);
        _serviceUrl = SecureEndpoint.Require(Precondition.CheckNotNull(serviceUrl));
        _xAppId = Precondition.CheckNotNull(xAppId);
        _deviceTarget = deviceTarget;
        _delayBetweenPing = delayBetweenPing;
        _http = http;
        _appVersion = appVersion;
    }

    /// <summary>Starts pinging; a placeholder address is not pinged at all, nor looked up.</summary>
    public void StartPing()
    {
        StopPing();
        if (SecureEndpoint.IsPlaceholder(_serviceUrl)) return;
        _pingCoroutine = _coroutineLauncher.StartCoroutineTask(PingLoop());
    }

    public void StopPing()
    {
        _coroutineLauncher.StopCoroutineTask(_pingCoroutine);
    }

    private IEnumerator PingLoop()
    {
        var delay = new WaitForSeconds(_delayBetweenPing);
        while (true)
        {
            // The answer is not read: a failed ping is simply followed by the next one.
            using (var ping = BuildPing()) yield return ping.Send();
            yield return delay;
        }
    }

    private HttpRequest BuildPing()
    {
        var deviceType = _deviceTarget.HeaderName();
        var ping = _http.Post(_serviceUrl, (byte[]?)null);
        ping.SetRequestHeader("X-Installation-Id", _installationId);
        ping.SetRequestHeader("X-Server-App-Key", _xAppId);
        ping.SetRequestHeader("X-Device-Type", deviceType);
        ping.SetRequestHeader("X-App-Version", _appVersion);
        ping.SetRequestHeader("X-Sdk-Version", SdkVersion);
        return ping;
    }
}
