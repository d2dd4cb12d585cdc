namespace Laneweaver.Engine.Diagnostics;

/// <summary>Calls game code so that its failure is logged and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action callback) => Run(callback, static call => call());

    public static void Run<T>(T target, Action<T> callback)
    {
        try
        {
            callback(target);
        }
        catch (Exception error)
        {
            Log.Exception(error, target as EngineObject);
        }
    }
}
