/*
 * Builds a button for each colour and finish of the palette. The picked pair lives only as a key
 * in LobbyController, from which the two indices are read back on every use, so picks and
 * refreshes share no copy that could go stale.
 */
using Laneweaver.Framework.Lists;
using Laneweaver.Game.Interface.Theme;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Garage.Cars;

// The swatches and the finishes. Each changes its half of the shown colour's key and keeps the other.
public sealed partial class CarsWindow
{
    private readonly Dictionary<UIGenericItemView, int> colorsMap = [];
    private readonly Dictionary<UIGenericItemView, int> matsMap = [];

    private int ShownColorIndex => colorPalette.GetColFromKey(LobbyController.ShowingColor);

    private int ShownSetupIndex => colorPalette.GetMatFromKey(LobbyController.ShowingColor);

    private void AddPickers()
    {
        foreach (var (index, color) in colorPalette.Colors.Index())
        {
            // The finish is read when the swatch is clicked, not when it is built, so the latest
            // one is kept.
            var swatch = AddButton(colorTemplate, colorsRoot, $"Colour {index}", () => PickPaint(index, ShownSetupIndex));
            swatch.icon?.color = color;
            colorsMap[swatch] = index;
        }

        foreach (var (index, setup) in colorPalette.Setups.Index())
        {
            var finish = AddButton(materialTemplate, materialsRoot, setup.name, () => PickPaint(ShownColorIndex, index));
            LocalizedText.Show(finish.label, setup.name);
            matsMap[finish] = index;
        }
    }

    private void PickPaint(int color, int setup)
    {
        var unit = Profiles.GetOrCreateFreeUnit(LobbyController.ShowingCar);
        string key = colorPalette.GetKey(color, setup);
        LobbyController.ShowColor(key);
        // A key the player lacks is only tried on: it is shown but not written to the unit.
        if (LobbyController.HasColor(key))
            unit?.SetProp(ProfileKeys.COLOR, key);
        // Comes after ShowColor, because the lobby repaints the live model from ShowingColor.
        OnCarUpdate?.Invoke();
        Refresh();
    }

    private void RefreshPickers()
    {
        foreach (var (swatch, index) in colorsMap)
        {
            swatch.selection?.SetActive(index == ShownColorIndex);
            // The lock belongs to the pair, so picking another finish can lock or free a swatch.
            swatch.GetObject(LOCK)?.SetActive(!LobbyController.HasColor(colorPalette.GetKey(index, ShownSetupIndex)));
        }

        foreach (var (finish, index) in matsMap)
            finish.selection?.SetActive(index == ShownSetupIndex);
        carSetupPanel.SetActive(Profiles.GetOrCreateFreeUnit(LobbyController.ShowingCar) is not null);
    }
}
