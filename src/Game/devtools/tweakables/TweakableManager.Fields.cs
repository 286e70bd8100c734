/*
 * Finds the marked fields of a component by reflection and ties each to a row that shows and edits
 * it. MarkedFields supplies the fields and LabelOf a type label, and that label then selects the
 * control in Bind and the parser in Apply. Bind fills a fresh or cleared row and attaches its
 * listeners; from then on Refresh copies the field to the display, while Apply copies the input to
 * the field when the button is clicked. Text is formatted and parsed in the invariant culture on
 * both paths, so a value shown can be read back whatever the machine's locale.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Engine;

namespace Core;

public sealed partial class TweakableManager
{
    private const int DeclaringTypeLength = 10;
    private const int ObjectNameLength = 10;

    /// <summary>
    /// A type without an entry here, enums aside, gets no label and its field no row. A new entry
    /// also needs an arm in the switch of Apply, or applying would write null.
    /// </summary>
    public static readonly Dictionary<Type, string> typesDict = new()
    {
        [typeof(int)] = "int",
        [typeof(float)] = "float",
        [typeof(bool)] = "bool",
        [typeof(uint)] = "uint",
        [typeof(long)] = "long",
        [typeof(double)] = "double",
        [typeof(string)] = "string",
        [typeof(GameObject)] = "gameObject",
    };

    private const string EnumLabel = "enum";
    private const BindingFlags AllDeclared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Static, so shared by all managers in the process; it is read and written under a lock on
    /// itself.
    /// </summary>
    private static readonly Dictionary<Type, (FieldInfo Field, Tweakable Marker)[]> MarkedFieldsByType = [];

    /// <summary>One marked field: its type label, the start of its declaring class's name and the field itself.</summary>
    public sealed record CustomFieldInfo(FieldInfo Field, Tweakable Marker, string fieldTypeStr)
    {
        /// <summary>
        /// The full name includes the namespace, so Core.PlayerThing is cut to "Core.Playe".
        /// </summary>
        public string declaringTypeStr { get; } = Shorten(Field.DeclaringType?.FullName ?? "", DeclaringTypeLength);
    }

    /// <summary>The marked fields of <paramref name="type"/>, base classes' first, each class's in declaration order; read once per type.</summary>
    internal static (FieldInfo Field, Tweakable Marker)[] MarkedFields(Type type)
    {
        lock (MarkedFieldsByType)
        {
            if (MarkedFieldsByType.TryGetValue(type, out var known)) return known;
            var marked = new List<(FieldInfo, Tweakable)>();
            var chain = new Stack<Type>();
            // Walks from the type up to, but not including, Component. The stack then yields the
            // last pushed first: for B derived from A, B and A are pushed and A is read before B.
            // Going class by class with DeclaredOnly also finds private fields of base classes,
            // which a lookup on the derived type would not return, and lists no field twice.
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType) chain.Push(t);
            foreach (var t in chain)
                foreach (var field in t.GetFields(AllDeclared).OrderBy(f => f.MetadataToken))
                    if (field.GetCustomAttribute<Tweakable>(inherit: true) is { } marker) marked.Add((field, marker));
            return MarkedFieldsByType[type] = [.. marked];
        }
    }

    /// <summary>
    /// Enums are tested first, since they share one label and have no entries of their own in the
    /// dictionary.
    /// </summary>
    private static string? LabelOf(Type type) => type.IsEnum ? EnumLabel : typesDict.GetValueOrDefault(type);

    private static string Shorten(string text, int length) => text.Length <= length ? text : text[..length];

    private void Bind(TweakableDisplayer row, CustomFieldInfo info, Component behaviour)
    {
        var type = info.Field.FieldType;
        // The control must be chosen, and a dropdown filled, before SetInputValue below, which
        // acts on the chosen control.
        switch (info.fieldTypeStr)
        {
            case EnumLabel:
                row.ChooseInput(EnumTweakableInputType.dropDown, false);
                row.SetUpDropdown(type);
                break;
            case "bool":
                row.ChooseInput(EnumTweakableInputType.toggleButton, false);
                break;
            case "int":
                row.ChooseInput(EnumTweakableInputType.inputField, true);
                Step(row, info.Marker.intDelta);
                break;
            case "float":
                row.ChooseInput(EnumTweakableInputType.inputField, true);
                Step(row, info.Marker.floatDelta);
                break;
            default:
                row.ChooseInput(EnumTweakableInputType.inputField, false);
                break;
        }
        row.SetInputValue(TextOf(ValueOf(info, behaviour)));
        row.applyButton.OnClick.AddListener(() => Apply(behaviour, info, row));
        // A cleared row remembers no name or value, so this first call writes all its texts
        // without waiting for the next update.
        Refresh(behaviour, info, row);
    }

    /// <summary>Plus and minus move the input by the delta, counting from 0 when it holds no number.</summary>
    private static void Step<T>(TweakableDisplayer row, T delta) where T : INumber<T>
    {
        // The type of the delta picks the parser, int or float. With a delta of 1, "5" becomes "6"
        // on plus, and "abc" counts as 0 and becomes "1". The buttons change the input alone; the
        // field follows when the edit is applied.
        var inv = CultureInfo.InvariantCulture;
        T Current() => T.TryParse(row.inputField.Value, NumberStyles.Float, inv, out var v) ? v : T.Zero;
        row.addButton.OnClick.AddListener(() => row.inputField.Value = (Current() + delta).ToString(null, inv));
        row.substractButton.OnClick.AddListener(() => row.inputField.Value = (Current() - delta).ToString(null, inv));
    }

    /// <summary>Writes the row's input into the field; a text the field's type refuses is logged and changes nothing.</summary>
    private void Apply(Component behaviour, CustomFieldInfo info, TweakableDisplayer row)
    {
        var text = row.GetInputValue();
        var type = info.Field.FieldType;
        var inv = CultureInfo.InvariantCulture;
        try
        {
            // Each arm boxes the field's own type. For an enum, GetNames and GetValues list
            // constants in the same order, so the index of the name is the index of its value:
            // with A = 0 and B = 5, "B" has index 1 and yields B. Text such as "3000000000" for an
            // int overflows and ends in the catch below.
            object? value = info.fieldTypeStr switch
            {
                "int" => int.Parse(text, NumberStyles.Integer, inv),
                "float" => float.Parse(text, NumberStyles.Float, inv),
                "bool" => bool.Parse(text),
                EnumLabel => Enum.GetValues(type).GetValue(Array.IndexOf(Enum.GetNames(type), text) is var i and >= 0 ? i
                    : throw new FormatException("'" + text + "' is not a constant of " + type.Name)),
                "uint" => uint.Parse(text, NumberStyles.Integer, inv),
                "long" => long.Parse(text, NumberStyles.Integer, inv),
                "double" => double.Parse(text, NumberStyles.Float, inv),
                "string" => text,
                _ => null,
            };
            // A GameObject field is display only: its value above is null, and writing that would
            // clear the reference. Static fields take no target object.
            if (info.fieldTypeStr != "gameObject") info.Field.SetValue(info.Field.IsStatic ? null : behaviour, value);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            World.Log.Error("[TweakableManager] " + info.Field.Name + " keeps its value: " + e.Message);
        }
    }

    private static object? ValueOf(CustomFieldInfo info, Component behaviour) => info.Field.GetValue(info.Field.IsStatic ? null : behaviour);

    /// <summary>Numbers in the invariant form the apply button reads back; an empty reference reads "null".</summary>
    private static string TextOf(object? value) => value switch
    {
        null => "null",
        GameObject obj => obj.Name,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static void Refresh(Component behaviour, CustomFieldInfo info, TweakableDisplayer row)
    {
        var name = behaviour.GameObject.Name;
        // A reference test spares comparing characters at each refresh; an equal name in a new
        // string merely rewrites the same labels.
        if (!ReferenceEquals(name, row._describedName))
        {
            row._describedName = name;
            row.descripion.Value = "<color=#7a0000>(" + Shorten(name, ObjectNameLength) + ")</color>\n" + info.declaringTypeStr
                + ".<color=#ff00ff>" + info.Field.Name + "</color>";
            if (row.inputField.Placeholder is { } placeholder) placeholder.Value = info.fieldTypeStr;
        }
        var value = ValueOf(info, behaviour);
        // Equals compares boxed numbers by content. The null check lets a null field through,
        // since a cleared row also remembers null and would otherwise never show "null". The input
        // control is left alone, so a refresh does not disturb an edit in progress.
        if (Equals(value, row._shownValue) && row._shownValue is not null) return;
        row._shownValue = value;
        row.currentValue.Value = TextOf(value);
    }
}
