namespace Core;

/// <summary>Which single value a statistics line shows.</summary>
public enum EnumGameStatOneValueType
{
    None = 0,
    Best = 1,
    Cumulated = 2,
}
