using Engine;
using ScriptsCore.Tools;

namespace Tarn.GameEventProto;

/// <summary>The kit's HTTP exchanges with the publisher's backend, each with the kit's common headers.</summary>
public sealed class Query(HttpService http, string deviceType, ApplicationInfo application)
{
    /// <summary>A POST of <paramref name="parameters"/> as UTF-8, unchanged, with the kit's headers, not yet sent; it may be started from any thread.</summary>
    public HttpRequest Prepare(string uri, string parameters, string xAppKey, Action<HttpRequest>? customHeadersCallback = null)
    {
        var request = http.Post(SecureEndpoint.Require(uri), parameters);
        request.SetRequestHeader("Content-Type", "application/json");
        request.SetRequestHeader("X-Device-Type", deviceType);
        request.SetRequestHeader("X-App-Version", application.Version);
        request.SetRequestHeader("X-App-Key", xAppKey);
        request.SetRequestHeader("User-Agent", $"{application.Identifier}-{deviceType}-{application.Version}");
        customHeadersCallback?.Invoke(request);
        return request;
    }
}
