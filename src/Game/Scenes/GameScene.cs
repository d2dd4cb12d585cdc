using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Cameras;
using Laneweaver.Framework.Events;
using Laneweaver.Framework.Settings;
using Laneweaver.Game.Hud;
using Laneweaver.Game.Interface;
using Laneweaver.Game.Road;
using Laneweaver.Game.Run;
using Laneweaver.Game.Settings;
using Laneweaver.Game.Traffic;
using Laneweaver.Game.Tutorial;

namespace Laneweaver.Game.Scenes;

/// <summary>The run: the road and its world, the traffic, the camera and the screens over them.</summary>
public static class GameScene
{
    public const string NAME = "Game";

    public static void Build()
    {
        HowtoPopups.BuildRoot();
        RoadWorld.BuildForRun();

        new SceneObject("Run").Add(new RunnerGameplay
        {
            raceStartSend = Resources.Require<GameEvent>("Events/RaceStart"),
            endGameUI = EndScreen.Build(),
        });

        // Traffic is spawned by the metre, so it bunches up round a driver who brakes a lot; six lanes of that need this many.
        new SceneObject("Traffic").Add(new TrafficSpawner { poolInit = 90 });

        AddCamera();

        HudScreen.Build(pausePanel: PauseScreen.Build());

        NowPlayingPanel.Build();
    }

    private static void AddCamera()
    {
        var camera = new SceneObject("Camera");
        camera.Add<AudioListener>();
        new SceneObject("CameraRig").Add(new PlayerCameraRig
        {
            camera = camera.Add<Camera>(),
            behaviors = [.. Resources.LoadAll<CameraBehavior>("Cameras").OrderBy(behavior => behavior.Type)],
        });
        camera.Add(new CameraSettings { postProcessing = GameSettings.CameraEffects });
    }
}
