using System.Collections;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Sockets;

// Replies carry no request key, so none is ever matched: every request ends in its time-out.
public partial class WebSocketServiceBase
{
    /// <summary>Seconds from sending a request until it is forgotten.</summary>
    private const float responseTimeout = 10;

    private const float SEND_GAP_SECONDS = 0.1f;

    /// <summary>The start time of a request that has not gone out, which no time-out counts from.</summary>
    private const float NOT_SENT = -1;

    private readonly Dictionary<int, WebRequestData> responses = [];
    private readonly List<WebRequestQueueItem> sendQueue = [];

    private Routine? worker;

    /// <summary>Whether the text that the worker last handed to the socket was written.</summary>
    private bool wasWritten;

    /// <summary>Queues a text. It waits in the queue for as long as the connection is closed.</summary>
    public void Send(string data, Action<WebResponse>? response = null, bool high_priority = false)
    {
        int key = (int)(Time.Now * 1000);
        var request = new WebRequestData { response = response };
        while (!responses.TryAdd(key, request))
            key++;
        sendQueue.Insert(high_priority ? 0 : sendQueue.Count, new WebRequestQueueItem(data, request));
    }

    /// <summary>Sends at once, past the queue.</summary>
    public void SendBinary(byte[] bytes)
    {
        foreach (var handler in binaryHandlers.ToArray())
            handler.OnSendData(bytes);
        ws?.Send(bytes);
    }

    protected bool IsQueued(string text) => sendQueue.Exists(item => item.request == text);

    private void StartSendingIfDue()
    {
        if (sendQueue.Count > 0 && IsConnected && worker is not { IsRunning: true })
            worker = StartRoutine(SendQueued());
    }

    /// <summary>A text leaves the queue once it is written, so one sent as the connection drops goes out on the next.</summary>
    private IEnumerator SendQueued()
    {
        while (sendQueue is [var head, ..] && IsConnected)
        {
            Log.Info("[network] Dequeueing " + Secrets.MaskJson(head.request));
            head.data.startTime = lastPing = Now;
            yield return Write(head.request);
            if (!wasWritten)
            {
                head.data.startTime = NOT_SENT;
                yield break;
            }

            sendQueue.Remove(head);
            yield return Wait.RealSeconds(SEND_GAP_SECONDS);
        }
    }

    private async Task Write(string text) => wasWritten = await ws!.Send(text);

    private void TimeOutOneRequest()
    {
        foreach (var (key, request) in responses)
        {
            if (request.startTime < 0 || Now <= request.startTime + responseTimeout)
                continue;

            responses.Remove(key);
            if (request.response is not null)
            {
                Log.Warning($"{TypeName} Request msgId:{key} timed out");
                request.response(WebResponse.Timeout());
            }

            return;
        }
    }
}
