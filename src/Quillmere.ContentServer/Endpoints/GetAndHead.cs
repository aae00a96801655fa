namespace Quillmere.ContentServer.Endpoints;

/// <summary>Every document and file answers HEAD as it answers GET: the same status and headers, without the body (Kestrel drops it).</summary>
public static class GetAndHead
{
    private static readonly string[] Methods = [HttpMethods.Get, HttpMethods.Head];

    public static RouteHandlerBuilder MapGetAndHead(this IEndpointRouteBuilder app, string pattern, Delegate handler) =>
        app.MapMethods(pattern, Methods, handler);

    /// <summary>404 with an explicit empty length, which Kestrel adds by itself to a GET but not to a HEAD.</summary>
    public static readonly IResult NotFound = new EmptyReply(StatusCodes.Status404NotFound);

    private sealed class EmptyReply(int status) : IResult
    {
        public Task ExecuteAsync(HttpContext context)
        {
            context.Response.StatusCode = status;
            context.Response.ContentLength = 0;
            return Task.CompletedTask;
        }
    }
}
