using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// The serializer makes, fills and reads the content's objects through reflection rather than through small methods
/// it writes at run time, one for each type's constructor and each member's setter and getter: every one of those is
/// compiled the first time it runs, and a designer file's member is set once or a handful of times, so compiling them
/// was most of what setting them cost. Properties go through their compiler-made backing fields, which is what their
/// accessors do; an accessor of its own (one that uses `field` too) is kept.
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
            var (field, setsField, getsField) = property.AttributeProvider switch
            {
                FieldInfo member => (member, true, true),
                PropertyInfo member => (BackingField(member), IsCompilers(member.SetMethod), IsCompilers(member.GetMethod)),
                _ => (null, false, false),
            };
            if (field is null) continue;
            if (setsField && property.Set is not null) property.Set = field.SetValue;
            if (getsField && property.Get is not null) property.Get = field.GetValue;
        }
    }

    private static FieldInfo? BackingField(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic);

    private static bool IsCompilers(MethodInfo? accessor) => accessor?.IsDefined(typeof(CompilerGeneratedAttribute)) == true;
}
