/*
 * Checks the lobby service over a real socket bridge to a fake server: message format and order,
 * reconnection, timeouts, odd input, and the player list built from it. Connect starts the service
 * and waits for both ends, Push delivers a server message and waits for its arrival, and Heard
 * returns what the server received. Tests move app time with the Step calls and wait for socket
 * work with SpinUntil, so a step that depends on the other end needs its wait first.
 */
using Laneweaver.Engine.Input;
using Laneweaver.GameService.Lobby;
using Laneweaver.GameService.Sockets;

namespace Laneweaver.GameService.Tests.Lobby;

public class LobbyTests : ServiceTest
{
    private const string INIT = """{"message":"init"}""";
    /// <summary>
    /// Receiving this gives the lobby id 5 and makes it announce itself with an init message.
    /// </summary>
    private const string AUTH = """{"message":"auth","id":5,"token":"lobby-secret"}""";

    [Fact]
    public void MessagesGoOutAsTheProtocolWritesThem()
    {
        Run(app =>
        {
            // Quick matching adds modes and the other fields to the init message; a default lobby
            // sends the bare INIT.
            var lobby = Connect(app, new() { autoQuickMatch = true });
            Push(app, lobby, AUTH);
            // Lets the init message leave first; otherwise the urgent message below could overtake
            // it.
            app.Step(2);
            lobby.CreateRoom();
            lobby.JoinRoom("r");
            lobby.GameSettings(LobbyService.CreateSettings(LobbyGameState.Starting));
            lobby.PlayerState(2);
            // The message key is reserved for the protocol, so a config using it is refused and
            // nothing of it shows up in the list below.
            Assert.Throws<ArgumentException>(() => lobby.PlayerConfig(new() { ["message"] = "mine" }));
            // Queued last but heard second, ahead of the four ordinary messages still waiting.
            lobby.Send("""{"token":"urgent-secret"}""", high_priority: true);

            Assert.Equal(
            [
                """{"modes":["1x1"],"app_name":null,"quick":true,"data":null,"message":"init"}""",
                """{"token":"urgent-secret"}""",
                """{"message":"room_create"}""",
                """{"room":"r","message":"room_join"}""",
                """{"state":2,"message":"game_settings"}""",
                """{"message":"player_state","state":2}""",
            ], Heard(app, lobby));
            Assert.Equal("lobby-secret", lobby.Token);
            app.AssertNotLogged("secret");

            lobby.SceneObject.Destroy();
            app.SpinUntil(() => Service.Lobby.Heard.Contains("close 1000"));
        });
        Assert.Equal("?app_name=laneweaver", Service.Requests().Single().Query);
        Assert.DoesNotContain("lobby-secret", File.ReadAllText(Data.PathOf("preferences.json")));
    }

