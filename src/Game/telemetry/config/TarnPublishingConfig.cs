using Engine;

namespace ScriptsCore.Tools;

/// <summary>
/// The publisher's per-game configuration: endpoints, keys and bookkeeping ids, one entry per
/// <see cref="PropertiesEnum"/> value in enumeration order. A content file; its values are secrets of the publisher.
/// </summary>
public sealed class TarnPublishingConfig : IContentChecked
{
    private static readonly PropertiesEnum[] ReadAtRunTime =
        [PropertiesEnum.PrototypeKey, PropertiesEnum.AppsFlyerDevKey, PropertiesEnum.EndPointDev, PropertiesEnum.EndPointProd, PropertiesEnum.AndroidXAppKey];

    public required List<PropertyInfo> ListProperties { get; init; }

    /// <summary>The entries by property; built on the first read of the configuration.</summary>
    public Dictionary<PropertiesEnum, PropertyInfo>? Properties { get; private set; }

    /// <summary>The key that authenticates uploads; this game's platform answers as Android does.</summary>
    public string XAppKey => Value(PropertiesEnum.AndroidXAppKey);

    public void InitProperties()
    {
        Properties ??= [];
        Properties.Clear();
        for (var i = 0; i < ListProperties.Count; i++) Properties.Add((PropertiesEnum)i, ListProperties[i]);
    }

    public string GetEventEndpoint(bool isRelease) => Value(isRelease ? PropertiesEnum.EndPointProd : PropertiesEnum.EndPointDev);

    /// <summary>The value of a property; a missing one fails as a missing key.</summary>
    public string Value(PropertiesEnum property)
    {
        if (Properties is null) InitProperties();
        return Properties![property].Value;
    }

    public bool Has(PropertiesEnum property)
    {
        if (Properties is null) InitProperties();
        return Properties!.ContainsKey(property);
    }

    public void Check(string file)
    {
        var count = Enum.GetValues<PropertiesEnum>().Length;
        if (ListProperties.Count != count)
            throw new ContentException(file, "listProperties", $"{count} entries are needed, one per property in order, not {ListProperties.Count}");
        for (var i = 0; i < count; i++)
            if (ListProperties[i].Property != (PropertiesEnum)i)
                throw new ContentException(file, $"listProperties[{i}].property", $"entry {i} must be {(PropertiesEnum)i}, not {ListProperties[i].Property}");
        foreach (var property in ReadAtRunTime)
            if (ListProperties[(int)property].Value.Length == 0) throw new ContentException(file, $"listProperties[{(int)property}].value", $"{property} needs a value");
        foreach (var endpoint in (ReadOnlySpan<PropertiesEnum>)[PropertiesEnum.EndPointDev, PropertiesEnum.EndPointProd])
        {
            var url = ListProperties[(int)endpoint].Value;
            var problem = SecureEndpoint.Problem(url) ?? (url.EndsWith("/ev", StringComparison.Ordinal) ? null : "the event endpoint's path is \"/ev\"");
            if (problem is not null) throw new ContentException(file, $"listProperties[{(int)endpoint}].value", $"{endpoint}: {problem}");
        }
    }
}
