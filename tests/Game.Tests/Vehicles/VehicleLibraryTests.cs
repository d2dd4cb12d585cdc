using System.Globalization;
using Laneweaver.Engine.Physics;
using Laneweaver.Game.Vehicles.Library;
using DriveType = Laneweaver.Game.Vehicles.Library.DriveType;

namespace Laneweaver.Game.Tests.Vehicles;

public class VehicleLibraryTests
{
    [Theory]
    [InlineData(999, "999m")]
    [InlineData(1000, "1km")]
    [InlineData(12_349, "12.34km")]
    [InlineData(-5, "-5m")]
    public void DistanceIsCutNotRounded(int metres, string text)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.Equal(text, RaceCommon.Meterize(metres));
    }

    [Theory]
    [InlineData(-75.25f, 1, "-1:15.2")]
    [InlineData(5.5f, 1, "0:05.5")]
    [InlineData(61.0625f, 2, "1:01.06")]
    public void TimeKeepsTheLeadingZerosOfItsFraction(float seconds, int digits, string text) =>
        Assert.Equal(text, RaceCommon.TimeFormat(seconds, digits));

    [Fact]
    public void PresetTreatsAWheelLevelWithTheOriginAsARearWheel() => HeadlessApp.Run(_ =>
    {
        var car = SceneObject.NewTemplate("Car");
        WheelCollider front = car.NewChild("Front").Add<WheelCollider>(), rear = car.NewChild("Rear").Add<WheelCollider>();
        front.Transform.LocalPosition = Vector3.Forward;

        new ArcadeCarPreset { driveType = DriveType.Rear, rearWheelsSideFrictionFactor = 0.5f }
            .ProcessWheels(car.Transform, [front, rear], out var driven, out var steered);

        Assert.Equal((rear, front), (Assert.Single(driven), Assert.Single(steered)));
        Assert.Equal(front.SidewaysFriction.ExtremumValue / 2, rear.SidewaysFriction.ExtremumValue);
        Assert.Equal(front.ForwardFriction, rear.ForwardFriction);
    });
}
