using Microsoft.AspNetCore.Mvc;
using Microsoft.AspNetCore.Mvc.Filters;
using Microsoft.AspNetCore.Mvc.Core.Infrastructure;

namespace Quillmere.ContentServer.Publishing;

/// <summary>
/// A form posted without a valid antiforgery token (one from an old page, another site's, or none) is refused with
/// 400 and a page that says so and that nothing was saved, instead of an empty reply.
/// </summary>
public sealed class ExpiredFormFilter : IAlwaysRunResultFilter
{
    public void OnResultExecuting(ResultExecutingContext context)
    {
        if (context.Result is not IAntiforgeryValidationFailedResult)
            return;
        var again = System.Net.WebUtility.HtmlEncode(context.HttpContext.Request.Path.Value ?? ServerDefaults.ConsolePath);
        context.Result = new ContentResult
        {
            StatusCode = StatusCodes.Status400BadRequest,
            ContentType = "text/html; charset=utf-8",
            Content = $"""
                <!DOCTYPE html>
                <html lang="en"><head><meta charset="utf-8"><title>Form expired · Quillmere console</title>
                <link rel="stylesheet" href="{ServerDefaults.ConsoleStylePath}"></head>
                <body><main><h1>This form has expired</h1>
                <p role="alert">{ExpiredMessage}</p>
                <p><a href="{again}">Open the page again</a></p></main></body></html>
                """,
        };
    }

    public const string ExpiredMessage = "The form was sent without its security token, or with one from an older page. Nothing was saved.";

    public void OnResultExecuted(ResultExecutedContext context)
    {
    }
}
