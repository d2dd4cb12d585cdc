using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Laneweaver.Engine.Headless;
using Laneweaver.Engine.Hosting;

namespace Laneweaver.Support;

/// <summary>
/// One run of the application on the headless host, with clean statics. The run fails if it logs an exception that the test
/// did not take with <see cref="TakeErrors"/>.
/// </summary>
public sealed class HeadlessApp
{
    public const double FRAME_SECONDS = HeadlessHost.FRAME_SECONDS;

    /// <summary>Each test blocks a pool thread while it runs, and the pool is slow to add those that requests then need.</summary>
    static HeadlessApp() => ThreadPool.SetMinThreads(4 * Environment.ProcessorCount + 8, Environment.ProcessorCount);

    private HeadlessApp(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public List<LogEntry> Logged { get; } = [];

    public IEnumerable<string> Messages => Logged.Select(entry => entry.Message);

    public static void Run(Action<HeadlessApp> test) => Run(new HeadlessOptions(), test);

    public static void Run(HeadlessOptions options, Action<HeadlessApp> test) => Run(options, app =>
    {
        test(app);
        return true;
    });

    /// <summary>The result leaves the fresh context, so it must be of a standard type.</summary>
    public static T Run<T>(HeadlessOptions options, Func<HeadlessApp, T> test) => Isolation.Run(() => RunHere(options, test));

    public void Step(int frames = 1, double frameSeconds = FRAME_SECONDS)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.AwaitBackground();
            Host.Advance(frameSeconds);
            GameLoop.RunFrame();
        }
    }

    public void StepSeconds(double seconds, double frameSeconds = FRAME_SECONDS) =>
        Step((int)Math.Round(seconds / frameSeconds), frameSeconds);

    /// <summary>Steps until something holds, or fails after that many simulated seconds.</summary>
    public void StepUntil(Func<bool> condition, double maxSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double waited = 0; !condition(); waited += FRAME_SECONDS)
        {
            if (waited > maxSeconds)
                throw new TimeoutException($"Never came true: {what}\n{Describe(Logged.TakeLast(20))}");

            // A stalled request that is aborted or timed out takes a moment of real time to end.
            if (!Background.IsIdle)
                Task.WaitAll([.. Background.InFlight], TimeSpan.FromSeconds(FRAME_SECONDS));
            Step();
        }
    }

    public void Await(Task task)
    {
        StepUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    /// <summary>Gives the errors and exceptions logged so far, and forgets them.</summary>
    public List<string> TakeErrors()
    {
        var errors = Logged.Where(entry => entry.IsError).Select(entry => entry.Message).ToList();
        Logged.RemoveAll(entry => entry.IsError);
        return errors;
    }

    private static T RunHere<T>(HeadlessOptions options, Func<HeadlessApp, T> test)
    {
        using var scratch = new TempFolder();
        string data = options.DataFolder ?? scratch.Path;
        var folders = new AppFolders(data, options.PackagedFolder, options.InstallationFolder ?? data);
        var app = new HeadlessApp(new HeadlessHost(folders, options.Seed, options.StartTime) { Service = options.Service is { } service ? new StandInRoute(service) : null });
        options.Service?.ForgetHeld();
        Log.Written += app.Logged.Add;
        options.BeforeStart?.Invoke(app);

        T result;
        GameLoop.Start(app.Host, options.Definition?.Invoke() ?? EmptyDefinition());
        try
        {
            result = test(app);
        }
        finally
        {
            GameLoop.Shutdown();
        }

        var exceptions = app.Logged.FindAll(entry => entry.Level == LogLevel.Exception);
        return exceptions.Count == 0 ? result : throw new InvalidOperationException("The run logged:\n" + Describe(exceptions.Take(5)));
    }

    /// <summary>An application without scenes that knows the registered types of every layer the test project refers to.</summary>
    public static AppDefinition EmptyDefinition()
    {
        var context = AssemblyLoadContext.GetLoadContext(typeof(HeadlessApp).Assembly)!;
        var names = Directory.GetFiles(AppContext.BaseDirectory, "Laneweaver.*.dll").Select(System.Reflection.AssemblyName.GetAssemblyName);
        return new AppDefinition { Name = "Test", Version = "1.0.0", ContentAssemblies = [.. names.Select(context.LoadFromAssemblyName)] };
    }

    private static string Describe(IEnumerable<LogEntry> entries) =>
        string.Join('\n', entries.Select(entry => entry.Level == LogLevel.Exception ? $"{entry.Message}\n{entry.Stack}" : entry.Message));
}
