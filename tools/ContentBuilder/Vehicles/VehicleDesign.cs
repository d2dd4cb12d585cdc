using Laneweaver.ContentBuilder.Vehicles.Parts;

namespace Laneweaver.ContentBuilder.Vehicles;

/// <summary>One vehicle of the catalog. Every subclass is found and built; lengths are metres, with +z towards the nose.</summary>
internal abstract class VehicleDesign
{
    /// <summary>The catalog key.</summary>
    public abstract string Id { get; }

    /// <summary>Kilograms.</summary>
    public abstract float Mass { get; }

    /// <summary>The catalog label.</summary>
    public abstract string Label { get; }

    protected abstract WheelStyle Wheels { get; }

    /// <summary>From the rear to the front.</summary>
    protected abstract Axle[] Axles { get; }

    public static IEnumerable<VehicleDesign> FindAll() => typeof(VehicleDesign).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(VehicleDesign)) && !type.IsAbstract)
        .Select(type => (VehicleDesign)Activator.CreateInstance(type)!);

    public Coachwork Build()
    {
        var car = new Coachwork(isDetailed: this is PlayerDesign, Wheels, Axles);
        Model(car);
        return car;
    }

    protected abstract void Model(Coachwork car);
}

internal abstract class PlayerDesign : VehicleDesign
{
    public const string BONNET_BONE = "Bonnet";

    public sealed override string Label => "car";

    /// <summary>Where the bonnet camera sits.</summary>
    public abstract Vector3 Eye { get; }

    /// <summary>Degrees of roll for each degree of steering; above 0 it rolls out of a bend, below 0 it leans in.</summary>
    public virtual float Roll => 0.18f;

    /// <summary>Below 1 for a big, slow engine, above 1 for one that screams.</summary>
    public virtual float EnginePitch => 1;

    public virtual bool HasRider => false;
}

internal abstract class TrafficDesign : VehicleDesign
{
    public sealed override string Label => "traffic";

    /// <summary>How often it appears, compared with the others.</summary>
    public abstract float SpawnWeight { get; }

    /// <summary>Metres per second.</summary>
    public abstract float Speed { get; }

    /// <summary>A colour that it always wears, in place of a random one.</summary>
    public virtual Color? Livery => null;
}

internal abstract class TrailerDesign : VehicleDesign
{
    protected const float REAR = -4.2f;
    protected const float FRONT = 4.2f;
    protected const float FLOOR = TruckFittings.COUPLING_HEIGHT;

    public sealed override string Label => "trail";

    protected override WheelStyle Wheels => TruckFittings.Wheels;

    protected override Axle[] Axles => [TruckFittings.TwinAxle(-3), TruckFittings.TwinAxle(-1.9f)];

    protected sealed override void Model(Coachwork car)
    {
        AddLoad(car);
        car.AddFrame(REAR, 1.4f);
        car.AddBlock(new Block(0.5f, 1.02f, FLOOR, REAR + 0.05f, 1.4f), Surfaces.Black);
        car.AddBlocks(new(0.7f, 0.75f, 1.2f), new(0.12f, 0.9f, 0.12f), Surfaces.Steel);
        car.AddBlocks(new(1.1f, 0.65f, -0.1f), new(0.04f, 0.14f, 2.2f), Surfaces.Alloy);
        car.Bones[TruckFittings.COUPLING_BONE] = new Vector3(0, FLOOR, FRONT - 0.8f);
    }

    protected abstract void AddLoad(Coachwork trailer);
}
