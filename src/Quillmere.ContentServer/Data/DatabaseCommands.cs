/*
 * Builds and runs commands through the ADO.NET base classes, so the same calls serve SQLite and
 * PostgreSQL. ExecuteAsync gets its command from Command and disposes it when done; a direct
 * caller of Command owns the result and disposes it, after any reader opened on it.
 */
using System.Data.Common;

namespace Quillmere.ContentServer.Data;

/// <summary>Parameterised commands on either engine; values always travel as parameters, never inside the SQL text.</summary>
public static class DatabaseCommands
{
    public static DbCommand Command(DbConnection connection, string sql, DbTransaction? transaction = null,
        params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            // ADO.NET wants DBNull.Value, not null, for an SQL NULL; NullableString makes the
            // opposite turn when a column is read.
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    public static async Task ExecuteAsync(DbConnection connection, DbTransaction? transaction, string sql, CancellationToken ct,
        params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(connection, sql, transaction, parameters);
        await command.ExecuteNonQueryAsync(ct);
    }

    public static string? NullableString(DbDataReader reader, int ordinal) => reader.IsDBNull(ordinal) ? null : reader.GetString(ordinal);
}
