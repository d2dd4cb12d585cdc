using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>A vehicle as it is being modelled, and what its template needs to know about it. The road is at y = 0.</summary>
/// <param name="isDetailed">The player's cars are seen close up; traffic gets a fraction of the triangles.</param>
internal sealed class Coachwork(bool isDetailed, WheelStyle wheels, Axle[] axles)
{
    private BodyShape? bodyShape;

    public bool IsDetailed => isDetailed;
    public WheelStyle Wheels => wheels;

    /// <summary>From the rear to the front.</summary>
    public Axle[] Axles => axles;

    public MeshBuilder Mesh { get; } = new();
    public LampGroup TailLamps { get; } = new(Surfaces.RedLens);
    public LampGroup HeadLamps { get; } = new(Surfaces.ClearLens);
    public LampGroup ReverseLamps { get; } = new(Surfaces.ClearLens.Shade(0.8f));

    /// <summary>
    /// The boxes that stand for the vehicle in a crash, the main one first. Mirrors and aerials are outside them.
    /// </summary>
    public List<Block> Hulls { get; } = [];

    public List<Vector3> ExhaustTips { get; } = [];

    /// <summary>Points that the game asks for by name.</summary>
    public Dictionary<string, Vector3> Bones { get; } = [];

    public Block Bounds => Hulls.Aggregate((a, b) => a.Joined(b));

    public Shell AddBody(BodyShape shape)
    {
        bodyShape = shape;
        return AsHull(new BodyLoft(shape, axles, isDetailed).AddTo(Mesh));
    }

    /// <summary>Sets a glasshouse on the body, with a mirror at each side of the windscreen.</summary>
    public Shell AddCabin(CabinShape shape)
    {
        var body = bodyShape ?? throw new InvalidOperationException("A cabin needs a body to stand on.");
        float mirrorZ = shape.Roofline[^1].Z - shape.Wrap - shape.MirrorSetBack;
        this.AddMirrors(new Vector3(shape.HalfWidth - 0.03f, body.At(mirrorZ).Belt + 0.06f, mirrorZ), shape.MirrorSize);
        return AsHull(new CabinLoft(shape, body, isDetailed).AddTo(Mesh));
    }

    public Shell AddCargoBox(Block block, Surface surface) => AsHull(Shell.Box(Mesh, block, bevel: 0.05f, surface));

    private Shell AsHull(Shell shell)
    {
        Hulls.Add(shell.Bounds);
        return shell;
    }
}
