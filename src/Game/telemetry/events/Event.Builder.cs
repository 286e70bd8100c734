namespace ScriptsCore.Tools.Events;

public sealed partial class Event
{
    /// <summary>Puts fields once each, whatever their kind; every put returns the builder so puts chain.</summary>
    public sealed class Builder
    {
        private readonly List<string> _keys = [];
        private readonly OrderedDictionary<string, string> _stringFields = [];
        private readonly OrderedDictionary<string, bool> _booleanFields = [];
        private readonly OrderedDictionary<string, long> _longFields = [];

        public Builder(string eventType, string eventValue)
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

        /// <summary>A new event holding copies of the fields; the builder stays usable.</summary>
        public Event Build() => new(_stringFields, _booleanFields, _longFields);

        private string NewKey(string fieldName)
        {
            CheckNotNull(fieldName);
            if (_keys.Contains(fieldName)) throw new InvalidOperationException("Key already put: " + fieldName);
            _keys.Add(fieldName);
            return fieldName;
        }
    }
}
