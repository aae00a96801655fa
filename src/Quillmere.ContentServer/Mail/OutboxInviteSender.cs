using System.Globalization;
using MimeKit;

namespace Quillmere.ContentServer.Mail;

/// <summary>
/// With no SMTP server configured, each invitation is written to the outbox folder as an .eml file. A message is
/// written in a working folder beside the outbox, flushed to disk and only then moved in, so the outbox never
/// holds half a message, whatever stops the server.
/// </summary>
public sealed class OutboxInviteSender : IInviteSender
{
    public const string WorkingFolderSuffix = ".incoming";
    private static readonly TimeSpan UnfinishedAge = TimeSpan.FromHours(1);

    private readonly string _outboxFolder;
    private readonly string _workingFolder;
    private readonly ILogger<OutboxInviteSender> _logger;

    public OutboxInviteSender(string outboxFolder, ILogger<OutboxInviteSender> logger)
    {
        _outboxFolder = outboxFolder;
        _workingFolder = Path.TrimEndingDirectorySeparator(outboxFolder) + WorkingFolderSuffix;
        _logger = logger;
        RemoveUnfinished();
    }

    public async Task<InviteDelivery> SendAsync(MimeMessage message, CancellationToken ct)
    {
        Directory.CreateDirectory(_outboxFolder);
        Directory.CreateDirectory(_workingFolder);
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture);
        var name = $"{stamp}-{Guid.NewGuid():N}.eml";
        var temp = Path.Combine(_workingFolder, name);
        var path = Path.Combine(_outboxFolder, name);
        try
        {
            await using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                await message.WriteToAsync(file, ct);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path);
        }
        finally
        {
            File.Delete(temp);
        }
        _logger.LogInformation("Invitation written to {Path}", path);
        return InviteDelivery.Written;
    }

    /// <summary>
    /// Messages a stopped server left half written (their senders were answered with an error, never success).
    /// Only old ones: another server sharing the data folder may be writing the newer ones.
    /// </summary>
    private void RemoveUnfinished()
    {
        if (!Directory.Exists(_workingFolder)) return;
        foreach (var file in new DirectoryInfo(_workingFolder).GetFiles().Where(f => f.LastWriteTimeUtc < DateTime.UtcNow - UnfinishedAge))
        {
            file.Delete();
            _logger.LogWarning("Removed the unfinished invitation {File}", file.FullName);
        }
    }
}
