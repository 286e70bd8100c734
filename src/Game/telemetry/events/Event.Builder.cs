namespace ScriptsCore.Tools.Events;

public sealed partial class Event
{
    /// <summary>Puts fields once each, whatever their kind; every put returns the builder so puts chain.</summary>
    public sealed class Builder
    {
        private readonly List<string> _keys;
        private readonly OrderedDictionary<string, string> _stringFields;
        private readonly OrderedDictionary<string, bool> _booleanFields;
        private readonly OrderedDictionary<string, long> _longFields;

        public Builder(string eventType, string eventValue) : this(0)
        {
            CheckNotNull(eventType);
            CheckNotNull(eventValue);
            Put("event_type", eventType).Put("value", eventValue);
        }

        public Builder Put(string fieldName, string fieldValue)
        {
            CheckNotNull(fieldValue);
            _stringFields.Add(NewKey(fieldName), fieldValue);
            return this;
        }

        public Builder Put(string fieldName, bool fieldValue)
        {
            _booleanFields.Add(NewKey(fieldName), fieldValue);
            return this;
        }

        public Builder Put(string fieldName, long fieldValue)
        {
            _longFields.Add(NewKey(fieldName), fieldValue);
            return this;
        }

        /// <summary>An empty builder with room for <paramref name="capacity"/> fields of each kind, to be filled by <see cref="CopyFrom"/>.</summary>
        internal Builder(int capacity)
        {
            _keys = new(capacity);
            _stringFields = new(capacity);
            _booleanFields = new(capacity);
            _longFields = new(capacity);
        }

        /// <summary>A new event holding copies of the fields; the builder stays usable.</summary>
        public Event Build() => new(_stringFields, _booleanFields, _longFields);

        /// <summary>The builder's two first fields, for whoever lists an event before it is built.</summary>
        internal string EventType => _stringFields["event_type"];
        internal string EventValue => _stringFields["value"];

        /// <summary>Starts the builder over with new first fields, keeping the room its maps have grown.</summary>
        internal Builder Restart(string eventType, string eventValue)
        {
            CheckNotNull(eventType);
            CheckNotNull(eventValue);
            Clear();
            return Put("event_type", eventType).Put("value", eventValue);
        }

        /// <summary>Becomes a copy of <paramref name="source"/>; with room enough, nothing is allocated.</summary>
        internal void CopyFrom(Builder source)
        {
            Clear();
            _keys.AddRange(source._keys);
            foreach (var (name, value) in source._stringFields) _stringFields.Add(name, value);
            foreach (var (name, value) in source._booleanFields) _booleanFields.Add(name, value);
            foreach (var (name, value) in source._longFields) _longFields.Add(name, value);
        }

        private void Clear()
        {
            _keys.Clear();
            _stringFields.Clear();
            _booleanFields.Clear();
            _longFields.Clear();
        }

        private string NewKey(string fieldName)
        {
            CheckNotNull(fieldName);
            if (_keys.Contains(fieldName)) throw new InvalidOperationException("Key already put: " + fieldName);
            _keys.Add(fieldName);
            return fieldName;
        }
    }
}
