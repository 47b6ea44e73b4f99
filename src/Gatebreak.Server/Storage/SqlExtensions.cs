/*
 * Helpers that the stores and the schema migrator use to run SQL on an open connection. The
 * execute, scalar and query methods build their command through Command, await it and dispose it,
 * while the connection and transaction stay the caller's to close or commit. The two reader
 * extensions turn integer columns into long whatever integer type the driver returns.
 */
using System.Data.Common;

namespace Gatebreak.Server.Storage;

/// <summary>Parameterised statements: every value travels as a parameter, never inside the SQL text.</summary>
internal static class SqlExtensions
{
    /// <summary>
    /// The caller owns the returned command and must dispose it. A null transaction means the
    /// statement runs outside an explicit one.
    /// </summary>
    public static DbCommand Command(this DbConnection connection, DbTransaction? tx, string sql,
        params (string name, object? value)[] args)
    {
        DbCommand command = connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        foreach ((string name, object? value) in args)
        {
            DbParameter p = command.CreateParameter();
            p.ParameterName = name;
            // ADO.NET expresses SQL NULL as DBNull, not as a C# null.
            p.Value = value ?? DBNull.Value;
            command.Parameters.Add(p);
        }
        return command;
    }

    /// <summary>
    /// Returns the number of rows changed, which callers use as an answer: an insert with ON
    /// CONFLICT DO NOTHING gives 1 when the row is new and 0 when it was there.
    /// </summary>
    public static async Task<int> ExecuteAsync(this DbConnection connection, DbTransaction? tx, string sql,
        params (string name, object? value)[] args)
    {
        await using DbCommand command = connection.Command(tx, sql, args);
        return await command.ExecuteNonQueryAsync();
    }

    public static async Task<object?> ScalarAsync(this DbConnection connection, DbTransaction? tx, string sql,
        params (string name, object? value)[] args)
    {
        await using DbCommand command = connection.Command(tx, sql, args);
        object? value = await command.ExecuteScalarAsync();
        // No row already gives null, so mapping DBNull to null as well lets callers cover both
        // cases with one fallback, such as ?? 0L.
        return value is DBNull ? null : value;
    }

    /// <summary>The first row read by <paramref name="read"/>, or the default when there is none.</summary>
    public static async Task<T?> QueryFirstAsync<T>(this DbConnection connection, DbTransaction? tx, string sql,
        Func<DbDataReader, T> read, params (string name, object? value)[] args)
    {
        await using DbCommand command = connection.Command(tx, sql, args);
        await using DbDataReader reader = await command.ExecuteReaderAsync();
        // For a value type the default is a value such as 0, so it can't be told from a row that
        // holds it.
        return await reader.ReadAsync() ? read(reader) : default;
    }

    public static async Task<List<T>> QueryAsync<T>(this DbConnection connection, DbTransaction? tx, string sql,
        Func<DbDataReader, T> read, params (string name, object? value)[] args)
    {
        await using DbCommand command = connection.Command(tx, sql, args);
        await using DbDataReader reader = await command.ExecuteReaderAsync();
        var rows = new List<T>();
        while (await reader.ReadAsync()) rows.Add(read(reader));
        return rows;
    }

    public static long? GetNullableInt64(this DbDataReader reader, int ordinal) =>
        reader.IsDBNull(ordinal) ? null : Convert.ToInt64(reader.GetValue(ordinal));

    /// <summary>
    /// For columns that are NOT NULL: Convert.ToInt64 throws on DBNull, where GetNullableInt64
    /// returns null.
    /// </summary>
    public static long GetLong(this DbDataReader reader, int ordinal) => Convert.ToInt64(reader.GetValue(ordinal));
}
