/*
 * Turns JSON text back into typed objects by walking the parsed tree alongside the target type's
 * reflected shape. Both public entry points parse the text, require an object at the root and hand
 * it to TryConvert, which picks a converter by type; the container converters call TryConvert
 * again for what they hold. A failed conversion is settled by the nearest container: a record
 * leaves the member alone, an array or list stores a default in that position, and a map drops the
 * entry. One bad value therefore never costs the document around it. The path passed down serves
 * only to name the place in warnings.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Gatebreak.Engine.Logging;

namespace Gatebreak.Game.Player.Save;

/// <summary>
/// Reads a save document back, tolerantly: members are applied to a freshly made record in document order
/// (a later member overwrites what an earlier one set), names that match nothing are ignored, and a member
/// that is null or cannot be read as its type keeps the record's default. Documents of every earlier form of
/// the game read this way; bringing them up to the current form is <see cref="UserPlayerSaveForm"/>'s part.
/// </summary>
public static class SaveDocumentReader
{
    /// <summary>The record a document describes; an empty or unreadable document gives a fresh record.</summary>
    public static T Read<T>(string? document) where T : new() =>
        TryParse(document, out JsonElement root) && root.ValueKind == JsonValueKind.Object
            && TryConvert(root, typeof(T), "", out object? value) && value is T record
            ? record
            : new T();

    /// <summary>A map document (roster, shop dates, ability counts); empty for an empty or unreadable one.</summary>
    public static Dictionary<TKey, TValue> ReadMap<TKey, TValue>(string? document) where TKey : notnull =>
        TryParse(document, out JsonElement root) && root.ValueKind == JsonValueKind.Object
            && TryConvert(root, typeof(Dictionary<TKey, TValue>), "", out object? value) && value is Dictionary<TKey, TValue> map
            ? map
            : new Dictionary<TKey, TValue>();

    /// <summary>
    /// Blank text is refused silently, since having no document is ordinary; broken JSON is refused
    /// with a warning. Either way the caller falls back to a fresh object.
    /// </summary>
    private static bool TryParse(string? document, out JsonElement root)
    {
        root = default;
        if (string.IsNullOrWhiteSpace(document)) return false;
        try
        {
            using JsonDocument parsed = JsonDocument.Parse(document);
            // The clone must be taken before the using block disposes the parsed document, because
            // elements of a disposed JsonDocument throw when read.
            root = parsed.RootElement.Clone();
            return true;
        }
        catch (JsonException e)
        {
            Log.Warning($"Save document unreadable, defaults kept: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// On success the boxed value has the runtime type that the reflection setters, arrays and
    /// collections accept; on false the caller chooses the fallback. JSON null fails for each
    /// target type.
    /// </summary>
    private static bool TryConvert(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        // A nullable type is read as its underlying type, since a boxed int can be assigned to an
        // int? member.
        Type target = Nullable.GetUnderlyingType(type) ?? type;
        if (target == typeof(string)) return TryText(json, out value);
        if (target == typeof(bool)) return TryBool(json, out value);
        if (target.IsEnum) return TryEnum(json, target, out value);
        if (target == typeof(DateTime))
        {
            // Only text is taken as a date, so a number is refused; the kind of the result follows
            // from how the text ends.
            if (json.ValueKind != JsonValueKind.String || !DocumentDates.TryRead(json.GetString()!, out DateTime date)) return false;
            value = date;
            return true;
        }
        if (target == typeof(BigInteger)) return TryBig(json, out value);
        if (target == typeof(float) || target == typeof(double)) return TryReal(json, target, out value);
        // Must come after the bool, float and double tests, because those types are primitive too
        // and would be parsed as whole numbers here.
        if (target.IsPrimitive) return TryInteger(json, target, out value);
        if (target.IsArray) return TryArray(json, target.GetElementType()!, path, out value);
        // Matches List<> exactly. A member declared as an interface such as IList<> falls through
        // to TryRecord and is refused there, having no constructor.
        if (target.IsGenericType && target.GetGenericTypeDefinition() == typeof(List<>))
            return TryList(json, target, path, out value);
        if (target.IsGenericType && target.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return TryMap(json, target, path, out value);
        return TryRecord(json, target, path, out value);
    }

    /// <summary>
    /// Numbers keep their digits as written, so 1.50 becomes "1.50".
    /// </summary>
    private static bool TryText(JsonElement json, out object? value)
    {
        value = json.ValueKind switch
        {
            JsonValueKind.String => json.GetString(),
            JsonValueKind.Number => json.GetRawText(),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => null,
        };
        return value != null;
    }

    /// <summary>
    /// Any whole number other than 0 counts as true; a fraction such as 0.5 does not fit a long and
    /// is refused.
    /// </summary>
    private static bool TryBool(JsonElement json, out object? value)
    {
        value = json.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.String when bool.TryParse(json.GetString(), out bool b) => b,
            JsonValueKind.Number when json.TryGetInt64(out long n) => n != 0,
            _ => null,
        };
        return value != null;
    }

    /// <summary>
    /// Accepts a member name in any letter case or a whole number. Numbers are not checked against
    /// the defined members, so an undefined one is kept as it is.
    /// </summary>
    private static bool TryEnum(JsonElement json, Type target, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(target, json.GetString(), ignoreCase: true, out object? named))
            value = named;
        else if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out long n))
            value = Enum.ToObject(target, n);
        return value != null;
    }

    /// <summary>
    /// Only a sign and digits are parsed, so "1e5" is refused. The object case matches what
    /// SaveDocumentWriter emits for this type.
    /// </summary>
    private static bool TryBig(JsonElement json, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.Object) value = BigInteger.Zero; // written as {}: the amount is elsewhere
        else if (json.ValueKind is JsonValueKind.String or JsonValueKind.Number
                 && BigInteger.TryParse(json.ValueKind == JsonValueKind.String ? json.GetString() : json.GetRawText(),
                     NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out BigInteger big))
            value = big;
        return value != null;
    }

    private static bool TryReal(JsonElement json, Type target, out object? value)
    {
        value = null;
        string? text = json.ValueKind switch
        {
            JsonValueKind.Number => json.GetRawText(),
            JsonValueKind.String => json.GetString(),
            _ => null,
        };
        if (text == null || !double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d)) return false;
        // The cast to object keeps the two branches apart; without it the float would widen back
        // to double, and a float member or array would reject the boxed double.
        value = target == typeof(float) ? (object)(float)d : d;
        return true;
    }

    private static bool TryInteger(JsonElement json, Type target, out object? value)
    {
        value = null;
        string? text = json.ValueKind switch
        {
            JsonValueKind.Number => json.GetRawText(),
            JsonValueKind.String => json.GetString(),
            _ => null,
        };
        // Parsing the raw text as a long refuses 12.0 and 1e3 as well as anything outside the
        // range of long.
        if (text == null || !long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n)) return false;
        try
        {
            // The conversion is range-checked: 300 for a byte throws and is refused, where a plain
            // cast would wrap to 44.
            value = Convert.ChangeType(n, target, CultureInfo.InvariantCulture);
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    private static bool TryArray(JsonElement json, Type element, string path, out object? value)
    {
        value = null;
        if (!TryItems(json, element, path, out List<object?>? items)) return false;
        // The array gets its element type at run time, so the result can be assigned to a member
        // declared as, say, int[].
        Array array = Array.CreateInstance(element, items!.Count);
        for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        value = array;
        return true;
    }

    private static bool TryList(JsonElement json, Type listType, string path, out object? value)
    {
        value = null;
        if (!TryItems(json, listType.GetGenericArguments()[0], path, out List<object?>? items)) return false;
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (object? item in items!) list.Add(item);
        value = list;
        return true;
    }

    /// <summary>The elements of an array; an element that cannot be read becomes its type's default.</summary>
    private static bool TryItems(JsonElement json, Type element, string path, out List<object?>? items)
    {
        items = null;
        if (json.ValueKind != JsonValueKind.Array) return false;
        items = new List<object?>();
        int i = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            if (!TryConvert(item, element, $"{path}[{i}]", out object? v))
            {
                if (item.ValueKind != JsonValueKind.Null) Log.Warning($"Save document {path}[{i}] unreadable, default used");
                // Filling the slot keeps later elements at their index: read as int, [1,"x",3]
                // gives 1, 0, 3.
                v = DefaultOf(element);
            }
            items.Add(v);
            i++;
        }
        return true;
    }

    private static bool TryMap(JsonElement json, Type mapType, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object) return false;
        Type[] args = mapType.GetGenericArguments();
        var map = (IDictionary)Activator.CreateInstance(mapType)!;
        foreach (JsonProperty entry in json.EnumerateObject())
        {
            // An entry needs both a readable key and a readable value; a null value is therefore
            // skipped too, with a warning.
            if (!TryKey(entry.Name, args[0], out object? key)
                || !TryConvert(entry.Value, args[1], $"{path}.{entry.Name}", out object? item))
            {
                Log.Warning($"Save document entry {path}.{entry.Name} unreadable, skipped");
                continue;
            }
            // Assigning by index lets a later duplicate win where Add would throw; "1" and "01"
            // are the same int key.
            map[key!] = item;
        }
        value = map;
        return true;
    }

    /// <summary>Map keys are text: integers as decimal digits, enumerations by member name (any letter case).</summary>
    private static bool TryKey(string text, Type type, out object? key)
    {
        // Key types other than string, enum, int and long leave this null, so a map with such keys
        // reads as empty.
        key = null;
        if (type == typeof(string)) key = text;
        else if (type.IsEnum && Enum.TryParse(type, text, ignoreCase: true, out object? named)) key = named;
        else if (type == typeof(int) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) key = i;
        else if (type == typeof(long) && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long l)) key = l;
        return key != null;
    }

    private static bool TryRecord(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        // Needs a public parameterless constructor, which also supplies the defaults that absent
        // members keep.
        if (json.ValueKind != JsonValueKind.Object || type.GetConstructor(Type.EmptyTypes) == null) return false;
        object record = Activator.CreateInstance(type)!;
        DocumentMembers members = DocumentMembers.Of(type);
        foreach (JsonProperty p in json.EnumerateObject())
        {
            DocumentMember? m = members.Find(p.Name);
            // Null is skipped without a warning, so a document cannot clear a default by writing
            // null.
            if (m == null || p.Value.ValueKind == JsonValueKind.Null) continue;
            // The converted value replaces the default whole, with no merging: a default array of
            // 10 becomes 3 long if the document holds 3 elements.
            if (TryConvert(p.Value, m.Type, path + "." + p.Name, out object? v)) m.Set(record, v);
            else Log.Warning($"Save document member {path}.{p.Name} unreadable, default kept");
        }
        value = record;
        return true;
    }

    /// <summary>
    /// Gives null for reference types and also for nullable ones, as creating an empty int? boxes
    /// to null.
    /// </summary>
    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
