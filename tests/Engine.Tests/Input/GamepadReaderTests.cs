/*
 * Checks how gamepad state is read, first the pure translation of raw axes, buttons and hats into
 * the common layout, then the reader that chooses between a mapping and that raw route. FakeSource
 * stands in for the device, and the second test changes its properties between polls. The reader
 * and pad are shared by all those polls, so each stage depends on what the previous one left
 * behind.
 */
using Laneweaver.Engine.Input;

namespace Laneweaver.Engine.Tests.Input;

public class GamepadReaderTests
{
    private const byte UP_RIGHT = RawPadLayout.HAT_UP | RawPadLayout.HAT_RIGHT;

    /// <summary>
    /// Each row gives axes, buttons, hats and the controls expected to be held. Positive Y means
    /// down, and buttons run South, East, West, North, left shoulder, right shoulder. The fifth row
    /// shows that NaN and a small 0.1 hold no direction.
    /// </summary>
    public static TheoryData<float[], byte[], byte[], GamepadControl[]> RawStates => new()
    {
        { [0.8f, 0], [], [], [GamepadControl.StickRight] },
        { [-1, 1], [], [], [GamepadControl.StickLeft, GamepadControl.StickDown] },
        { [0, -1], [1, 0, 0, 1], [], [GamepadControl.StickUp, GamepadControl.South, GamepadControl.North] },
        { [], [0, 1, 1, 0, 1, 1], [], [GamepadControl.East, GamepadControl.West, GamepadControl.LeftShoulder, GamepadControl.RightShoulder] },
        { [float.NaN, 0.1f], [0, 0, 0, 0, 0, 0, 1, 1, 1], [UP_RIGHT, RawPadLayout.HAT_LEFT], [GamepadControl.DpadUp, GamepadControl.DpadRight] },
        { [0, 0, 1, 1, 1], [], [RawPadLayout.HAT_DOWN | RawPadLayout.HAT_LEFT], [GamepadControl.DpadDown, GamepadControl.DpadLeft] },
    };

    /// <summary>Axes past the first two, buttons past the shoulders and hats past the first are a make's own, and do nothing.</summary>
    [Theory]
    [MemberData(nameof(RawStates))]
    public void RawStateDrivesTheCommonLayout(float[] axes, byte[] buttons, byte[] hats, GamepadControl[] held)
    {
        var pad = new Gamepad { IsConnected = true };
        // These two are held beforehand so that the rows which do not expect them prove that Apply
        // also releases controls.
        pad.Set(GamepadControl.DpadUp, true);
        pad.Set(GamepadControl.South, true);

        RawPadLayout.Apply(new RawPadState(axes, buttons, hats), pad);

        Assert.Equal(held.Order(), Enum.GetValues<GamepadControl>().Where(pad.IsDown).Order());
    }

    [Fact]
    public void AnUnmappedPadIsReadRawAndEachWayIsLoggedOncePerPlugging() => HeadlessApp.Run(app =>
    {
        var source = new FakeSource();
        var reader = new GamepadReader(source);
        var pad = new Gamepad();
        string[] PadLines() => [.. app.Messages.Where(line => line.StartsWith("Gamepad 1:", StringComparison.Ordinal))];

        source.Present = true;
        source.Raw = ([0.9f, 0], [1], [RawPadLayout.HAT_DOWN]);
        // Three polls but one log line: the reader must remember what it has already reported.
        for (int frame = 0; frame < 3; frame++)
            reader.Poll(pad, port: 1);
        Assert.True(pad.IsConnected);
        Assert.True(pad.IsDown(GamepadControl.StickRight) && pad.IsDown(GamepadControl.South) && pad.IsDown(GamepadControl.DpadDown));
        Assert.Equal(["Gamepad 1: 'Pad 1234:5678' has no mapping, so its first two axes, first buttons and hat are read as a common pad's."],
            PadLines());

        // An absent poll marks the pad disconnected, and the next plugging is then reported
        // afresh.
        source.Present = false;
        reader.Poll(pad, port: 1);
        Assert.False(pad.IsConnected);

        source.Present = true;
        source.IsMapped = true;
        reader.Poll(pad, port: 1);
        reader.Poll(pad, port: 1);
        Assert.Equal(2, source.MappedReads);
        Assert.Equal("Gamepad 1: 'Pad 1234:5678', read through its mapping.", PadLines()[^1]);

        // The pad stays present here, yet losing both routes still earns a new line, once for the
        // two polls, which makes three in total.
        source.IsMapped = false;
        source.Raw = null;
        reader.Poll(pad, port: 1);
        reader.Poll(pad, port: 1);
        Assert.Equal(3, PadLines().Length);
        Assert.Contains("does not give its raw state", PadLines()[^1], StringComparison.Ordinal);
    });

    private sealed class FakeSource : IGamepadSource
    {
        public bool Present { get; set; }

        public bool IsMapped { get; set; }

        public int MappedReads { get; private set; }

        public (float[] Axes, byte[] Buttons, byte[] Hats)? Raw { get; set; }

        public bool IsPresent(int port) => Present;

        public string Describe(int port) => "'Pad 1234:5678'";

        public bool TryReadMapped(int port, Gamepad pad)
        {
            // Counts successful mapped reads only, so the polls that fell back to raw state leave
            // it at zero and the test can expect exactly 2.
            MappedReads += IsMapped ? 1 : 0;
            return IsMapped;
        }

        public bool TryReadRaw(int port, out RawPadState raw)
        {
            // The pattern does not match a null Raw, so the caller then gets a default state
            // together with false.
            raw = Raw is var (axes, buttons, hats) ? new RawPadState(axes, buttons, hats) : default;
            return Raw is not null;
        }
    }
}
