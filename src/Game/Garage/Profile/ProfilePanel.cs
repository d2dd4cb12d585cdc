using Laneweaver.Engine.Localization;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Profile;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Garage.Profile;

/// <summary>The money, the tickets, and how near the next ticket is.</summary>
public sealed class ProfilePanel : Component
{
    public Text moneyText = null!;
    public Text ticketsText = null!;
    public Slider ticketsRefillProgress = null!;

    /// <summary>Says why the start button does nothing.</summary>
    public SceneObject? outOfTickets;

    public void UpdateValues()
    {
        var profile = ProfileManager.instance!.Profile;
        int tickets = profile.GetCurrency(ProfileKeys.TICKETS);
        moneyText.Value = Locales.Number(profile.GetCurrency(ProfileKeys.MONEY));
        ticketsText.Value = Locales.Number(tickets);
        outOfTickets?.SetActive(tickets <= 0);
    }

    protected override void OnFirstFrame()
    {
        UpdateValues();
        ZunProfileManager.OnProfileUpdated += UpdateValues;
        ProfileManager.ProfileChanged += UpdateValues;
    }

    protected override void OnFrame()
    {
        float progress = ZunProfileManager.instance!.GetTicketsRefillProgrses();
        ticketsRefillProgress.SceneObject.SetActive(progress >= 0);
        if (progress >= 0)
            ticketsRefillProgress.Value = progress;
    }

    protected override void OnDestroy()
    {
        ZunProfileManager.OnProfileUpdated -= UpdateValues;
        ProfileManager.ProfileChanged -= UpdateValues;
    }
}
