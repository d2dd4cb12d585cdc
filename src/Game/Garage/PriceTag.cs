using Laneweaver.Engine.Localization;
using Laneweaver.Framework.Lists;
using Laneweaver.Framework.Profile;
using Laneweaver.Game.Interface.Theme;

namespace Laneweaver.Game.Garage;

/// <summary>A view whose label is a price, which turns red while the player cannot pay it.</summary>
public sealed class PriceTag : UIGenericItemView
{
    private int price;

    public void Show(int newPrice)
    {
        price = newPrice;
        label?.Value = Locales.Number(price);
        Tint();
    }

    protected override void OnCreate() => ProfileManager.ProfileChanged += Tint;

    protected override void OnEnable() => Tint();

    protected override void OnDestroy() => ProfileManager.ProfileChanged -= Tint;

    private void Tint() => label?.color = Shop.CanAfford(price) ? Palette.Ink : Palette.Bad;
}
