/*
 * Reports a failed delivery, keeping the underlying mail or network exception as its cause.
 */
namespace Quillmere.ContentServer.Mail;

public sealed class InviteDeliveryException(string message, Exception inner) : Exception(message, inner);
