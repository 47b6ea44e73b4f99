using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gatebreak.Game.Player.Save;

/// <summary>
/// A save set as one file a player can keep or carry to another computer: the five documents as the server
/// stores them, the file's format name and version, and a SHA-256 checksum over the documents, so a damaged,
/// edited or foreign file is told apart from a save before anything is changed. The local backups use the
/// same form, so any backup can be imported.
/// </summary>
public static class SaveFile
{
    /// <summary>The name every save file carries in its "format" member.</summary>
    public const string FormatName = "gatebreak-save";

    /// <summary>The version of the file's form this game writes and the newest it reads.</summary>
    public const int FormatVersion = 1;

    /// <summary>The five document names in the order the checksum reads them.</summary>
    private static readonly string[] DocumentNames = { "userPlayer", "barracksDic", "buyData", "advertiseTime", "specialAbility" };

    /// <summary>Why a file was refused.</summary>
    public enum Refusal { None, NotASave, NewerVersion, Damaged }

    /// <summary>The file's text for a save set, written at the given instant (kept as a note for the player).</summary>
    public static string Write(SaveSet set, DateTime savedAtUtc)
    {
        var documents = new JsonObject();
        string[] texts = Texts(set);
        for (int i = 0; i < DocumentNames.Length; i++) documents[DocumentNames[i]] = texts[i];
        var file = new JsonObject
        {
            ["format"] = FormatName,
            ["version"] = FormatVersion,
            ["savedAt"] = savedAtUtc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'"),
            ["documents"] = documents,
            ["checksum"] = Checksum(texts),
        };
        return file.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>Reads a save file; the set is null and the refusal says why when the file is not a whole save.</summary>
    public static (SaveSet? set, Refusal refusal) Read(string text)
    {
        JsonObject? file;
        try
        {
            file = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            // a file cut short reads as broken JSON: damaged when it began as a save, foreign otherwise
            return (null, text.Contains($"\"{FormatName}\"", StringComparison.Ordinal) ? Refusal.Damaged : Refusal.NotASave);
        }
        if (file == null || TextOf(file, "format") != FormatName) return (null, Refusal.NotASave);
        if (file["version"] is not JsonValue versionValue || !versionValue.TryGetValue(out int version) || version < 1)
            return (null, Refusal.Damaged);
        if (version > FormatVersion) return (null, Refusal.NewerVersion);
        if (file["documents"] is not JsonObject documents) return (null, Refusal.Damaged);

        var texts = new string[DocumentNames.Length];
        for (int i = 0; i < DocumentNames.Length; i++)
        {
            string? document = TextOf(documents, DocumentNames[i]);
            if (document == null) return (null, Refusal.Damaged);
            texts[i] = document;
        }
        if (TextOf(file, "checksum") != Checksum(texts)) return (null, Refusal.Damaged);
        return (new SaveSet(texts[0], texts[1], texts[2], texts[3], texts[4]), Refusal.None);
    }

    private static string[] Texts(SaveSet set) =>
        new[] { set.userPlayer, set.barracksDic, set.buyData, set.advertiseTime, set.specialAbility };

    private static string? TextOf(JsonObject node, string name) =>
        node[name] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>SHA-256 over each document's name, length and text, so no two different sets share a sum by
    /// moving text from one document to the next.</summary>
    private static string Checksum(string[] texts)
    {
        var all = new StringBuilder();
        for (int i = 0; i < texts.Length; i++)
            all.Append(DocumentNames[i]).Append(':').Append(texts[i].Length).Append(':').Append(texts[i]).Append('\n');
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(all.ToString())));
    }
}
