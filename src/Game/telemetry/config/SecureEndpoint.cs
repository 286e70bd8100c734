namespace ScriptsCore.Tools;

/// <summary>
/// The kit sends application keys in headers, so it only talks HTTPS; plain HTTP is allowed to this machine's
/// own loopback address alone, where nothing crosses a network.
/// </summary>
public static class SecureEndpoint
{
    /// <summary>What is wrong with <paramref name="url"/> as an endpoint, or null when it will do.</summary>
    public static string? Problem(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "not an absolute address";
        if (uri.Scheme == Uri.UriSchemeHttps) return null;
        return uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback ? null : "keys are only sent over https";
    }

    public static string Require(string url) =>
        Problem(url) is { } problem ? throw new ArgumentException($"endpoint {SecretText.Mask(url)}: {problem}", nameof(url)) : url;
}
