using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// The serializer makes and fills the content's objects through reflection rather than through small methods it
/// writes at run time, one for each type's constructor and each member's setter: every one of those is compiled the
/// first time it runs, and a designer file's member is set once or a handful of times, so compiling them was most
/// of what setting them cost. Properties are set through their compiler-made backing fields, which is what their
/// setters do; a property with a setter of its own (one that writes `field` too) keeps it.
/// </summary>
internal static class ReflectedAccessors
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.None && info.CreateObject is not null)
        {
            var type = info.Type;
            info.CreateObject = () => Activator.CreateInstance(type, nonPublic: true)!;
        }
        foreach (var property in info.Properties)
        {
            if (property.Set is null) continue;
            var field = property.AttributeProvider switch
            {
                FieldInfo member => member,
                PropertyInfo member when member.SetMethod?.IsDefined(typeof(CompilerGeneratedAttribute)) == true =>
                    member.DeclaringType!.GetField($"<{member.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic),
                _ => null,
            };
            if (field is not null) property.Set = field.SetValue;
        }
    }
}
