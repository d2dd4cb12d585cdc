using System.Collections.Concurrent;

namespace Laneweaver.Engine.Net;

/// <summary>
/// Sends calls a few at a time, each the moment that a place is free. A place passes from one call to the next off the main
/// thread, with no frame in between, so that a long run of small files comes at the network's pace and not the frame's. A call
/// that waits for a place has not begun: its idle limit starts with its turn.
/// </summary>
public sealed class HttpQueue(int places)
{
    private readonly ConcurrentQueue<(Func<Task<HttpReply>> Transfer, TaskCompletionSource<HttpReply> Reply)> waiting = new();
    private int working;

    public Task<HttpReply> Send(HttpCall call)
    {
        if (call.AnswerAtOnce() is { } answer)
            return Task.FromResult(answer);

        // The reply is set off the main thread; its awaiter resumes on the main thread all the same.
        var reply = new TaskCompletionSource<HttpReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        waiting.Enqueue((call.Transfer(), reply));
        if (working < places)
            Work().Forget();
        return reply.Task;
    }

    /// <summary>One place, for as long as calls are waiting. A call queued while it was finding none gets a place of its own.</summary>
    private async Task Work()
    {
        working++;
        await Background.Run(TakeTurns);
        working--;
        if (!waiting.IsEmpty && working < places)
            Work().Forget();
    }

    private async Task<bool> TakeTurns()
    {
        while (waiting.TryDequeue(out var turn))
            turn.Reply.SetResult(await turn.Transfer());
        return true;
    }
}
