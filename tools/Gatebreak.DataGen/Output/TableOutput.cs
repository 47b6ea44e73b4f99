using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Gatebreak.Game.Data;

namespace Gatebreak.DataGen;

/// <summary>
/// Writes tables in the resource format the game reads: one UTF-8 JSON object per table, keyed by the row
/// index as a decimal string, each row repeating its index. One row per line keeps the files diffable; the
/// bytes depend only on the rows (fixed property order, invariant number text, "\n" line ends, no BOM).
/// </summary>
public static class TableOutput
{
    public const string FolderName = TableTypes.Folder;

    // Korean text and signs such as "+" stay readable instead of being written as \u escapes.
    private static readonly JsonSerializerOptions RowOptions = new(TableJson.Options)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = false,
    };

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The resource bytes of one table.</summary>
    public static byte[] Serialize(Type type, IReadOnlyList<TableData> rows)
    {
        var text = new StringBuilder("{");
        for (int i = 0; i < rows.Count; i++)
        {
            text.Append(i == 0 ? "\n" : ",\n");
            text.Append("  \"").Append(rows[i].index.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append("\": ");
            text.Append(JsonSerializer.Serialize(rows[i], type, RowOptions));
        }
        text.Append(rows.Count == 0 ? "}\n" : "\n}\n");
        return Utf8NoBom.GetBytes(text.ToString());
    }

    /// <summary>Writes every table as folder/&lt;type name&gt;.json and returns how many were written.</summary>
    public static int WriteAll(TableSet tables, string folder)
    {
        Directory.CreateDirectory(folder);
        int count = 0;
        foreach ((Type type, IReadOnlyList<TableData> rows) in tables.Tables)
        {
            File.WriteAllBytes(Path.Combine(folder, type.Name + ".json"), Serialize(type, rows));
            count++;
        }
        return count;
    }
}
