using Laneweaver.Engine.Desktop.Audio;
using Laneweaver.Engine.Desktop.Graphics;
using Laneweaver.Engine.Desktop.Hosting;
using Laneweaver.Engine.Desktop.Input;
using Laneweaver.Engine.Desktop.UI;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Rendering;
using Raylib_cs;

namespace Laneweaver.Engine.Desktop;

/// <summary>Runs a game in a native window. There is at most one in a process.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    /// <summary>Ten frames a second keep a restored window from lagging behind, and cost next to nothing.</summary>
    private const double MINIMISED_FRAME_SECONDS = 0.1;

    private readonly DesktopOptions options;
    private readonly DataFolderLock folderLock;
    private readonly PlayerLog log;
    private readonly GameWindow window;
    private readonly Speakers speakers;
    private readonly SceneRenderer sceneRenderer;
    private readonly UIPainter uiPainter;
    private readonly DevicePoller devices = new();
    private Scene shownScene;

    /// <summary>Opens the window and starts the game.</summary>
    /// <exception cref="StartupException">There is no display, no OpenGL 3.3 on it, or the game is already running.</exception>
    public DesktopHost(AppDefinition definition, DesktopOptions options)
    {
        this.options = options;
        Folders = DesktopFolders.For(definition.Name, options.DataFolder);
        GameWindow.RequireDisplay(definition.Name);
        folderLock = new DataFolderLock(Folders.PersistentData, definition.Name);
        Folders = Folders with { IsPersistentDataReadOnly = !folderLock.IsWritable };
        log = new PlayerLog(Folders.PersistentData);
        window = OpenWindow(definition.Name);
        speakers = new Speakers();
        sceneRenderer = new SceneRenderer();
        uiPainter = new UIPainter();

        GameLoop.Start(this, definition);
        shownScene = SceneManager.ActiveScene;
    }

    public TimeProvider Clock => options.Clock;

    public int Seed => options.Seed;

    public AppFolders Folders { get; }

    public IDisplay Display => window;

    public IPlatform Platform { get; } = new DesktopPlatform();

    public DrawStatistics DrawStatistics => sceneRenderer.Statistics;

    /// <summary>Plays until the window is closed or the game quits, and gives the process's exit code.</summary>
    public static int Run(AppDefinition definition)
    {
        try
        {
            using var host = new DesktopHost(definition, new DesktopOptions());
            using var signals = new QuitSignals();
            while (!Application.IsQuitRequested && !Raylib.WindowShouldClose())
                GameLoop.RunFrame();
            return 0;
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine(error.Message);
            if (error.CanBeShown)
                StartupNotice.Show(definition.Name, error.Message);
            return 1;
        }
        catch (DamagedInstallationException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    public Guid NewGuid() => Guid.NewGuid();

    /// <summary>Quitting is the one place that may block the main thread: the last requests get their moment before the exit.</summary>
    public void WaitFor(Task work, TimeSpan limit)
    {
#pragma warning disable RS0030
        work.Wait(limit);
#pragma warning restore RS0030
    }

    public void PollInput()
    {
        window.FollowScreen();
        if (options.InputScript is { } script)
            script();
        else
            devices.Poll(window.Size);
    }

    public void Present()
    {
        if (window.IsMinimised)
            RestOutOfSight();
        else
            Draw();

        if (shownScene != SceneManager.ActiveScene)
            CleanUpAfterScene();
    }

    private void Draw()
    {
        Raylib.BeginDrawing();
        sceneRenderer.Draw(window.Size);
        uiPainter.Paint(window.Size);

        options.BeforeSwap?.Invoke();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// A picture nobody sees costs a software renderer every core. The loop goes on, slowly, so that the music moves on to its
    /// next track and the timers fire; the sound has a thread of its own and is not held back.
    /// </summary>
    private static void RestOutOfSight()
    {
        Raylib.PollInputEvents();
        Raylib.WaitTime(MINIMISED_FRAME_SECONDS);
    }

    /// <summary>What the camera sees, at high quality and without the sky, on a clear background.</summary>
    public Texture Capture(Camera camera, Vector2Int size) => sceneRenderer.Capture(camera, size, window.Size);

    /// <summary>The window's picture. Call it from <see cref="DesktopOptions.BeforeSwap"/>.</summary>
    public Texture ReadWindow() => RenderTarget.Read(RenderTarget.WINDOW, window.Size);

    public void Dispose()
    {
        GameLoop.Shutdown();

        speakers.Dispose();
        uiPainter.Dispose();
        sceneRenderer.Dispose();
        window.Dispose();
        log.Dispose();
        folderLock.Dispose();
    }

    /// <summary>The log keeps the reason too, since a player who starts the game from a menu sees no standard error.</summary>
    private GameWindow OpenWindow(string appName)
    {
        try
        {
            GameWindow.RequireOpenGl(appName);
            return new GameWindow(appName, Folders.PackagedData, options.IsHidden);
        }
        catch (StartupException error)
        {
            Log.Error(error.Message);
            log.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Play allocates next to nothing, so the runtime sees no reason to collect what old scenes leave behind, and it would pile up.
    /// The loading overlay hides the pause.
    /// </summary>
    private void CleanUpAfterScene()
    {
        shownScene = SceneManager.ActiveScene;
        sceneRenderer.DropMeshes();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        DriverHeap.GiveBackFreedMemory();
    }
}
