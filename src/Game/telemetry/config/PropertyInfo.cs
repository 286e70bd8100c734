namespace ScriptsCore.Tools;

/// <summary>One entry of the publishing configuration: which property it is, the editor's label and the value.</summary>
public sealed class PropertyInfo(PropertiesEnum property, string tooltip, string value)
{
    public PropertiesEnum Property { get; } = property;
    public string Tooltip { get; } = tooltip;
    public string Value { get; set; } = value;

    // Values are keys and addresses of the publisher: a log line never shows them whole.
    public override string ToString() => $"{Property} = {SecretText.Mask(Value)}";
}
