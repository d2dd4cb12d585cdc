using Laneweaver.CarPreviews;
using Laneweaver.Engine.Desktop;
using Laneweaver.Engine.Hosting;
using Laneweaver.Game.Scenes;

if (args is not [var contentFolder] || !Directory.Exists(Path.Combine(contentFolder, "assets")))
{
    Console.Error.WriteLine("Usage: CarPreviews <the repository's content folder>");
    return 2;
}

// A data folder of its own keeps the tool away from the player's profile, and from a running game's lock.
var dataFolder = Directory.CreateTempSubdirectory();
try
{
    var definition = LaneweaverApp.Definition() with { Scenes = [new SceneDefinition("Studio", Studio.Build)], StartupHooks = [] };
    using var host = new DesktopHost(definition, new DesktopOptions { DataFolder = dataFolder.FullName, IsHidden = true });
    GameLoop.RunFrame();
    new CarPreviewRenderer().RenderAll(host, contentFolder);
    return 0;
}
finally
{
    dataFolder.Delete(recursive: true);
}
