using Laneweaver.Engine.Input;
using Laneweaver.Engine.Localization;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Storage;

namespace Laneweaver.Engine.Hosting;

/// <summary>The one loop that every host runs.</summary>
public static class GameLoop
{
    /// <summary>Quitting gives the last requests this long to go out, and never takes a second over it.</summary>
    private static readonly TimeSpan LastRequestsLimit = TimeSpan.FromSeconds(0.8);

    private static long startedAt;

    public static void Start(IHost host, AppDefinition definition)
    {
        Application.Host = host;
        Application.Definition = definition;
        startedAt = host.Clock.GetTimestamp();
        MainThread.Install();
        Rng.Seed(host.Seed);
        TypeRegistry.Scan([typeof(GameLoop).Assembly, .. definition.ContentAssemblies]);
        Resources.Mount(host.Folders.PackagedData);
        Preferences.Load(host.Folders.PersistentData, host.Folders.IsPersistentDataReadOnly);
        Locales.Load();

        foreach (var hook in definition.StartupHooks)
            Guard.Run(hook);
        ReadOwnCatalog();

        if (definition.Scenes is [var first, ..])
            SceneManager.Load(first, SceneLoadMode.Single);
    }

    public static void RunFrame()
    {
        var host = Application.Host;
        Time.BeginFrame(host.Clock.GetElapsedTime(startedAt));
        Wait.BeginFrame();

        Devices.BeginFrame();
        host.PollInput();
        Devices.RaiseEvents();
        UI.UISystem.HandleInput();

        Steps.FirstFrame.Run();
        PhysicsWorld.BeginFrame();
        while (Time.TakePhysicsStep())
        {
            Steps.Physics.Run();
            PhysicsWorld.Step();
            Wait.ResumeAfterPhysicsStep();
        }

        PhysicsWorld.BeforeFrameSteps();
        Steps.Frame.Run();
        PhysicsWorld.AfterFrameSteps();

        MainThread.RunPosted();
        Wait.ResumeAfterFrameSteps();

        Steps.FrameEnd.Run();
        Destruction.Flush();
        Preferences.SaveIfDue();
        UI.UISystem.FinishFrame();
        Audio.AudioSystem.Update();

        host.Present();
    }

    /// <summary>Runs every destruction step, which is where the game saves.</summary>
    public static void Shutdown()
    {
        Application.RaiseQuitting();
        SceneManager.UnloadEverything();
        PhysicsWorld.Shutdown();

        // Saved before the wait, in which the player may lose patience, and again for what the last replies change.
        Preferences.SaveChanges();
        Background.Drain(LastRequestsLimit);
        MainThread.RunPosted();
        Preferences.SaveChanges();
    }

    /// <summary>After the hooks, which may drop a cached catalog first; before anything loads.</summary>
    /// <exception cref="DamagedInstallationException">The game's own catalog cannot be read.</exception>
    private static void ReadOwnCatalog()
    {
        try
        {
            Assets.Catalog.Initialize();
        }
        catch (DamagedInstallationException error)
        {
            // A player who starts the game from a menu sees no standard error.
            Log.Error(error.Message);
            throw;
        }
    }
}
