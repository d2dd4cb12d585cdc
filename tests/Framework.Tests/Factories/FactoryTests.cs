/*
 * Exercises the object factories, which are reached by id through static calls. The factory with
 * the longest matching prefix answers, and among equals the newest. CSV factories take values from
 * table rows and draft factories from templates, and both can hold defaults. Create builds an
 * object for an id from a controller.
 */
using System.Globalization;
using Laneweaver.Framework.Factories;
using static Laneweaver.Framework.Factories.ObjectFactoryBase;

namespace Laneweaver.Framework.Tests.Factories;

public class FactoryTests
{
    /// <summary>
    /// Comma and point both mark decimals, whatever the culture. Floats also take (2), 2- and 1e2,
    /// while of these cells only -3 reads as an int. A cell that cannot be read, NaN included,
    /// gives the default 9.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("ru-RU")]
    public void NumbersReadTheSameInEveryCulture(string culture) => HeadlessApp.Run(_ =>
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        (string Cell, float Float, int Int)[] cases =
        [
            ("1,5", 1.5f, 9), ("1.5", 1.5f, 9), (" -3 ", -3, -3), ("(2)", -2, 9), ("2-", -2, 9), ("1e2", 100, 9),
            ("1 000", 9, 9), ("abc", 9, 9), ("NaN", 9, 9), ("", 9, 9),
        ];
        // The semicolon splitter keeps the comma of 1,5 inside its cell.
        string rows = string.Concat(cases.Select((row, i) => $"n{i};{row.Cell};\n"));
        Add(new CsvObjectFactory { csvTable = new TextAsset("id;v\n" + rows), columnSplitter = ';' });

        Assert.Equal(cases, cases.Select((row, i) => (row.Cell, GetFloat($"n{i}", "v", 9), GetInt($"n{i}", "v", 9))));
    });

    [Fact]
    public void TheLongestPrefixAnswersAndOfThoseTheNewest() => HeadlessApp.Run(app =>
    {
        static DraftObjectFactory Answering(string prefix, string answer) => Add(new DraftObjectFactory
        {
            idPreffix = prefix,
            defaultConfig = [new("who", answer)],
        });

        Answering("car.", "old");
        Answering("car.big.", "long");
        var newest = Answering("car.", "new");
        Assert.Equal(("long", "new"), (GetString("car.big.a", "who"), GetString("car.a", "who")));

        newest.Destroy();
        app.Step();
        Assert.Equal("old", GetString("car.a", "who"));
        // With no factory for the id the answer is null, even though a third argument is given.
        Assert.Null(GetString("bus", "who", "default"));
        Assert.Equal(["No item factory setup for bus"], app.TakeErrors());
    });

    [Fact]
    public void ATableGivesCellsListsDefaultsAndIds() => HeadlessApp.Run(app =>
    {
        // The table has blank lines, a space after an id, short rows and a second "a"; the first
        // "a" is kept and the repeat logged. The key "price|car.bi" is a default just for ids that
        // begin with car.bi.
        Add(new CsvObjectFactory
        {
            idPreffix = "car.",
            trimIdPreffix = true,
            csvTable = new TextAsset("\r\nid,price,inventory1,inventory2,state\r\na ,100,jack,,1\r\nb\r\n\r\na,5\r\nbig,,,,1"),
            defaultConfig = [new("price|car.bi", "7"), new("price", "3"), new("inventory", "map")],
        });

        // Here a has its own cell, b and none take the general default 3, and big, whose cell is
        // empty, takes the narrower 7.
        Assert.Equal([100, 3, 7, 3], "a b big none".Split(' ').Select(id => GetInt("car." + id, "price")));
        // Numbered columns are gathered under one name without their empty cells, and the default
        // is added: jack from inventory1, then map.
        Assert.Equal(["jack", "map"], GetStringList("car.a", "inventory"));
        Assert.Equal(["car.b", "car.big"], GetIdsByPreffix("car.b"));
        Assert.Equal(["car.a", "car.big"], GetIdsByPreffix("car.", new() { ["state"] = "1" }));
        Assert.Contains("'a' twice", Assert.Single(app.TakeErrors()));
    });

    [Fact]
    public void AMissingTableIsLoggedOnceAndEmpty() => HeadlessApp.Run(app =>
    {
        Add(new CsvObjectFactory());
        Assert.Empty(GetIdsByPreffix(""));
        // The failed load is remembered, so asking again logs nothing more.
        Assert.Equal(4, GetInt("a", "price", 4));
        Assert.Single(app.TakeErrors());
    });

    [Fact]
    public void ATablePicksTheControllerByName() => HeadlessApp.Run(app =>
    {
        var truck = SceneObject.NewTemplate("TruckController");
        truck.Layer = 2;
        truck.Transform.LocalPosition = Vector3.One;
        // TRUCK finds TruckController, as neither case nor the Controller ending matters; Boat
        // matches neither template.
        Add(new CsvObjectFactory
        {
            csvTable = new TextAsset("id,controller,price\na,TRUCK,5\nb,Boat"),
            controllers = [SceneObject.NewTemplate("Car"), truck],
        });
        var parent = new SceneObject("Parent").Transform;

        var made = Create("a", parent)!;

        // The layer comes from the template, but its offset (1, 1, 1) is reset to zero under the
        // parent.
        Assert.Equal(("a", 2, parent, Vector3.Zero), (made.Name, made.Layer, made.Transform.Parent, made.Transform.LocalPosition));
        Assert.Equal(5, made.Require<Instance>().GetInt("price"));
        Assert.Null(Create("b"));
        Assert.Equal(["Controller for b with name boat not found"], app.TakeErrors());
    });

    [Fact]
    public void TemplatesCarryTheirOwnValuesAndControllers() => HeadlessApp.Run(_ =>
    {
        var controller = SceneObject.NewTemplate("Controller");
        controller.Layer = 3;
        var template = SceneObject.NewTemplate("Template");
        template.Add(new PrefabDescr { object_id_manual = "a" });
        template.Add(new TemplateConfig { items = [new("price", "5")], unitController = controller });
        Add(new DraftObjectFactory { objects = [template], defaultConfig = [new("price", "1"), new("title", "Any")] });

        // An id with a template gets no defaults, so a has no title although one is set; b has no
        // template and takes the default price 1.
        Assert.Equal((5, 1, null), (GetInt("a", "price"), GetInt("b", "price"), GetString("a", "title")));
        var made = Create("a")!;
        // The object is made from the controller, hence layer 3, yet bears the template's id.
        Assert.Equal((3, "a"), (made.Layer, IResource.GetId(made)));
        Assert.Null(Create("b"));
    });

    private static T Add<T>(T factory) where T : Component => new SceneObject("Factory").Add(factory);
}
