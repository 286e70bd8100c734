/*
 * Builds a copy in two passes. The first creates the objects and shallow component clones,
 * recording each template part and its counterpart in a map keyed by reference. The second uses
 * the complete map to redirect the clones' fields, calls OnCopied and attaches them. The copy
 * belongs to no scene, so Awake waits until it joins one.
 */
using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies a template object with its children and components. References that point inside the
/// template are redirected to the copy; references outside it are shared.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>
    /// Cached per component type, as the reflection walk is costly; FieldsOf takes a lock on it for
    /// each access.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> ReferenceFields = [];
    /// <summary>
    /// MemberwiseClone is protected, hence the reflection. It keeps the runtime type and runs no
    /// constructor, so field initialisers do not run again.
    /// </summary>
    private static readonly MethodInfo CloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Copy(GameObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clones = new List<(GameObject Owner, Component Clone)>();
        var copy = CopyHierarchy(template, null, map, clones);
        // Components are attached only once every reference is redirected, so none sees a half copy.
        foreach (var (owner, clone) in clones)
        {
            // Redirected before OnCopied, so that hook already sees the copy's own references and
            // lists.
            Redirect(clone, map);
            clone.OnCopied();
            owner.AddComponent(clone);
        }
        return copy;
    }

    private static GameObject CopyHierarchy(GameObject source, Transform? parent, Dictionary<object, object> map, List<(GameObject, Component)> clones)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        // Mapped beside the object, because a field may hold either one.
        map[source.Transform] = copy.Transform;
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var component in source.Components)
        {
            var clone = (Component)CloneMethod.Invoke(component, null)!;
            // The clone carries the template's values: AddComponent would reject an owner that is
            // still set, and a true HasAwoken would suppress Awake.
            clone.GameObject = null!;
            clone.HasAwoken = false;
            clone.HasStarted = false;
            map[component] = clone;
            clones.Add((copy, clone));
        }
        foreach (var child in source.Transform.Children) CopyHierarchy(child.GameObject, copy.Transform, map, clones);
        return copy;
    }

    private static void Redirect(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            switch (field.GetValue(component))
            {
                case null:
                    break;
                case Array array:
                    // The shallow clone still shares the template's array, so writing into it
                    // would change the template.
                    var newArray = (Array)array.Clone();
                    for (var i = 0; i < newArray.Length; i++)
                        if (newArray.GetValue(i) is { } e && map.TryGetValue(e, out var m)) newArray.SetValue(m, i);
                    field.SetValue(component, newArray);
                    break;
                case IList list:
                    var newList = (IList)Activator.CreateInstance(field.FieldType)!;
                    // A list holding a template child and an outside object becomes a new list
                    // holding the child's copy and that same outside object. Nulls keep their
                    // place.
                    foreach (var e in list) newList.Add(e is not null && map.TryGetValue(e, out var me) ? me : e);
                    field.SetValue(component, newList);
                    break;
                case var value:
                    if (map.TryGetValue(value, out var mapped)) field.SetValue(component, mapped);
                    break;
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (ReferenceFields)
        {
            if (ReferenceFields.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Climbs base types because private fields are reported only by the type that declares
            // them. Stopping at Component leaves its owner field to AddComponent.
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (IsEngineReference(f.FieldType)) fields.Add(f);
            return ReferenceFields[type] = [.. fields];
        }
    }

    /// <summary>
    /// Goes by the declared type: a field typed as an interface is not listed, so the clone keeps
    /// the template's reference.
    /// </summary>
    private static bool IsEngineReference(Type t)
    {
        if (t.IsArray) return IsEngineReference(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return IsEngineReference(t.GetGenericArguments()[0]);
        return typeof(Component).IsAssignableFrom(t) || t == typeof(GameObject) || t == typeof(Transform);
    }
}
