namespace ScriptsCore.Tools;

/// <summary>How keys and addresses appear in log lines: enough to tell two apart, never enough to use one.</summary>
public static class SecretText
{
    public static string Mask(string? secret) => secret switch
    {
        null => "(null)",
        "" => "(empty)",
        { Length: <= 8 } => $"*** ({secret.Length} chars)",
        _ => $"{secret[..4]}*** ({secret.Length} chars)",
    };
}
