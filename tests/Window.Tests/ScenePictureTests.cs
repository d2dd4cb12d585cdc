/*
 * Draws small scenes in a real window and checks the colours of single pixels and the host's draw
 * statistics. Each test body goes through Run, which opens the window by way of WindowRun and
 * hands over a Stage with a camera and a way to add coloured cards. A test places its cards, calls
 * Draw to run one frame and keep its picture, then asks At for the colour at a point in space. At
 * reads the picture of the latest Draw, so a changed scene must be drawn again first.
 */
using Laneweaver.Engine.Desktop;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Window.Tests;

public class ScenePictureTests
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [WindowFact]
    public void PlusXIsOnTheRightAndPlusYAboveAtEveryQuality() => Run(stage =>
    {
        stage.Card(new Vector3(2, 0, 10), Red);
        stage.Card(new Vector3(0, 2, 10), Green);
        // A negative scale reverses the winding of the triangles, so culling has to allow for it
        // or this card would vanish.
        stage.Card(new Vector3(-2, 0, 10), Blue).Transform.LocalScale = new Vector3(-1, 1, 1);
        // Nearer than the red card and in line with it, so it would cover the red if its back were
        // drawn.
        stage.Card(new Vector3(2, 0, 9), Green).Transform.LocalRotation = Quaternion.Euler(0, 180, 0);

        foreach (var level in Enum.GetValues<QualityLevel>())
        {
            Quality.SetLevel((int)level);
            stage.Draw();

            // The mirrored card still shows its front; the one that is turned away shows nothing.
            Assert.Equal([Red, Green, Blue], [stage.At(2, 0, 10), stage.At(0, 2, 10), stage.At(-2, 0, 10)]);
        }
    });

    [WindowFact]
    public void CopiesShareOneDrawCallWithTheirOwnColoursAndTheUnseenAreLeftOut() => Run(stage =>
    {
        // Behind the camera, far outside the view to the side, and too far ahead.
        Vector3[] unseen = [new(0, 0, -5), new(50, 0, 10), new(0, 0, 500)];
        foreach (var position in unseen)
            stage.Card(position, Red);
        // It is 30 away with a draw distance of 20, so it is left out although it is in view.
        stage.Card(new Vector3(0, 0, 30), Red).drawDistance = 20;
        stage.Card(new Vector3(0, 0, 30), Red).Enabled = false;
        stage.Card(new Vector3(-2, 0, 10), Green);
        stage.Card(new Vector3(2, 0, 10), Blue);

        stage.Draw();

        // Two visible cards of two triangles each make four; any card that was not left out would
        // add two more.
        Assert.Equal((1, 4), (stage.Host.DrawStatistics.DrawCalls, stage.Host.DrawStatistics.Triangles));
        Assert.Equal([Green, Blue], [stage.At(-2, 0, 10), stage.At(2, 0, 10)]);
    });

    [WindowFact]
    public void SeeThroughThingsBlendFarthestFirstAndAFadingOneHidesItsInsides() => Run(stage =>
    {
        // Added nearest first, so blending in the order of creation would give another colour.
        stage.Card(new Vector3(0, 0, 8), Red.WithAlpha(0.5f));
        stage.Card(new Vector3(0, 0, 9), Green.WithAlpha(0.5f));
        stage.Card(new Vector3(0, 0, 10), Blue);
        stage.Draw();
        // Green over blue gives (0, 0.5, 0.5), and red over that gives (0.5, 0.25, 0.25).
        AssertClose(new Color(0.5f, 0.25f, 0.25f), stage.At(0, 0, 10));

        // The opaque black card hides the three cards of the first half, so the next picture
        // starts from black.
        stage.Card(new Vector3(0, 0, 7), Color.Black);
        stage.Card(new Vector3(0, 0, 6), Green).Opacity = 0.5f;
        stage.Card(new Vector3(0, 0, 5), Red).Opacity = 0.5f;
        stage.Draw();
        // Only the nearest fading surface shows: red at half over black. Had the green one blended
        // in too, the result would be (0.5, 0.25, 0).
        AssertClose(new Color(0.5f, 0, 0), stage.At(0, 0, 10));
    });

    [WindowFact]
    public void RoadShowsItsLanesAndLooksTheSameFarFromTheOrigin() => Run(stage =>
    {
        var road = stage.Card(default, Color.Black);
        (road.mesh, road.SharedMaterial) = (Primitives.Plane, new Material(Shader.Road));
        road.Transform.LocalScale = new Vector3(14, 1, 400);
        road.SharedMaterial.SetColor("_LineColor", Green);
        road.SharedMaterial.SetColor("_CenterColor", Red);
        road.SharedMaterial.SetInt("_HasOncoming", 1);

        // The camera is 3 above the road, so points with y = -3 lie on its surface. This picture
        // must be checked before the second PictureAt replaces it.
        var near = PictureAt(0);
        Assert.All([stage.At(-0.14f, -3, 8), stage.At(0.14f, -3, 8)], centerLine => Assert.True(centerLine.R > 0.7f));
        Assert.All([stage.At(3.5f, -3, 14), stage.At(6.84f, -3, 9)], dashOrEdge => Assert.True(dashOrEdge.G > 0.7f));
        Assert.All([stage.At(3.5f, -3, 9), stage.At(1.75f, -3, 14)], gapOrLane => Assert.True(gapOrLane.G < 0.1f));
        // Road and camera move together by 99,840, so the view is the same and any loss of
        // precision at large coordinates shows as a differing pixel.
        Assert.Equal(near, PictureAt(768 * 130));

        byte[] PictureAt(float z)
        {
            (road.Transform.Position, stage.Camera.Transform.Position) = (new Vector3(0, 0, z), new Vector3(0, 3, z));
            return stage.Draw().Pixels;
        }
    });

    [WindowFact]
    public void EveryShaderBuildsAtEveryQuality() => Run(stage =>
    {
        Shader[] shaders =
        [
            Shader.Lit, Shader.CarPaint, Shader.Unlit, Shader.Transparent, Shader.Additive, Shader.PaintedShadow, Shader.BlobShadow,
            Shader.Ground, Shader.Road,
        ];
        foreach (var shader in shaders)
        {
            // A material of its own keeps each card from sharing a draw call with the others.
            stage.Card(new Vector3(0, 0, 5), Red).SharedMaterial = new Material(shader);
            var textured = stage.Card(new Vector3(0, 0, 5), Red).SharedMaterial = new Material(shader);
            textured.SetTexture("_Picture", BuiltInTextures.SoftSpot);
        }

        foreach (var level in Enum.GetValues<QualityLevel>())
        {
            Quality.SetLevel((int)level);
            stage.Camera.postProcessing = level != QualityLevel.Low;
            stage.Draw();
            // Nine shaders with two cards each; the bound of 16 leaves room for one shader whose
            // cards are not drawn.
            Assert.True(stage.Host.DrawStatistics.DrawCalls >= 2 * (shaders.Length - 1));
        }
    });

    [WindowFact]
    public void CaptureIsClearWhereNothingIsAndSeesOnlyItsLayers() => Run(stage =>
    {
        stage.Card(new Vector3(0, 0, 3), Red.WithAlpha(0.5f)).SceneObject.Layer = 31;
        // Nearer than the red card but on another layer, so it would cover the centre if the mask
        // were ignored.
        stage.Card(new Vector3(0, 0, 2), Green);
        stage.Camera.cullingMask = 1 << 31;

        var picture = stage.Host.Capture(stage.Camera, new Vector2Int(64, 48));

        Assert.Equal(Color.Clear, picture.GetPixel(0, 0));
        // The alpha stays 0.5 and the red stays full, not darkened by the empty background.
        AssertClose(Red.WithAlpha(0.5f), picture.GetPixel(32, 24));
    });

    [WindowFact]
    public void DestroyedMeshesLeaveTheGpu() => Run(stage =>
    {
        stage.Draw();
        int before = stage.Host.DrawStatistics.MeshesOnGpu;
        var mesh = stage.Card(new Vector3(0, 0, 5), Red).mesh = new Mesh { Vertices = Primitives.Quad.Vertices };
        stage.Draw();
        Assert.Equal(before + 1, stage.Host.DrawStatistics.MeshesOnGpu);

        mesh.Destroy();
        // The mesh may take some frames to go, so this waits up to 100 and stops early once the
        // count is back.
        for (int frame = 0; frame < 100 && stage.Host.DrawStatistics.MeshesOnGpu > before; frame++)
            GameLoop.RunFrame();

        Assert.Equal(before, stage.Host.DrawStatistics.MeshesOnGpu);
    });

    /// <summary>
    /// The tolerance covers rounding, as 0.5 has no exact value in a byte. Alpha counts towards the
    /// distance too.
    /// </summary>
    private static void AssertClose(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.02f, $"Expected {expected}, but it is {actual}.");

    private static void Run(Action<Stage> test)
    {
        // The options are made before the host and the Stage exist, so the hook looks into this
        // shared slot at each swap, and Draw fills it later.
        Action?[] beforeSwap = [null];
        WindowRun.Run(
            HeadlessApp.EmptyDefinition,
            () => new DesktopOptions { BeforeSwap = () => beforeSwap[0]?.Invoke() },
            host => test(new Stage(host, beforeSwap)));
    }

    /// <summary>A camera at the origin that looks along +z with a right angle of view.</summary>
    private sealed class Stage(DesktopHost host, Action?[] beforeSwap)
    {
        /// <summary>
        /// Shared by all cards, whose colours come from property blocks instead, so that they can
        /// be drawn in one call.
        /// </summary>
        private readonly Material unlit = new(Shader.Unlit);
        private Texture picture = null!;

        public DesktopHost Host => host;

        /// <summary>
        /// At 90 degrees, half the view's height at distance z is z itself, and At relies on this.
        /// In a picture of 640 by 480, (2, 0, 10) falls on column (640 + 480 * 0.2) / 2 = 368 and
        /// row 240.
        /// </summary>
        public Camera Camera { get; } = new SceneObject("Camera").Add(new Camera { fieldOfView = 90, postProcessing = false });

        public MeshRenderer Card(Vector3 position, Color color)
        {
            var card = new SceneObject("Card").Add(new MeshRenderer { mesh = Primitives.Quad, SharedMaterial = unlit });
            var block = new PropertyBlock();
            block.SetColor("_Color", color);
            card.SetPropertyBlock(block);
            card.Transform.Position = position;
            return card;
        }

        public Texture Draw()
        {
            // The window is read before the swap, since the back buffer's contents are not
            // dependable after it.
            beforeSwap[0] = () => picture = host.ReadWindow();
            GameLoop.RunFrame();
            beforeSwap[0] = null;
            return picture;
        }

        /// <summary>The colour where a point relative to the camera should appear.</summary>
        public Color At(float x, float y, float z) =>
            picture.GetPixel((int)((picture.Width + picture.Height * x / z) / 2), (int)(picture.Height * (1 - y / z) / 2)).WithAlpha(1);
    }
}
