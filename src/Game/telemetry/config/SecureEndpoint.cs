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

    /// <summary>
    /// An address that names no real service: a host under the names reserved for examples and invalid
    /// addresses, as shipped until the publisher fills in its own. Nothing is sent there, nor looked up.
    /// </summary>
    public static bool IsPlaceholder(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        var host = uri.IdnHost.TrimEnd('.');
        foreach (var reserved in (ReadOnlySpan<string>)["invalid", "example", "test", "example.com", "example.net", "example.org"])
            if (host == reserved || host.EndsWith("." + reserved, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public static string Require(string url) =>
        Problem(url) is { } problem ? throw new ArgumentException($"endpoint {SecretText.Mask(url)}: {problem}", nameof(url)) : url;
}
