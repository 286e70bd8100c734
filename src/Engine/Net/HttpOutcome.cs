namespace Engine;

/// <summary>How an exchange ended, carried from the network thread to the loop's thread.</summary>
internal readonly record struct HttpOutcome(int Code, string? Text, string? Error)
{
    public static HttpOutcome Failed(string error) => new(0, null, error);

    public static HttpOutcome Answered(HttpResponseMessage response, string text)
    {
        var code = (int)response.StatusCode;
        return new(code, text, code >= 400 ? $"HTTP/{response.Version} {code} {response.ReasonPhrase}".TrimEnd() : null);
    }
}
