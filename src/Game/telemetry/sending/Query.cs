using System.Collections;
using Engine;
using ScriptsCore.Tools;
using ScriptsCore.Tools.Events;

namespace Tarn.GameEventProto;

/// <summary>The kit's HTTP exchanges with the publisher's backend, each with the kit's common headers.</summary>
public sealed class Query(HttpService http, string deviceType, ApplicationInfo application)
{
    /// <summary>
    /// A routine that posts <paramref name="parameters"/> as UTF-8, unchanged, and hands the outcome to
    /// <paramref name="callback"/>. Stopping it releases the request.
    /// </summary>
    public IEnumerator POST(string uri, string parameters, string xAppKey, Action<Result>? callback = null, Action<HttpRequest>? customHeadersCallback = null)
    {
        using var request = http.Post(SecureEndpoint.Require(uri), parameters);
        request.SetRequestHeader("Content-Type", "application/json");
        request.SetRequestHeader("X-Device-Type", deviceType);
        request.SetRequestHeader("X-App-Version", application.Version);
        request.SetRequestHeader("X-App-Key", xAppKey);
        request.SetRequestHeader("User-Agent", $"{application.Identifier}-{deviceType}-{application.Version}");
        customHeadersCallback?.Invoke(request);
        yield return request.Send();
        var failed = request.IsNetworkError || request.IsHttpError;
        callback?.Invoke(new Result(!failed, failed ? request.Error : request.ResponseText, request.ResponseCode));
    }
}
