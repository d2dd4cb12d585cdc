/*
 * Describes the game to the host that runs it: its identity, the assemblies that hold content, the
 * scenes with their build methods, and the hooks to run at startup.
 */
using System.Reflection;
using Laneweaver.Engine.Hosting;
using Laneweaver.Game.Content;
using Laneweaver.Game.Online;
using Laneweaver.Game.Tutorial;
using Laneweaver.GameService.Catalogs;

namespace Laneweaver.Game.Scenes;

/// <summary>The game, as a host runs it.</summary>
public static class LaneweaverApp
{
    public static AppDefinition Definition()
    {
        var game = typeof(LaneweaverApp).Assembly;
        return new AppDefinition
        {
            Name = "Laneweaver",
            Version = game.GetName().Version!.ToString(fieldCount: 3),
            BuildId = game.ManifestModule.ModuleVersionId,
            ContentAssemblies = [Assembly.Load("Laneweaver.Framework"), typeof(ContentKellixBridge).Assembly, game],
            Scenes =
            [
                new(StartScene.NAME, StartScene.Build),
                new(MenuScene.NAME, MenuScene.Build),
                new(GameScene.NAME, GameScene.Build),
            ],
            StartupHooks =
            [
                OnlineServices.InstallCatalogBridge,
                KellixUtil.LoadReferencesHere,
                HowtoPopups.Register,
            ],
        };
    }
}
