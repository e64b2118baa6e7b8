using System.Net;
using Pellomira.Server.Wire;

namespace Pellomira.Server;

/// <summary>Ends a request before it has changed anything. The message goes to the caller, so it never quotes what was sent.</summary>
sealed class RefusalException(HttpStatusCode code, string message, int status = AnswerStatus.Refused) : Exception(message)
{
    public ServerAnswer Answer => ServerAnswer.Refusal(code, Message, status);

    public static RefusalException BadInput(string message) => new(HttpStatusCode.BadRequest, message);

    public static RefusalException Forbidden(string message) => new(HttpStatusCode.Forbidden, message);
}
