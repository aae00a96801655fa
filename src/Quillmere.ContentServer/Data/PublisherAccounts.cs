using System.Globalization;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using static Quillmere.ContentServer.Data.DatabaseCommands;

namespace Quillmere.ContentServer.Data;

/// <summary>
/// The publishers who may use the console: a name and a PBKDF2 hash of the password (ASP.NET Core's PasswordHasher),
/// never the password itself. Each account has a stamp that changes with its password, so a log-in made before the
/// change, or before the account was removed, no longer counts.
/// </summary>
public sealed class PublisherAccounts(IContentDatabase database)
{
    private static readonly PasswordHasher<string> Hasher = new();

    // A name that has no account is checked against this hash, so a wrong name costs the same time as a wrong password.
    private static readonly string UnknownNameHash = Hasher.HashPassword("", Convert.ToHexString(RandomNumberGenerator.GetBytes(16)));

    /// <summary>Why the name cannot be an account's, or null when it can.</summary>
    public static string? NameProblem(string name) =>
        name.Length is < 1 or > ServerDefaults.MaxPublisherNameLength || name.Trim() != name || name.Any(char.IsControl)
            ? $"a publisher's name is 1 to {ServerDefaults.MaxPublisherNameLength} characters, without control characters or blanks at either end"
            : null;

    /// <summary>Why the password cannot be used, or null when it can.</summary>
    public static string? PasswordProblem(string password) =>
        password.Length < ServerDefaults.MinPublisherPasswordLength
            ? $"a password has at least {ServerDefaults.MinPublisherPasswordLength} characters"
            : null;

    public async Task<bool> AnyAsync(CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection, "SELECT COUNT(*) FROM publishers");
        return Convert.ToInt64(await command.ExecuteScalarAsync(ct), CultureInfo.InvariantCulture) > 0;
    }

    /// <summary>Adds the account, or gives an existing one a new password; true when it was new.</summary>
    public async Task<bool> SetPasswordAsync(string name, string password, DateTimeOffset now, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var transaction = await connection.BeginTransactionAsync(ct);
        bool existed;
        await using (var command = Command(connection, "SELECT COUNT(*) FROM publishers WHERE name = @name", transaction, ("@name", name)))
            existed = Convert.ToInt64(await command.ExecuteScalarAsync(ct), CultureInfo.InvariantCulture) > 0;
        await ExecuteAsync(connection, transaction,
            "INSERT INTO publishers (name, password_hash, stamp, changed_at) VALUES (@name, @hash, @stamp, @at) " +
            "ON CONFLICT (name) DO UPDATE SET password_hash = excluded.password_hash, stamp = excluded.stamp, changed_at = excluded.changed_at",
            ct, ("@name", name), ("@hash", Hasher.HashPassword(name, password)), ("@stamp", NewStamp()), ("@at", now.ToUnixTimeMilliseconds()));
        // A new password is how an operator lets a publisher in again whom failed tries of someone else keep out.
        await ExecuteAsync(connection, transaction, "DELETE FROM login_attempts WHERE subject = @subject", ct,
            ("@subject", LoginAttempts.NameSubject(name)));
        await AuditTrail.WriteAsync(connection, transaction, now, AuditTrail.CommandLine,
            existed ? "changed a publisher's password" : "added a publisher", name, ct);
        await transaction.CommitAsync(ct);
        return !existed;
    }

    /// <returns>False when there was no such account.</returns>
    public async Task<bool> RemoveAsync(string name, DateTimeOffset now, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var transaction = await connection.BeginTransactionAsync(ct);
        int removed;
        await using (var command = Command(connection, "DELETE FROM publishers WHERE name = @name", transaction, ("@name", name)))
            removed = await command.ExecuteNonQueryAsync(ct);
        if (removed > 0)
            await AuditTrail.WriteAsync(connection, transaction, now, AuditTrail.CommandLine, "removed a publisher", name, ct);
        await transaction.CommitAsync(ct);
        return removed > 0;
    }

    /// <summary>The account's stamp when the password is right; null for a wrong name or password alike, after the same work.</summary>
    public async Task<string?> VerifyAsync(string name, string password, CancellationToken ct)
    {
        string? hash = null, stamp = null;
        await using (var connection = await database.OpenAsync(ct))
        await using (var command = Command(connection, "SELECT password_hash, stamp FROM publishers WHERE name = @name", parameters: ("@name", name)))
        await using (var reader = await command.ExecuteReaderAsync(ct))
        {
            if (await reader.ReadAsync(ct))
                (hash, stamp) = (reader.GetString(0), reader.GetString(1));
        }
        var result = Hasher.VerifyHashedPassword(name, hash ?? UnknownNameHash, password);
        return hash is not null && result != PasswordVerificationResult.Failed ? stamp : null;
    }

    /// <summary>The account's current stamp, or null when it has been removed.</summary>
    public async Task<string?> StampAsync(string name, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await using var command = Command(connection, "SELECT stamp FROM publishers WHERE name = @name", parameters: ("@name", name));
        return await command.ExecuteScalarAsync(ct) as string;
    }

    private static string NewStamp() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
}
