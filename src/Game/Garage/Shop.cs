using Laneweaver.Framework.Analytics;
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Profile;
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Garage;

/// <summary>What buying a car, a colour and a location have in common.</summary>
public static class Shop
{
    public const string NOT_ENOUGH_MONEY = "Not enough money";

    private static ProfileDescription Profile => ProfileManager.instance!.Profile;

    /// <summary>For a car's id or a colour's key.</summary>
    public static int PriceOf(string id) => ObjectFactoryBase.GetInt(id, "price");

    public static bool CanAfford(int price) => Profile.GetCurrency(ProfileKeys.MONEY) >= price;

    /// <summary>Pays, saves and reports. The caller announces the new possession once its own views are settled.</summary>
    /// <param name="handOver">Writes the ownership into the profile.</param>
    public static void Buy(string item, int price, Action<ProfileDescription> handOver)
    {
        Profile.AddCurrency(ProfileKeys.MONEY, ProfileKeys.PLAYER, -price);
        handOver(Profile);
        Profile.UpdateStat(ProfileKeys.STAT_MONEY_SPENT, price);
        ProfileManager.instance!.SaveProfile();
        AnalyticsWrapperBase.SendEvent("buy_item", new Dictionary<string, string> { ["item"] = item, ["price"] = $"{price}" });
    }
}
