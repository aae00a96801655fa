using Quillmere.ContentServer.Data;

namespace Quillmere.ContentServer.Hosting;

/// <summary>
/// Once the server has started, walks the content once so that what it passes over (items an older server imported
/// that the app could not play) is logged at start rather than at the first request. It never delays the start.
/// </summary>
public sealed class ContentAudit(PlayableContent content, ILogger<ContentAudit> logger) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        try
        {
            await content.AuditAsync(stoppingToken);
        }
        catch (Exception e) when (e is not OperationCanceledException || !stoppingToken.IsCancellationRequested)
        {
            logger.LogWarning("The content could not be checked at start ({Reason}); it is checked as it is served", e.GetBaseException().Message);
        }
    }
}
