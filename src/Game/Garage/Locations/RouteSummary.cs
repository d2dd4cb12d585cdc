using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Profile;
using Laneweaver.Game.Interface.Theme;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Garage.Locations;

/// <summary>Shows what the start button will start: the location, the difficulty, the oncoming lane, and the score to beat.</summary>
public sealed class RouteSummary : Component
{
    public Image picture = null!;
    public Text location = null!;
    public Text difficulty = null!;
    public SceneObject oncomingMark = null!;
    public Text best = null!;

    private int shownDifficulty = -1;

    /// <summary>The best changes with the profile too, as when the debug window deletes it.</summary>
    protected override void OnCreate()
    {
        GameConfig.OnLocationChanged += Show;
        ProfileManager.ProfileChanged += Show;
    }

    /// <summary>A change of difficulty is not announced.</summary>
    protected override void OnFrame()
    {
        if (shownDifficulty != GameConfig.Difficulty)
            Show();
    }

    protected override void OnDestroy()
    {
        GameConfig.OnLocationChanged -= Show;
        ProfileManager.ProfileChanged -= Show;
    }

    private void Show()
    {
        shownDifficulty = GameConfig.Difficulty;
        picture.sprite = LocationDescription.Chosen?.Icon;
        LocalizedText.Show(location, LocationDescription.Chosen?.Title ?? "Locations");
        LocalizedText.Show(difficulty, GameConfig.Difficulties[shownDifficulty].name);
        oncomingMark.SetActive(GameConfig.HasOncomingLane);
        best.Value = Locales.Number(ProfileManager.instance!.Profile.missions.GetValueOrDefault(GameConfig.Mission));
    }
}
