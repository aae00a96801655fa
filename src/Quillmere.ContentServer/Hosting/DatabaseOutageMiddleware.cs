using System.Globalization;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Documents;

namespace Quillmere.ContentServer.Hosting;

/// <summary>
/// Turns a request that failed because the database cannot be reached into 503 with a small JSON body. Nothing is
/// kept about the outage: the next request tries the database again, so the server answers again once it is back.
/// </summary>
public sealed class DatabaseOutageMiddleware(RequestDelegate next, IContentDatabase database, ILogger<DatabaseOutageMiddleware> logger)
{
    // Under load every request fails at once; one line now and then says enough.
    private static readonly TimeSpan LogEvery = TimeSpan.FromSeconds(10);
    private long _nextLogAt;

    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (Exception e) when (IsOutage(e) && !context.Response.HasStarted)
        {
            LogNowAndThen(e);
            context.Response.Clear();
            context.Response.Headers.RetryAfter = ServerDefaults.OutageRetryAfterSeconds.ToString(CultureInfo.InvariantCulture);
            await JsonDocumentResult.Error(StatusCodes.Status503ServiceUnavailable, "the content database cannot be reached; try again shortly")
                .ExecuteAsync(context);
        }
    }

    private bool IsOutage(Exception e)
    {
        for (var current = e; current is not null; current = current.InnerException)
        {
            if (database.IsOutage(current))
                return true;
        }
        return false;
    }

    private void LogNowAndThen(Exception e)
    {
        var now = Environment.TickCount64;
        var due = Interlocked.Read(ref _nextLogAt);
        if (now >= due && Interlocked.CompareExchange(ref _nextLogAt, now + (long)LogEvery.TotalMilliseconds, due) == due)
            logger.LogWarning("The {Database} cannot be reached; answering 503: {Reason}", database.Description, e.GetBaseException().Message);
    }
}
