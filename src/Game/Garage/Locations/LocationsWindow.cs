using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Dialogs;
using Laneweaver.Framework.Lists;
using Laneweaver.Framework.Profile;
using Laneweaver.Framework.SceneObjects;
using Laneweaver.Game.Interface;
using Laneweaver.Game.Interface.Theme;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Garage.Locations;

/// <summary>Chooses and sells locations, cycles the difficulty and switches the oncoming lane.</summary>
public sealed class LocationsWindow : Component
{
    // The keys of the row's extra labels; the price is also the field of the question.
    public const string PRICE = "price", LANES = "lanes";

    public Toggle hasOncomingLane = null!;

    /// <summary>Its view's <c>selection</c> is the lock; the chosen row is marked by its button.</summary>
    public SceneObject locationTemplate = null!;
    public Transform locationsRoot = null!;
    public Button difficultyButton = null!;
    public Text difficultyText = null!;

    private readonly Dictionary<LocationDescription, SceneObject> created = [];

    /// <summary>The row is a mark to aim for: a run takes its pace from the distance alone, and lowers a mark that it missed.</summary>
    public void DifficultyClick()
    {
        GameConfig.Difficulty = (GameConfig.Difficulty + 1) % GameConfig.Difficulties.Count;
        UpdateDiff();
    }

    public void UpdateDiff() => LocalizedText.Show(difficultyText, GameConfig.Difficulties[GameConfig.Difficulty].name);

    public void UpdateLocation()
    {
        foreach (var (location, row) in created)
        {
            var button = row.Require<SelectableButton>();
            button.isDefault = location.ID == GameConfig.Location;
            button.SetState(button.isDefault);
        }
    }

    protected override void OnFirstFrame()
    {
        hasOncomingLane.IsOn = GameConfig.HasOncomingLane;
        hasOncomingLane.ValueChanged += isOn => GameConfig.HasOncomingLane = isOn;
        difficultyButton.Clicked += DifficultyClick;
        UpdateDiff();

        foreach (var location in LocationDescription.All)
            created[location] = AddRow(location);
        locationTemplate.SetActive(false);
        UpdateLocation();
    }

    private static bool IsOpen(LocationDescription location) =>
        location.Price == 0 || ProfileManager.instance!.Profile.unlocks.Contains(location.ID);

    private SceneObject AddRow(LocationDescription location)
    {
        var row = SceneObjectUtils.AddChild(locationTemplate, locationsRoot);
        row.Name = location.ID;

        var view = row.Require<UIGenericItemView>();
        LocalizedText.Show(view.label, location.Title);
        view.selection?.SetActive(!IsOpen(location));
        view.icon?.sprite = location.Icon;
        view.SetExtraLabelText(PRICE, Locales.Number(location.Price));
        view.SetExtraLabelText(LANES, Locales.Number(location.Lanes));

        var button = row.Require<SelectableButton>();
        button.interactable = location.Available;
        button.Clicked += () => Choose(location);
        return row;
    }

    private void Choose(LocationDescription location)
    {
        if (IsOpen(location))
        {
            GameConfig.Location = location.ID;
            UpdateLocation();
            return;
        }

        var question = new DialogTemplate("unlock location?") { fields = new() { [PRICE] = Locales.Number(location.Price) } };
        DialogController.ShowById(question, answer => Unlock(location, answer), DialogScreens.PRICE_QUESTION_ID);
    }

    private void Unlock(LocationDescription location, int answer)
    {
        if (answer <= 0)
            return;

        if (!Shop.CanAfford(location.Price))
        {
            DialogController.ShowById(null, Shop.NOT_ENOUGH_MONEY, null, DialogController.MESSAGE_BOX_ID, DialogButton.OK);
            return;
        }

        Shop.Buy(location.ID, location.Price, profile => profile.unlocks.Add(location.ID));
        ProfileManager.InformChanged();
        created[location].Require<UIGenericItemView>().selection?.SetActive(false);
    }
}
