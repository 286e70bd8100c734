namespace Tarn.Core.Utils;

/// <summary>The kit's null checks: programming errors with a fixed message that nothing catches.</summary>
public static class Precondition
{
    public static T CheckNotNull<T>(T? o) where T : class => CheckNotNull(o, "Object is null");

    public static T CheckNotNull<T>(T? o, string errorMessage) where T : class =>
        o ?? throw new ArgumentNullException(null, errorMessage);
}
