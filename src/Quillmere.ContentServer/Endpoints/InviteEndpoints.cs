using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Options;
using Quillmere.ContentServer.Configuration;
using Quillmere.ContentServer.Data;
using Quillmere.ContentServer.Documents;
using Quillmere.ContentServer.Mail;

namespace Quillmere.ContentServer.Endpoints;

/// <summary>POST /api/email/send-invite: validates the form, builds the e-mail and hands it to the configured sender.</summary>
public static class InviteEndpoints
{
    /// <summary>The limit is the endpoint's own filter rather than matched by path, so every spelling the router accepts ("/…/send-invite/", other case) counts.</summary>
    public static void Map(WebApplication app) =>
        app.MapPost(ServerDefaults.InvitePath, SendAsync).AddEndpointFilter<InviteLimitFilter>();

    private static async Task<IResult> SendAsync(HttpRequest request, ContentStore store, IInviteSender sender, InviteDays days,
        IOptions<ContentServerOptions> options, ILogger<InviteDays> logger, CancellationToken ct)
    {
        var (outcome, result) = await AnswerAsync(request, store, sender, options, ct);
        try
        {
            // The count is for the console's chart: once an invitation is sent, no failure of the count may turn its reply into an error.
            await days.CountAsync(outcome, DateTimeOffset.UtcNow, CancellationToken.None);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            logger.LogWarning("An invitation ({Outcome}) was not counted: {Reason}", outcome, e.GetBaseException().Message);
        }
        return result;
    }

    /// <summary>The reply, and what became of the invitation for the console's count.</summary>
    private static async Task<(InviteOutcome, IResult)> AnswerAsync(HttpRequest request, ContentStore store, IInviteSender sender,
        IOptions<ContentServerOptions> options, CancellationToken ct)
    {
        var limit = options.Value.Invites.MaxBodyBytes;
        if (request.ContentLength > limit)
            return (InviteOutcome.BadForm, JsonDocumentResult.Error(StatusCodes.Status413PayloadTooLarge, $"the request body is limited to {limit} bytes"));
        if (!request.HasFormContentType)
            return (InviteOutcome.BadForm, JsonDocumentResult.Error(StatusCodes.Status400BadRequest, "expected a form body (application/x-www-form-urlencoded)"));

        IFormCollection form;
        try
        {
            // The form limits also hold for bodies sent without a length.
            form = await request.ReadFormAsync(new FormOptions
            {
                ValueCountLimit = ServerDefaults.MaxFormFields,
                KeyLengthLimit = ServerDefaults.MaxFormKeyLength,
                ValueLengthLimit = (int)Math.Min(limit, int.MaxValue),
                MultipartBodyLengthLimit = limit,
                BufferBodyLengthLimit = limit,
            }, ct);
        }
        catch (InvalidDataException)
        {
            return (InviteOutcome.BadForm, JsonDocumentResult.Error(StatusCodes.Status413PayloadTooLarge, $"the request body is limited to {limit} bytes"));
        }
        catch (BadHttpRequestException e)
        {
            return (InviteOutcome.BadForm, JsonDocumentResult.Error(e.StatusCode, "the request body could not be read"));
        }
        catch (IOException) when (!ct.IsCancellationRequested)
        {
            // A multipart body that breaks off before its end.
            return (InviteOutcome.BadForm, JsonDocumentResult.Error(StatusCodes.Status400BadRequest, "the request body is not a whole form"));
        }

        var quote = await store.GetSettingAsync(ContentSchema.QuoteSetting, ct) ?? ServerDefaults.DefaultInvitationText;
        var validation = InviteValidator.Validate(form, quote);
        if (validation.Request is not { } invite)
            return (validation.Field == InviteValidator.ToEmail ? InviteOutcome.BadAddress : InviteOutcome.BadForm,
                JsonDocumentResult.Error(StatusCodes.Status400BadRequest, $"{validation.Field}: {validation.Reason}", validation.Field));

        try
        {
            var delivery = await sender.SendAsync(InviteMessageBuilder.Build(invite, options.Value.Smtp), ct);
            var status = delivery == InviteDelivery.Sent ? "sent" : "written";
            return (InviteOutcome.Sent, JsonDocumentResult.Ok(new JsonObject { ["results"] = new JsonObject { ["status"] = status } }));
        }
        catch (InviteDeliveryException e)
        {
            return (InviteOutcome.DeliveryFailed, JsonDocumentResult.Error(StatusCodes.Status502BadGateway, e.Message));
        }
    }
}
