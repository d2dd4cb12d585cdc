/*
 * Checks the two ways of copying a component: CopyComponent makes a new one on another object,
 * while GetCopyOf writes the state into one that exists.
 */
using Laneweaver.Framework.Factories;
using Laneweaver.Framework.Platform;
using Laneweaver.Framework.SceneObjects;

namespace Laneweaver.Framework.Tests.SceneObjects;

public class ComponentCopyTests
{
    [Fact]
    public void ACopiedComponentIsCreatedWithItsSettingsOnItsOwnObject() => HeadlessApp.Run(app =>
    {
        var source = SceneObject.NewTemplate("Source").Add(new FrameLimiter { targetFrameRate = 30 });

        var copy = source.CopyComponent(new SceneObject("Destination"));
        // The frame limit is already in force without a step, so the copy had its settings when it
        // started.
        Assert.Equal(("Destination", 30, 0), (copy.Name, app.Host.TargetFrameRate, app.Host.VSyncCount));

        copy.Destroy();
        app.Step();
        Assert.Equal((0, 1), (app.Host.TargetFrameRate, app.Host.VSyncCount));
    });

    [Fact]
    public void TakingOverAComponentCopiesItsPrivateStateButNotItsPlace() => HeadlessApp.Run(_ =>
    {
        var source = new SceneObject("Source").Add(new Instance { ResourceId = "car.a" });
        var target = new SceneObject("Target").Add<Instance>();

        Assert.Same(target, target.GetCopyOf(source));
        Assert.Equal(("car.a", "Target"), (target.Id, target.Name));
        // A source of another component type is refused with null.
        Assert.Null(target.GetCopyOf(new FrameLimiter()));
    });
}
