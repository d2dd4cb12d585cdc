/*
 * Fills the garage's car list once, then keeps its rows and paint buttons in step with the profile
 * and the shown car. OnCreate starts Build, which waits for the content, adds the rows one after
 * another, then the pickers, and only then follows profile changes. A click on a row puts the
 * car's unit in the squad and raises OnSelect, by which the lobby and the stat bars learn of it.
 * What is on show is kept in LobbyController's static properties, and Refresh reads it from there.
 */
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Lists;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.SceneObjects;
using Laneweaver.Game.Content;
using Laneweaver.Game.Run;
using Laneweaver.Game.Vehicles;
using Laneweaver.Game.Vehicles.Appearance;
using Laneweaver.GameService.Catalogs;

namespace Laneweaver.Game.Garage.Cars;

/// <summary>The list of the catalog's cars, and the pickers for the paint of the one on show.</summary>
public sealed partial class CarsWindow : Component
{
    // The keys of the templates' extra objects and labels.
    public const string LOCK = "lock", LOGO = "logo", LOGO_BACK = "logo_back", PREVIEW = "preview", PRICE = "price";

    public SceneObject carTemplate = null!;
    public Transform carsRoot = null!;
    public SceneObject colorTemplate = null!;
    public Transform colorsRoot = null!;
    public SceneObject materialTemplate = null!;
    public Transform materialsRoot = null!;
    public SceneObject carSetupPanel = null!;
    public List<SceneObject> mats = [];

    private readonly List<string> carKeys = [];
    /// <summary>
    /// Holds only cars whose content was available, so it can have fewer entries than carKeys.
    /// </summary>
    private readonly Dictionary<string, UIGenericItemView> created = [];
    /// <summary>
    /// Null until Build has passed its first wait; the pickers and RefreshRow depend on it.
    /// </summary>
    private ColorPalette colorPalette = null!;

    /// <summary>A car's row was clicked, and the squad is settled.</summary>
    public static event Action<string>? OnSelect;

    /// <summary>A colour or a finish was picked.</summary>
    public static event Action? OnCarUpdate;

    private static ProfileManager Profiles => ProfileManager.instance!;

    protected override void OnCreate()
    {
        foreach (var template in (ReadOnlySpan<SceneObject>)[carTemplate, colorTemplate, materialTemplate])
            template.SetActive(false);
        ProfileManager.ProfileReplaced += SelectChosenCar;
        Build().Forget();
    }

    protected override void OnDestroy()
    {
        ProfileManager.ProfileReplaced -= SelectChosenCar;
        // Build may have stopped before adding this handler; removing one that was never added
        // does nothing.
        ProfileManager.ProfileChanged -= Refresh;
    }

    /// <summary>
    /// A car with a negative state is left out; zero and above are listed, by ascending order.
    /// </summary>
    private static IEnumerable<string> ListedCars() =>
        CarsTable.CatalogKeys()
            .Where(id => ObjectFactoryBase.GetInt(id, "state") >= 0)
            .OrderBy(id => ObjectFactoryBase.GetInt(id, "order"));

    /// <summary>"car.norda.van" is made by "car.norda".</summary>
    private static string MakerOf(string carId) => string.Join('.', carId.Split('.').Take(2));

    private static UIGenericItemView AddButton(SceneObject template, Transform root, string name, Action clicked)
    {
        var copy = SceneObjectUtils.AddChild(template, root);
        copy.Name = name;
        copy.Require<Button>().Clicked += clicked;
        return copy.Require<UIGenericItemView>();
    }

    /// <summary>Any wait may be a download, during which the player can leave the garage.</summary>
    private async Task Build()
    {
        await ContentKellixBridge.InitializeAsync();
        colorPalette = ColorPalette.CarColors;
        carKeys.AddRange(ListedCars());
        foreach (string id in carKeys)
        {
            if (IsDestroyed)
                return;
            // Awaited one by one, so that rows are added in the list's order whatever each
            // download takes.
            await AddCar(id);
        }

        if (IsDestroyed)
            return;

        AddPickers();
        Refresh();
        // Added after the last wait and the check behind it, so a window destroyed during the
        // build does not subscribe after its OnDestroy.
        ProfileManager.ProfileChanged += Refresh;
    }

    private async Task AddCar(string id)
    {
        if (!await KellixUtil.IsAvailableAsync(id, typeof(SceneObject)))
        {
            Log.Warning($"[CarsWindow] '{id}' skipped: its content is not available.");
            return;
        }

        var picture = await KellixUtil.TryLoadAsync<Sprite>(id + ".preview");
        var colorMap = await KellixUtil.TryLoadAsync<Texture>(id + ".colormap");
        // Checked after both loads and before the first row object is made, since the root may be
        // gone by now.
        if (IsDestroyed)
            return;

        var row = created[id] = AddButton(carTemplate, carsRoot, id, () => SelectCar(id));
        row.label?.Value = ObjectFactoryBase.GetString(id, "title");
        row.SetExtraLabelText(PRICE, Locales.Number(Shop.PriceOf(id)));
        row.GetObject(LOGO)?.Require<Image>().sprite = SpriteFactory.instance?.Get(MakerOf(id));
        row.GetObject(PREVIEW)?.Require<CarPreviewImage>().SetPreview(picture, colorMap);
        RefreshRow(id, row);
    }

    private void SelectCar(string id)
    {
        // The squad is set before the event because the lobby takes the paint from the squad's
        // first unit. Without a unit the squad stays as it was, and the car is only looked at.
        if (Profiles.GetOrCreateFreeUnit(id) is { } unit)
            Profiles.Profile.squad = [unit.id];
        OnSelect?.Invoke(id);
        Refresh();
    }

    /// <summary>Another profile brings its own chosen car and paint, and all that follows a click on a car shows them.</summary>
    private static void SelectChosenCar()
    {
        // Cleared first: the lobby falls back to the shown colour when the chosen unit has none,
        // and would carry over the previous profile's paint.
        LobbyController.ShowColor(null);
        if (Profiles.GetUnitInSquad(0)?.resourceId is { } id)
            OnSelect?.Invoke(id);
    }

    private void Refresh()
    {
        RefreshPickers();
        foreach (var (id, row) in created)
            RefreshRow(id, row);
    }

    private void RefreshRow(string id, UIGenericItemView row)
    {
        row.selection?.SetActive(id == LobbyController.ShowingCar);
        row.GetObject(LOCK)?.SetActive(!Profiles.IsUnitAvailable(id));
        // Without a unit or a saved colour, the row keeps the colours it already has.
        if (Profiles.FindUnit(id)?.GetProp(ProfileKeys.COLOR) is not { } colorKey)
            return;

        var color = colorPalette.GetColor(colorKey);
        row.GetObject(LOGO_BACK)?.Require<Graphic>().color = color;
        row.GetObject(PREVIEW)?.Require<CarPreviewImage>().SetBodyColor(color, layer: 0);
    }
}
