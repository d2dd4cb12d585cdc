/*
 * Assembles the garage scene: the road first, then one object carrying the logo sprites, the lane
 * keeper, the lobby controller and the cars window. The same controller and window instances are
 * also handed to the garage screen, so the menus and the scene object work on shared components.
 */
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Settings;
using Laneweaver.Game.Garage;
using Laneweaver.Game.Garage.Cars;
using Laneweaver.Game.Garage.Showroom;
using Laneweaver.Game.Road;
using Laneweaver.Game.Settings;
using Laneweaver.Game.Tutorial;

namespace Laneweaver.Game.Scenes;

/// <summary>The garage: the chosen car cruising through the chosen location, and the menus around it.</summary>
public static class MenuScene
{
    public const string NAME = "Menu";

    public static void Build()
    {
        RoadWorld.BuildForGarage();
        var garage = new SceneObject("Garage");
        garage.Add(new SpriteFactory { sprites = [.. Resources.LoadAll<Sprite>("Logos")] });
        garage.Add<LaneKeeper>();

        var lobby = new LobbyController { cameraRoot = AddCamera() };
        var cars = new CarsWindow();
        GarageScreen.Build(lobby, cars);

        // The controller first: it decides which car is on show.
        garage.Add(lobby);
        garage.Add(cars);
        HowtoPopups.BuildRoot();
        DriverNamePrompt.Build();
    }

    private static Transform AddCamera()
    {
        // The lobby controller gets this parent's transform, not that of the camera beneath it.
        var root = new SceneObject("CameraRoot");
        var camera = root.NewChild("Camera");
        camera.Add<Camera>();
        camera.Add<AudioListener>();
        camera.Add<ShowroomCamera>();
        // Passes the setting element itself, not a value read from it.
        camera.Add(new CameraSettings { postProcessing = GameSettings.CameraEffects });
        return root.Transform;
    }
}
