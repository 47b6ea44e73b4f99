using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Gatebreak.Game.Net;

namespace Gatebreak.Game.Player.Save;

/// <summary>
/// Writes a save document: compact JSON of a record's members in their document order
/// (<see cref="DocumentMembers"/>). Integers as JSON integers, floats in their shortest round-trip form,
/// enumerations by member name, dates by <see cref="DocumentDates"/>, lists as arrays, maps as objects keyed
/// by the key's text, and a <see cref="BigInteger"/> as the empty object {} (it has no members of its own; the
/// amounts travel in the decimal strings beside it).
/// </summary>
public static class SaveDocumentWriter
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JsonContainer.Compact.Encoder, Indented = false };

    public static string Write(object? value)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Options)) WriteValue(writer, value);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case int or long or short or byte or sbyte or ushort or uint or ulong:
                w.WriteRawValue(Convert.ToString(value, CultureInfo.InvariantCulture)!, skipInputValidation: true);
                break;
            case float f: WriteReal(w, f.ToString("R", CultureInfo.InvariantCulture), float.IsFinite(f)); break;
            case double d: WriteReal(w, d.ToString("R", CultureInfo.InvariantCulture), double.IsFinite(d)); break;
            case DateTime date: w.WriteStringValue(DocumentDates.Write(date)); break;
            case BigInteger:
                w.WriteStartObject();
                w.WriteEndObject();
                break;
            case IDictionary map: WriteMap(w, map); break;
            case IEnumerable list:
                w.WriteStartArray();
                foreach (object? item in list) WriteValue(w, item);
                w.WriteEndArray();
                break;
            default: WriteRecord(w, value); break;
        }
    }

    /// <summary>JSON has no form for a value that is not a number; such a float is written as 0 rather than
    /// making the whole save fail.</summary>
    private static void WriteReal(Utf8JsonWriter w, string text, bool finite) =>
        w.WriteRawValue(finite ? text : "0", skipInputValidation: true);

    private static void WriteMap(Utf8JsonWriter w, IDictionary map)
    {
        w.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            w.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
            WriteValue(w, entry.Value);
        }
        w.WriteEndObject();
    }

    private static void WriteRecord(Utf8JsonWriter w, object record)
    {
        w.WriteStartObject();
        foreach (DocumentMember m in DocumentMembers.Of(record.GetType()).Ordered)
        {
            w.WritePropertyName(m.Name);
            WriteValue(w, m.Get(record));
        }
        w.WriteEndObject();
    }
}
