namespace Quillmere.ContentServer.Endpoints;

/// <summary>Every document and file answers HEAD as it answers GET: the same status and headers, without the body (Kestrel drops it).</summary>
public static class GetAndHead
{
    private static readonly string[] Methods = [HttpMethods.Get, HttpMethods.Head];

    public static RouteHandlerBuilder MapGetAndHead(this IEndpointRouteBuilder app, string pattern, Delegate handler) =>
        app.MapMethods(pattern, Methods, handler);
}
