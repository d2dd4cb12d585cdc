/*
 * Runs the interface in a window of the test process itself, so a test can build a canvas by hand
 * and step it with GameLoop.RunFrame. One test reads the painted pixels back from a frame, the
 * other sends real mouse clicks through xdotool and counts what a button reports.
 */
using Laneweaver.Engine.Desktop;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;

namespace Laneweaver.Window.Tests;

public class InterfaceTests
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [WindowFact]
    public void PaintsInOrderWithClipsCornersLettersAndCarPaint()
    {
        // A one-element array, because the options are made before there is a host to read from:
        // the hook looks up the element at each call, and does nothing until the test puts its
        // reader there.
        Action[] beforeSwap = [() => { }];
        WindowRun.Run(HeadlessApp.EmptyDefinition, () => new DesktopOptions { BeforeSwap = () => beforeSwap[0]() }, host =>
        {
            var canvas = new SceneObject("Canvas").Add<Canvas>().SceneObject;
            canvas.Add(new Image { color = Blue });
            Place(canvas, 0, new Image { color = Red, cornerRadius = 50 });
            // The inner square is placed from the clip's left edge, so it would span 250 to 350,
            // but the clip ends at 300: pixel 299 is red and 300 is blue.
            Place(Place(canvas, 200, new Clip()), 50, new Image { color = Red });
            Place(canvas, 400, new Text { Value = "I", fontSize = 100, alignment = Anchor.Centre, color = Green });
            Place(canvas, 600, new Image { sprite = Dot(255, 255, 255, 255).ToSprite(), Material = PaintedGreen() });

            // A box over a picture over a box: the two boxes must not be drawn together.
            Place(canvas, 800, new Image { color = Green });
            Place(canvas, 800, new RawImage { texture = Dot(255, 255, 255, 255) });
            Place(canvas, 850, new Image { color = Red });

            Texture picture = null!;
            // The frame is read before the swap, since OpenGL leaves the back buffer undefined
            // after it. RunFrame calls this, so the picture is set by the time the pixels are
            // compared.
            beforeSwap[0] = () => picture = host.ReadWindow();
            GameLoop.RunFrame();

            (int X, int Y, Color Color)[] expected =
            [
                (50, 50, Red), (3, 3, Blue), (299, 50, Red), (300, 50, Blue), (450, 50, Green), (420, 50, Blue),
                (650, 50, Green), (825, 50, Color.White), (875, 50, Red),
            ];
            Assert.All(expected, probe => Assert.Equal(probe.Color, picture.GetPixel(probe.X, probe.Y).WithAlpha(1)));
        });
    }

    /// <summary>
    /// A touchpad tap goes down and up between two frames, so the window shows the button up both times. A second tap in the
    /// very next frame must still count.
    /// </summary>
    [WindowFact]
    public void TapsInTwoFramesInARowAreTwoClicks() => WindowRun.Run(HeadlessApp.EmptyDefinition, () => new DesktopOptions(), _ =>
    {
        var canvas = new SceneObject("Canvas").Add<Canvas>().SceneObject;
        canvas.Add(new Image { color = Blue });
        int clicks = 0;
        canvas.Add(new Button()).Clicked += () => clicks++;
        GameProcess.RunTool("xdotool", $"search --sync --onlyvisible --pid {Environment.ProcessId} mousemove --window %1 640 360");
        for (int frame = 0; frame < 3; frame++)
            GameLoop.RunFrame();

        for (int tap = 0; tap < 2; tap++)
        {
            // RunTool returns once xdotool has exited, so press and release are both sent before
            // the single frame that follows.
            GameProcess.RunTool("xdotool", "click 1");
            GameLoop.RunFrame();
        }

        for (int frame = 0; frame < 3; frame++)
            GameLoop.RunFrame();
        Assert.Equal(2, clicks);
    });

    /// <summary>
    /// Returns the new square's own object, so that a call can serve as the parent of another.
    /// </summary>
    private static SceneObject Place(SceneObject parent, float x, UIComponent component)
    {
        parent.NewChild("Square").Add(component).Rect.Pin(Anchor.TopLeft, x).size = new Vector2(100);
        return component.SceneObject;
    }

    private static Texture Dot(params byte[] channels) => new(1, 1, channels);

    private static Material PaintedGreen()
    {
        var material = new Material(Resources.Require<Material>("Materials/CarPreview"));
        material.SetTexture("_ColorMap", Dot(255, 0, 0, 0));
        material.SetColor("_Color0", Green);
        return material;
    }
}
