/*
 * Loads JSON object templates through Resources and checks copying, inheritance and failure.
 * RunWith writes a fixed Cart template, a text asset and the test's own Subject template to a
 * temporary folder, then runs the test in a headless app over it. The Cart and Part classes at the
 * end are the types that the JSON fills.
 */
namespace Laneweaver.Engine.Tests.Assets;

public class TemplateTests
{
    /// <summary>
    /// Keys under the component match the field names of Cart and Part, so renaming either side
    /// breaks the load. The node path "/Wheel" starts at the template's own root, and the last two
    /// digits of the tint are alpha, 0x80 = 128.
    /// </summary>
    private const string CART = """
        {
          "components": [{ "type": "Cart", "speed": 3, "tint": "#FF000080", "parts": [{ "node": "/Wheel" }], "notes": "notes" }],
          "children": [{ "name": "Wheel", "position": [1, 0, 0] }]
        }
        """;

    [Fact]
    public void CopyPointsInnerReferencesAtItselfAndSharesAssets() => RunWith("{}", _ =>
    {
        var template = Resources.Require<Cart>("cart");
        var copy = template.SceneObject.Instantiate().Require<Cart>();

        Assert.Same(copy.Transform.Find("Wheel"), copy.parts[0].node);
        Assert.Same(template.Transform.Find("Wheel"), template.parts[0].node);
        Assert.Same(template.notes, copy.notes);
        Assert.Equal(Color.Rgb(0xFF0000, 128 / 255f), copy.tint);
        Assert.True(copy.IsActiveAndEnabled);
    });

    /// <summary>
    /// The derived component merges into the base's one of the same type, hence the single Cart:
    /// speed becomes 9 while parts stay. The child is matched by name, so it turns inactive but
    /// keeps its position.
    /// </summary>
    [Fact]
    public void DerivedTemplateAmendsItsBase() => RunWith(
        """{ "from": "Cart", "components": [{ "type": "Cart", "speed": 9 }], "children": [{ "name": "Wheel", "active": false }] }""",
        _ =>
        {
            var cart = Assert.Single(Resources.Require<SceneObject>("Subject").GetAll<Cart>());

            Assert.Equal((9, 3), (cart.speed, Resources.Require<Cart>("Cart").speed));
            Assert.False(cart.parts[0].node!.SceneObject.ActiveSelf);
            Assert.Equal(Vector3.Right, cart.parts[0].node!.LocalPosition);
        });

    /// <summary>
    /// The path "../Assets/notes" would reach the real notes file if it were followed, so that case
    /// shows that asset names cannot climb out of their folder.
    /// </summary>
    [Theory]
    [InlineData("""{ "components": [{ "type": "PlayerInputManager" }] }""", "not a registered Component")]
    [InlineData("""{ "components": [{ "type": "System.Diagnostics.Process" }] }""", "not a registered Component")]
    [InlineData("""{ "components": [{ "type": "Cart", "sped": 1 }] }""", "no setting 'sped'")]
    [InlineData("""{ "components": [{ "type": "Cart", "notes": "../Assets/notes" }] }""", "no asset")]
    [InlineData("""{ "components": [{ "type": "Cart", "parts": [{ "node": "/Axle" }] }] }""", "no object '/Axle'")]
    [InlineData("""{ "from": "Subject" }""", "refers to itself")]
    [InlineData("""{ "children": [ """, "Cannot load 'Subject.json'")]
    public void BrokenTemplateFailsItsOwnLoadWithAReason(string json, string reason) => RunWith(json, app =>
    {
        // A broken template yields null and exactly one logged error, and Cart must still load
        // afterwards.
        Assert.Null(Resources.Load<SceneObject>("Subject"));
        Assert.Contains(reason, Assert.Single(app.TakeErrors()));
        Assert.NotNull(Resources.Load<SceneObject>("Cart"));
    });

    private static void RunWith(string subject, Action<HeadlessApp> test)
    {
        using var packaged = new TempFolder();
        packaged.Write("Assets/Cart.json", CART);
        packaged.Write("Assets/notes.txt", "squeaks");
        packaged.Write("Assets/Subject.json", subject);
        HeadlessApp.Run(new HeadlessOptions { PackagedFolder = packaged.Path }, test);
    }

    [Registered]
    public sealed class Cart : Component
    {
        public float speed;
        public Color tint;
        public List<Part> parts = [];
        public TextAsset? notes;
    }

    public sealed class Part
    {
        public Transform? node;
    }
}
