namespace Laneweaver.GameService.Sockets;

public interface ITextWebsocketHandler
{
    /// <summary>Tells whether it handled the text.</summary>
    bool OnReceiveMessage(string text);
}

public interface IBinaryWebsocketHandler
{
    void OnReceiveData(byte[] bytes);

    void OnSendData(byte[] bytes);
}
