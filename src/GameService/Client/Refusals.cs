using Laneweaver.Engine.Net;

namespace Laneweaver.GameService.Client;

/// <summary>
/// Tells the answers that a service is meant to give from real failures, and logs each at its level. A service says no in a
/// reply record (not signed in, nothing found), and with no service at all the game plays offline: neither is a fault, so both
/// are warnings. An error goes to the service as a report, and a service has no use for its own refusals at every start.
/// </summary>
public static class Refusals
{
    /// <summary>A reply record with a status above 0 or an error text: the service answered, and said no.</summary>
    public static bool IsRefusal(string body) =>
        ServiceJson.TryParse(body, out Response? answer) && (answer.status > 0 || answer.IsError);

    /// <summary>
    /// A call that failed: a warning when no service was reached, which is how the game plays without one, and an error when the
    /// one that was reached failed.
    /// </summary>
    public static void LogFailure(HttpReply reply, string message) => Write(reply.Failure == HttpFailure.Connection, message);

    /// <summary>
    /// A reply that gave nothing to use: the call's failure, or else a body that is not what was asked for, which is a warning
    /// when it is the service's refusal and an error for anything else.
    /// </summary>
    public static void LogUnusable(HttpReply reply, string bodyMessage)
    {
        if (reply.IsOk)
            Write(IsRefusal(reply.Text), bodyMessage);
        else
            LogFailure(reply, reply.Error!);
    }

    private static void Write(bool isExpected, string message)
    {
        if (isExpected)
            Log.Warning(message);
        else
            Log.Error(message);
    }
}
