/*
 * Keeps the content of one entry in a set and decides which values it accepts. SetValue picks a
 * path by the entry's kind and the incoming object: Refer keeps a reference to an engine object,
 * while Store keeps serialized text with the type name that GetValue needs to read it back. An
 * Unknown entry refuses values until RestType, or a copy from another entry, has given it a kind
 * through Clear. Markers have a name like other entries, but RestType and copying leave them
 * untouched.
 */
namespace Praxon;

internal sealed partial class XType
{
    /// <summary>
    /// One entry of a set: a value kept as text, a reference to an engine object, or an array's marker.
    /// </summary>
    [Saved]
    public sealed class XValue
    {
        [Saved] private LudoObject? objectValue;
        [Saved] private string stringValue = "";
        [Saved] private string typeName = "";

        public enum ValueType { Unknown, Value, String, LudoObject, ArrayBegin = 9000, ArrayEnd = 9999 }

        /// <summary>The key in the Lua table.</summary>
        [Saved]
        public string name { get; set; } = "";

        [Saved]
        public ValueType valueType { get; private set; }

        /// <summary>Whether the value has changed since it was last read.</summary>
        public bool dirty { get; private set; } = true;

        public bool isUnkown => valueType == ValueType.Unknown;
        public bool isValue => valueType == ValueType.Value;
        public bool isString => valueType == ValueType.String;
        public bool isLudoObject => valueType == ValueType.LudoObject;
        public bool isArrayBegin => valueType == ValueType.ArrayBegin;
        public bool isArrayEnd => valueType == ValueType.ArrayEnd;
        public bool isArray => isArrayBegin || isArrayEnd;

        public static XValue ArrayBegin() => new() { valueType = ValueType.ArrayBegin };

        public static XValue ArrayEnd() => new() { valueType = ValueType.ArrayEnd };

        /// <summary>An empty entry for values of that type; null when it is not supported.</summary>
        public static XValue? Value(System.Type t) => new XValue() is var entry && entry.RestType(t) ? entry : null;

        public static bool IsSupport(System.Type t) =>
            t.IsAssignableTo(typeof(LudoObject)) || Serializer.CanSerialize(t);

        public string GetTypeName() => typeName;

        public object? GetValue()
        {
            // Reading clears the flag, so copying from an entry with SetValue(XValue) also marks
            // that source as read.
            dirty = false;
            if (!isUnkown) return isLudoObject ? objectValue : Serializer.Deserialize(stringValue, typeName);
            Debug.LogError("non-value type has no value");
            return null;
        }

        /// <summary>
        /// The arms are tried in order. Null empties a reference or a string entry, but a Value
        /// entry refuses it, having no empty form.
        /// </summary>
        public bool SetValue(object? o) => o switch
        {
            _ when isUnkown => Refuse("Can not set value for non-value type"),
            null or LudoObject when isLudoObject => Refer((LudoObject?)o),
            null => isString ? Store("") : Refuse("Can not set null to value type"),
            LudoObject => Refuse($"LudoObject can not set to {valueType}"),
            _ => Serializer.CanSerialize(o) ? Store(o) : Refuse($"{o.GetType().Name} can not set to {valueType}"),
        };

        /// <summary>
        /// A null type keeps the current kind; any other type empties the entry through RestType
        /// before the value is stored.
        /// </summary>
        public bool SetValue(object? o, System.Type? type) => (type == null || RestType(type)) && SetValue(o);

        public bool SetValue(XValue? other)
        {
            if (other == null) return Refuse("Invalid XValue");
            if (isArray || other.isArray) return Refuse("Can not set value for array");
            // The value is read before Clear wipes this entry, so an entry can even be copied onto
            // itself without losing it.
            var copied = other.GetValue();
            Clear(other.valueType, other.typeName);
            return SetValue(copied);
        }

        /// <summary>Empties the entry and makes it one for values of that type.</summary>
        public bool RestType(System.Type t)
        {
            if (isArray || !IsSupport(t)) return false;
            // Text has a kind of its own because SetValue accepts null for it, which it refuses
            // for Value.
            var kind = t == typeof(string) ? ValueType.String
                : t.IsAssignableTo(typeof(LudoObject)) ? ValueType.LudoObject
                : ValueType.Value;
            Clear(kind, Serializer.NameOf(t));
            return true;
        }

        public XValue Clone()
        {
            // A shallow copy is enough: strings cannot change, and both entries are meant to refer
            // to the same engine object.
            var copy = (XValue)MemberwiseClone();
            copy.dirty = true;
            return copy;
        }

        private void Clear(ValueType kind, string type) =>
            (valueType, typeName, objectValue, stringValue, dirty) = (kind, type, null, "", true);

        private bool Refer(LudoObject? target)
        {
            (objectValue, dirty) = (target, true);
            // A null or destroyed target leaves the declared type name in place, so the entry
            // still knows what it is for.
            if (LudoObject.IsAlive(target)) typeName = Serializer.NameOf(target.GetType());
            return true;
        }

        private bool Store(object value)
        {
            (stringValue, typeName, dirty) = (Serializer.Serialize(value), Serializer.NameOf(value.GetType()), true);
            return true;
        }
    }
}
