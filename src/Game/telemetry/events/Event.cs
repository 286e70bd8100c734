/*
 * Keeps an event's fields in three ordered dictionaries, one per value kind, and refuses a name
 * used in two of them, because ToJson writes all three into one JSON object.
 */
namespace ScriptsCore.Tools.Events;

/// <summary>
/// One telemetry record as the event backend receives it: named text, boolean and 64-bit integer fields,
/// each kind in the order it was put. Immutable once built.
/// </summary>
public sealed partial class Event
{
    private readonly OrderedDictionary<string, string> _stringFields;
    private readonly OrderedDictionary<string, bool> _booleanFields;
    private readonly OrderedDictionary<string, long> _longFields;

    private Event(OrderedDictionary<string, string> stringFields, OrderedDictionary<string, bool> booleanFields, OrderedDictionary<string, long> longFields)
    {
        // Copies keep the order and cut the event off from later changes to the dictionaries
        // passed in.
        _stringFields = new(stringFields);
        _booleanFields = new(booleanFields);
        _longFields = new(longFields);
        EnsureValidEvent(this);
    }

    public IReadOnlyDictionary<string, string> StringFields => _stringFields;
    public IReadOnlyDictionary<string, bool> BooleanFields => _booleanFields;
    public IReadOnlyDictionary<string, long> LongFields => _longFields;

    private static void CheckNotNull(object? o)
    {
        if (o is null) throw new ArgumentNullException(null, "Should not be null");
    }

    private static void EnsureValidEvent(Event e)
    {
        // A dictionary cannot repeat its own keys, so only clashes between kinds are looked for.
        var names = new List<string>(e._stringFields.Keys);
        foreach (var name in e._booleanFields.Keys)
            if (names.Contains(name)) throw new InvalidOperationException("Two times the same key: " + name);
        // Joined only after the boolean check, or each boolean name would clash with itself; a
        // long "a" now fails against a text or boolean "a".
        names.AddRange(e._booleanFields.Keys);
        foreach (var name in e._longFields.Keys)
            if (names.Contains(name)) throw new InvalidOperationException("Two times the same key: " + name);
    }
}
