using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;

namespace Gatebreak.Server.Protocol;

/// <summary>Reads request members strictly: a form sends every value as text, a cipher body as JSON numbers or
/// strings, and both must give the same result; anything missing or out of range is refused.</summary>
public static class Members
{
    public static string String(JsonObject members, string name, int maxLength, bool allowEmpty = true)
    {
        if (!Functions.FindValue(members, name, out string text)) throw new InvalidMemberException(name, "is missing");
        if (!allowEmpty && text.Length == 0) throw new InvalidMemberException(name, "is empty");
        if (text.Length > maxLength) throw new InvalidMemberException(name, "is too long");
        // No storage keeps a NUL in its text columns alike (PostgreSQL refuses it), and no member needs one.
        if (text.Contains('\0')) throw new InvalidMemberException(name, "holds a NUL character");
        return text;
    }

    /// <summary>An optional text member: empty when it is absent.</summary>
    public static string OptionalString(JsonObject members, string name, int maxLength) =>
        Functions.HasKey(members, name) && members[name] is not null ? String(members, name, maxLength) : "";

    public static long Long(JsonObject members, string name, long min, long max)
    {
        string text = String(members, name, 24, allowEmpty: false);
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
            throw new InvalidMemberException(name, "is not a whole number");
        if (value < min || value > max) throw new InvalidMemberException(name, "is out of range");
        return value;
    }

    public static int Int(JsonObject members, string name, int min = int.MinValue, int max = int.MaxValue) =>
        (int)Long(members, name, min, max);

    public static BigInteger BigInteger(JsonObject members, string name)
    {
        string text = String(members, name, 4096, allowEmpty: false);
        if (!System.Numerics.BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out BigInteger value))
            throw new InvalidMemberException(name, "is not a whole number");
        return value;
    }

    /// <summary>The text of a document member, checked to be a JSON object and kept exactly as sent.</summary>
    public static string DocumentText(JsonObject members, string name, int maxLength)
    {
        string text = String(members, name, maxLength, allowEmpty: false);
        return StrictJson.IsObject(text) ? text : throw NotADocument(name);
    }

    /// <summary>As <see cref="DocumentText(JsonObject, string, int)"/>, with the whole number of the document's own member
    /// <paramref name="numberMember"/> read on the way (0 when it has none).</summary>
    public static string DocumentText(JsonObject members, string name, int maxLength, string numberMember, out long number)
    {
        string text = String(members, name, maxLength, allowEmpty: false);
        return StrictJson.IsObject(text, numberMember, out number) ? text : throw NotADocument(name);
    }

    private static InvalidMemberException NotADocument(string name) =>
        new(name, "is not one JSON object of unique members and whole text");
}