    /// <summary>
    /// In the true case an init is already queued behind "second" when the link drops, and the new
    /// auth asks for another; the server must still hear just one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReconnectionKeepsTheQueueAndAnnouncesOnce(bool wasAnnouncementQueued) => Run(app =>
    {
        var lobby = Connect(app);
        lobby.Send("first");
        lobby.Send("second");
        // Makes sure "first" has reached the server before the link is cut, as the final list
        // expects it exactly once.
        app.SpinUntil(() => Service.Lobby.Heard.Count == 1);
        if (wasAnnouncementQueued)
            Push(app, lobby, AUTH);
        app.Step();

        Service.Lobby.Drop();
        app.SpinUntil(() => !lobby.IsConnected);
        app.StepSeconds(4);
        // Four seconds after the drop the id is cleared and no new connection has been tried, so
        // the retry waits longer than that.
        Assert.Equal((0, 1), (lobby.Id, Service.Requests().Count));

        app.StepUntil(() => lobby.IsConnected);
        app.SpinUntil(() => Service.Lobby.IsOpen);
        Push(app, lobby, AUTH);
        Assert.Equal(["first", "second", INIT], Heard(app, lobby));
    });

    [Fact]
    public void AQuietConnectionSendsAHeartbeatAndRequestsTimeOut() => Run(app =>
    {
        var lobby = Connect(app);
        WebResponse? response = null;
        lobby.Send("ask", answer => response = answer);
        app.StepSeconds(9.5);
        Assert.Null(response);

        // Brings the total to 30.5 seconds: the unanswered request has timed out by then, and the
        // silence has produced a single heartbeat.
        app.StepSeconds(21);
        Assert.Equal(WebResponseResult.Timeout, response?.result);
        Assert.Equal(["ask", "Heartbeat"], Heard(app, lobby));
    });

    [Fact]
    public void LongMessagesArriveWholeAndAHugeOneClosesTheConnection() => Run(app =>
    {
        var lobby = Connect(app);
        // Each letter takes two bytes in UTF-8, so the message is 6025 bytes long. The text before
        // the map takes 23 bytes, so a cut at an even offset such as 4096 falls inside a letter,
        // and decoding piece by piece would garble it.
        string map = new('ж', 3000);
        MsgCreateBattle? battle = null;
        lobby.OnBattleFound += found => battle = found;
        Service.Lobby.Push(System.Text.Encoding.UTF8.GetBytes($$"""{"battleId":"b","map":"{{map}}"}"""));
        app.SpinUntil(() => battle is not null);
        Assert.Equal(map, battle!.map);

        // One byte over 1 MiB, which must log an error and end the connection.
        Service.Lobby.Push(new byte[1024 * 1024 + 1]);
        app.SpinUntil(() => app.Logged.Exists(entry => entry.IsError));
        Assert.False(lobby.IsConnected);
    });

    [Fact]
    public void APushOfAnyShapeIsLoggedAndTheNextOneStillCounts() => Run(app =>
    {
        var lobby = Connect(app);
        string[] pushes =
        [
            "battleId", """{"game_state":7}""", """{"auth":{}}""",
            """{"auth":1,"id":"x","token":"secret"}""", """{"token":"secret"}""", """{"\u0074oken":"secret"}""",
        ];
        foreach (var (index, push) in pushes.Index())
        {
            Service.Lobby.Push(push);
            // Waits for one more error per push, so each bad message is matched to its own log
            // entry before the next is sent.
            app.SpinUntil(() => app.Logged.Count(entry => entry.IsError) > index);
        }

        app.AssertNotLogged("secret");
        Assert.Equal((pushes.Length, ""), (app.TakeErrors().Count, lobby.Session));
        Push(app, lobby, AUTH);
        Assert.Equal(5, lobby.Id);
    });

    [Fact]
    public void PlayersAreTheLocalOnesUntilARoomSeatsThem() => Run(app =>
    {
        var inputs = new SceneObject("Input").Add<PlayerInputManager>();
        var manager = new SceneObject("Players").Add(new LobbyManager { maxPlayers = 3 });
        app.Step();
        var first = inputs.Join(Devices.Keyboard);
        manager.AddBot();
        manager.AddBot();
        inputs.Join(Devices.Keyboard);
        // Local players come before bots and the list stops at maxPlayers, so the second player to
        // join pushes out Bot2.
        Assert.Equal(["Player1", "Player2", "Bot1"], manager.Players.Select(player => player.name));

        first.SceneObject.SetActive(false);
        // Bot2 does not return to fill the freed place.
        Assert.Equal(["Player2", "Bot1"], manager.Players.Select(player => player.name));

        var lobby = Connect(app);
        Push(app, lobby, AUTH);
        // Slot 9 is another player and the master, 0 is an empty seat and yields no player, and 5
        // is this client, for which the first active local player stands in. Bots are no longer
        // listed.
        Push(app, lobby, """{"game_state":{"room":{"master":9,"slots":[9,0,5],"player_configs":{"5":{}}}}}""");
        Assert.True(lobby.IsInRoomAndNotMaster);
        Assert.Equal(
            [(null, true, 0), ("Player2", false, 33)],
            manager.Players.Select(player => (player.name, player.remote, player.UniqueId)));

        Service.Lobby.Drop();
        app.SpinUntil(() => !lobby.IsInRoom);
    });

    [Fact]
    public void AHandlerThatLeavesWhenToldIsNoError() => Run(app =>
    {
        var lobby = Connect(app);
        var leaving = new LeavingHandler(lobby);
        lobby.AddHandler(leaving);
        // The handler removes itself while the service is still notifying its handlers, which must
        // neither fail nor call it twice.
        Push(app, lobby, """{"game_state":{"rooms":[]}}""");
        Assert.Equal(1, leaving.Told);
        Assert.Empty(app.TakeErrors());
    });

    [Fact]
    public void NumbersArePackedLeastSignificantFirst()
    {
        // Four bytes for the integer and four for each of the quaternion's four floats.
        byte[] buffer = new byte[20];
        NetStreamUtils.IntToBuffer(0x01020304, buffer, 0);
        NetStreamUtils.QuaternionToBuffer(new Quaternion(1, 2, -2, 0.5f), buffer, 4);
        // The float 1 is 0x3F800000 and so is stored as 0000803F; -2 is 0xC0000000 and ends in its
        // sign byte, C0.
        Assert.Equal("04030201" + "0000803F" + "00000040" + "000000C0" + "0000003F", Convert.ToHexString(buffer));
        Assert.Equal(new Quaternion(1, 2, -2, 0.5f), NetStreamUtils.QuaternionFromBuffer(buffer, 4));
    }

    private sealed class LeavingHandler(LobbyService lobby) : ILobbyServiceHandler
    {
        public int Told { get; private set; }

        public void OnLobbyStateUpdate()
        {
            Told++;
            lobby.RemoveHandler(this);
        }
    }

    private LobbyService Connect(HeadlessApp app, LobbyService? lobby = null)
    {
        lobby ??= new LobbyService();
        lobby.autoConnect = true;
        Services.Start("lobby", lobby, new DefaultWebSocketBridge());
        // The client may report a connection before the server's end is open, and pushing or
        // dropping needs the latter.
        app.SpinUntil(() => lobby.IsConnected && Service.Lobby.IsOpen);
        return lobby;
    }

    private void Push(HeadlessApp app, LobbyService lobby, string text)
    {
        bool hasArrived = false;
        // Subscribes before pushing, so that an answer handled at once is not missed.
        lobby.OnSocketResponse += _ => hasArrived = true;
        Service.Lobby.Push(text);
        app.SpinUntil(() => hasArrived);
    }

    /// <summary>Lets the queue drain, and sends a byte after it to know when the server has heard it all.</summary>
    private List<string> Heard(HeadlessApp app, LobbyService lobby)
    {
        app.StepSeconds(1);
        lobby.SendBinary([0xFF]);
        // The server records binary data as hex, so the marker byte reads "FF"; it is cut from the
        // result but stays in the server's own list.
        app.SpinUntil(() => Service.Lobby.Heard is [.., "FF"]);
        return Service.Lobby.Heard[..^1];
    }
}
