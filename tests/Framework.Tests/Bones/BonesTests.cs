/*
 * Looks up bones by name across attached parts, and checks how a skin and a follower cope with a
 * missing one. The scene tree drives the sharing: setting a parent lends a part's bones to the
 * holder above. Detaching or destroying the part takes them back.
 */
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Bones;

namespace Laneweaver.Framework.Tests.Bones;

public class BonesTests
{
    [Fact]
    public void AttachedPartLendsItsBonesUntilItIsDetachedOrDestroyed() => HeadlessApp.Run(app =>
    {
        var car = new SceneObject("Car").Add<BonesHolder>();
        var rider = new SceneObject("Rider");
        var skull = rider.NewChild("Skull").Transform;
        var own = rider.Add(new BonesHolder { bones = [new() { boneName = "Head", bone = skull }] });

        rider.Transform.SetParent(car.Transform);
        // The bone answers to its listed name and to the name of its own object.
        Assert.Equal((skull, skull), (car.GetBone("Head"), car.GetBone("Skull")));
        rider.Transform.SetParent(null);
        Assert.Null(car.GetBone("Head"));

        rider.Transform.SetParent(car.Transform);
        // Attaching again must leave no duplicate in the car's list, and lending keeps the rider's
        // own list whole.
        Assert.Equal((1, 1), (car.bones.Count, own.bones.Count));
        rider.Destroy();
        app.Step();
        Assert.Empty(car.bones);
    });

    [Fact]
    public void MissingBonesAreReportedAndTheRestAreUsed() => HeadlessApp.Run(app =>
    {
        var model = new SceneObject("Model");
        var arm = model.NewChild("Arm").Transform;
        arm.LocalPosition = Vector3.Up;
        model.Add(new BonesHolder { bones = [new() { bone = arm }] });
        var skin = model.NewChild("Skin").Add<SkinnedMeshRenderer>();
        var follower = model.NewChild("Glove").Add(new BoneFollower { bone = "Arm" });
        var lost = model.NewChild("Boot").Add(new BoneFollower { bone = "Leg" });

        skin.SceneObject.Add(new SkinBonesHolder { storedBones = ["Leg", "Arm"] }).Restore();
        app.Step();

        // The missing bone keeps its slot as null, because skin weights refer to bones by index
        // and dropping it would move Arm to 0.
        Assert.Equal([null, arm], skin.bones);
        Assert.Equal((Vector3.Up, false), (follower.Transform.Position, lost.Enabled));
        Assert.Equal(["Transform for bone not found: Leg", "bone not found Leg"], app.TakeErrors());
    });
}
