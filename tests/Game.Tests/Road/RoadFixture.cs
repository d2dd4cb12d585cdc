/*
 * Helpers for the road tests that enter a run with a chosen road, put the car somewhere and search
 * the active scene.
 */
using Laneweaver.Game.Run;

namespace Laneweaver.Game.Tests.Road;

internal static class RoadFixture
{
    /// <summary>Starts a run without traffic, so that nothing ends it.</summary>
    public static void EnterEmptyRoad(this HeadlessApp app, string location, int lanes)
    {
        (GameConfig.Location, GameConfig.Lanes) = (location, lanes);
        app.EnterEmptyRoad();
        app.Step(3);
    }

    /// <summary>
    /// Sets the car down at x = 0 and steps one frame, so that what follows the car can react.
    /// </summary>
    public static void MoveCarTo(this HeadlessApp app, float z)
    {
        WholeGame.Car.Transform.Position = new Vector3(0, 0, z);
        app.Step();
    }

    public static List<T> All<T>() where T : class =>
        [.. SceneManager.ActiveScene.Roots.SelectMany(root => root.GetAllInChildren<T>())];

    /// <summary>
    /// Leaves out children switched off themselves; a hidden ancestor makes no difference.
    /// </summary>
    public static List<Transform> ShownChildren(this Component parent) =>
        [.. parent.Transform.Children.ToArray().Where(child => child.SceneObject.ActiveSelf)];
}
