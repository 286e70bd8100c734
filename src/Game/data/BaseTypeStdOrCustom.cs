namespace Core;

/// <summary>A designer-facing wrapper of one enumeration constant.</summary>
public abstract class BaseTypeStdOrCustom
{
    public abstract override string ToString();

    public abstract bool IsNone();
}

/// <summary>A wrapper over a standard enumeration whose <c>None</c> constant is 0.</summary>
public abstract class BaseTypeStd<TEnum> : BaseTypeStdOrCustom where TEnum : struct, Enum
{
    public TEnum valStandard;

    protected BaseTypeStd(TEnum valStandard_) => valStandard = valStandard_;

    public override bool IsNone() => EqualityComparer<TEnum>.Default.Equals(valStandard, default);

    public bool CheckEquals(BaseTypeStd<TEnum>? other) => other is not null && EqualityComparer<TEnum>.Default.Equals(other.valStandard, valStandard);
}
