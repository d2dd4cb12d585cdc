/*
 * Turns a design's coachwork into a node tree under Root, which is exported as the model and whose
 * node paths the template refers to. The constructor does all the work: it adds shadows, body and
 * bones, then takes one of two branches. A player's car gets separate lamps, nitro jets and wheels
 * that can turn singly; traffic and trailers get a merged body and one node per axle. Node names
 * and child order matter, because VehicleTemplate looks nodes up by them.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;

namespace Laneweaver.ContentBuilder.Vehicles;

/// <summary>A design's coachwork arranged into the nodes of a model.</summary>
internal sealed class VehicleModel
{
    private const float SHADOW_HEIGHT = 0.03f;

    /// <summary>How far a lit lens lies over the unlit one.</summary>
    private const float LIT_LENS_LIFT = 0.006f;

    /// <summary>
    /// Keyed by the axle with its Z cleared and by the node's x. The sides need no place in the
    /// key, as x already tells them: 0 for both, plus or minus WheelX for one.
    /// </summary>
    private readonly Dictionary<(Axle, float), MeshBuilder> wheelMeshes = [];

    public VehicleModel(VehicleDesign design)
    {
        Design = design;
        Coachwork = design.Build();
        Root = new ModelNode(design.Id);
        View = Root.Add("View");
        Shadow = Root.Add("Shadow", new Vector3(0, SHADOW_HEIGHT, 0), SoftShapes.Shadow());
        // Only the length and width of the bounds stretch the shadow; the vehicle's height is left
        // out.
        Shadow.Scale = Coachwork.Bounds.Size with { Y = 1 };
        WreckShadow = Root.Add("WreckShadow", default, Shadow.Mesh);
        WreckShadow.Scale = Shadow.Scale;
        // A trailer is no TrafficDesign, so its livery is null and its paint stays as it is.
        View.Add("Body", default, design is PlayerDesign ? Coachwork.Mesh : MergeForTraffic((design as TrafficDesign)?.Livery));
        // Must be set before the branch below, since AddPlayerNodes appends the bonnet bone to
        // this list.
        Bones = [.. Coachwork.Bones.Select(bone => Root.Add(bone.Key, bone.Value))];

        if (design is PlayerDesign player)
            AddPlayerNodes(player);
        else
            AddTrafficNodes();
    }

    public VehicleDesign Design { get; }
    public Coachwork Coachwork { get; }
    public ModelNode Root { get; }
    public ModelNode View { get; }
    public ModelNode Shadow { get; }
    public ModelNode WreckShadow { get; }
    public List<ModelNode> Bones { get; }

    /// <summary>The nodes that spin: single wheels on a player's car, whole axles on traffic.</summary>
    public List<ModelNode> Wheels { get; } = [];

    /// <summary>
    /// The material slot that takes paint, or -1. Slots follow the order in which a mesh first uses its materials.
    /// </summary>
    public static int PaintSlotOf(ModelNode node) =>
        node.Mesh.Triangles.Select(triangle => triangle.Material).Distinct().ToList().IndexOf(Surfaces.PAINT);

    private void AddPlayerNodes(PlayerDesign design)
    {
        Bones.Add(Root.Add(PlayerDesign.BONNET_BONE, design.Eye));
        AddLamps("HeadLamps", Coachwork.HeadLamps);
        AddLamps("TailLamps", Coachwork.TailLamps);
        AddLamps("ReverseLamps", Coachwork.ReverseLamps);

        // Added even when there are no exhaust tips, because the template expects to find it.
        var nitro = View.Add("Nitro");
        var flame = SoftShapes.Flame();
        foreach (var (index, tip) in Coachwork.ExhaustTips.Index())
            nitro.Add($"Jet{index}", tip, flame);

        // Axles run from rear to front, which is what makes these names right. Zip stops at the
        // shorter list, so a third axle would get no wheels.
        foreach (var (axle, name) in Coachwork.Axles.Zip(["WheelRear", "WheelFront"]))
        {
            if (axle.IsSingleWheel)
            {
                AddWheels(name, axle, 0, [-1, 1]);
                continue;
            }

            // With the node at the wheel's own x, the mesh is centred on it and the wheel can turn
            // about itself.
            AddWheels(name + "Left", axle, -axle.WheelX, [-1]);
            AddWheels(name + "Right", axle, axle.WheelX, [1]);
        }

        if (design.HasRider)
            Rider.AddTo(Root);
    }

    /// <summary>
    /// An empty group adds no node, which the template reads as no such lamp. The glare must stay
    /// the first child of the lenses, as the template takes it by index.
    /// </summary>
    private void AddLamps(string name, LampGroup lamps)
    {
        if (lamps.Lenses.Triangles.Count > 0)
            View.Add(name, default, lamps.Lenses).Add("Glare", default, lamps.Glare);
    }

    private void AddTrafficNodes()
    {
        foreach (var (index, axle) in Coachwork.Axles.Index())
            AddWheels($"Axle{index}", axle, 0, [-1, 1]);
        // Trailers stop here and so have no BrakeLights node.
        if (Design is not TrafficDesign)
            return;

        // The body already holds the unlit tail lenses. These lit copies sit 0.006 further back,
        // towards -z, so that they cover them when shown.
        var lit = View.Add("BrakeLights", new Vector3(0, 0, -LIT_LENS_LIFT)).Mesh;
        foreach (var triangle in Coachwork.TailLamps.Lenses.Triangles)
            lit.Add(triangle with { Material = Surfaces.LIT_LAMP });
        lit.Add(Coachwork.TailLamps.Glare);
    }

    private void AddWheels(string name, Axle axle, float nodeX, int[] sides)
    {
        // Equal wheels share a mesh, and so a draw call.
        var shape = (axle with { Z = 0 }, nodeX);
        if (!wheelMeshes.TryGetValue(shape, out var mesh))
        {
            mesh = wheelMeshes[shape] = new MeshBuilder();
            foreach (int side in sides)
            {
                // The node's x is taken off again: a pair at node 0 lands at -WheelX and +WheelX,
                // a left wheel at -WheelX + WheelX = 0. The scale mirrors the side at -1.
                using (mesh.At(new Vector3(side * axle.WheelX - nodeX, 0, 0), scale: new(side, 1, 1)))
                    Coachwork.Wheels.AddTo(mesh, axle, Coachwork.IsDetailed);
            }
        }

        Wheels.Add(View.Add(name, new Vector3(nodeX, axle.Radius, axle.Z), mesh));
    }

    /// <summary>A score of these are in view at once, so their lamps join the body rather than cost a renderer each.</summary>
    private MeshBuilder MergeForTraffic(Color? livery)
    {
        var merged = new MeshBuilder();
        MeshBuilder[] parts = [Coachwork.Mesh, Coachwork.HeadLamps.Lenses, Coachwork.TailLamps.Lenses];
        foreach (var triangle in parts.SelectMany(mesh => mesh.Triangles))
        {
            // A livery is multiplied into the corner colours and its triangles leave the PAINT
            // material, so PaintSlotOf finds no slot for them and the body isn't painted again.
            merged.Add(livery is { } color && triangle.Material == Surfaces.PAINT
                ? triangle.Map(corner => corner with { Color = corner.Color * color }) with { Material = Surfaces.SHINY }
                : triangle);
        }

        return merged;
    }
}
