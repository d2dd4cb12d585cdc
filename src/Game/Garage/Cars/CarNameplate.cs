using Laneweaver.Engine.UI;
using Laneweaver.Framework.Factories;

namespace Laneweaver.Game.Garage.Cars;

/// <summary>Writes the title of the car on show into the label beside it.</summary>
public sealed class CarNameplate : Component
{
    protected override void OnCreate() => CarsWindow.OnSelect += Show;

    protected override void OnFirstFrame() => Show(LobbyController.ShowingCar);

    protected override void OnDestroy() => CarsWindow.OnSelect -= Show;

    private void Show(string carId) => Require<Text>().Value = ObjectFactoryBase.GetString(carId, "title");
}
