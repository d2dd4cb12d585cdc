/*
 * Writes the JSON template that starts from a vehicle's exported model and attaches components to
 * its nodes by path. Write is the only way in: it wires either a player's car or traffic, then the
 * crash, paint and bone parts that both share. The steps work on one root node, and a component's
 * settings may be spread over several With calls that name the same type. The model must be
 * complete beforehand, since nodes are found by the names VehicleModel gave them.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using Newtonsoft.Json.Linq;

namespace Laneweaver.ContentBuilder.Vehicles;

/// <summary>Wires a vehicle's model to the components that drive, paint and light it.</summary>
internal sealed class VehicleTemplate
{
    private const float MAX_ROLL_DEGREES = 24;

    /// <summary>A bike's shadow would otherwise be nothing but soft edge.</summary>
    private const float NARROW_SHADOW_SCALE = 1.25f;

    private readonly VehicleModel model;
    private readonly TemplateNode root;

    private VehicleTemplate(VehicleModel model, string modelPath)
    {
        this.model = model;
        root = new TemplateNode(new JObject { ["from"] = modelPath });
    }

    public static JObject Write(VehicleModel model, string modelPath)
    {
        var template = new VehicleTemplate(model, modelPath);
        if (model.Design is PlayerDesign player)
            template.WirePlayerCar(player);
        else
            template.WireTraffic();

        new CrashWiring(model, template.root).Wire();
        template.WirePaint();
        template.WireBones();
        return template.root.Json;
    }

    /// <summary>The description comes first: the controller reads it when it is created.</summary>
    private void WirePlayerCar(PlayerDesign design)
    {
        // VehicleModel adds this node to every player's car, so the lookup can't fail here; it may
        // have no jets.
        var nitro = model.View.Find("Nitro")!;
        root.With("RunnerCarDescription");
        AddDriver("RunnerCarController", new
        {
            view = model.View.Path,
            nitroEffects = new[] { nitro.Path },
            steerInput = "Input/Steer",
            brakeInput = "Input/Brake",
            actionInput = "Input/Nitro",
            nearMissSound = "Audio/Car/CloseCall",
            brakeSound = "Audio/Car/Brake",
            brakeSource = "/BrakeSound",
            rollMultiplier = design.Roll,
            maxRoll = MAX_ROLL_DEGREES,
            shadowScale = design.HasRider ? NARROW_SHADOW_SCALE : 1,
        });
        root.With("CarAccessories", new
        {
            palette = "CarColors",
            frontLights = LightGroup("HeadLamps"),
            brakeLights = LightGroup("TailLamps"),
            backwardLights = LightGroup("ReverseLamps"),
        });

        root.Child("BrakeSound").With(
            "AudioSource", new { mixerGroup = "Audio/Groups/Effects", loop = true, playOnEnable = false, volume = 0.6f });
        root[model.Shadow].With("LevelShadow");
        root[nitro].With("VisualEffect").With("NitroFlame", new { jets = nitro.Children.Select(jet => jet.Path) });
        foreach (var jet in nitro.Children)
            root[jet].Hidden();
        WireEngineSound(design);
        // The rider is there only if the design's HasRider made the model add one; cars end here.
        if (model.Root.Find(Rider.ROOT) is not { } rider)
            return;

        WireRidingPose(rider);
        RagdollWiring.Wire(rider, root);
    }

    private void WireEngineSound(PlayerDesign design) => root.With("ArcadeCarAudio", new
    {
        mixerGroup = "Audio/Groups/Effects",
        lowAccelClip = "Audio/Car/EngineLowAccel",
        lowDecelClip = "Audio/Car/EngineLowDecel",
        highAccelClip = "Audio/Car/EngineHighAccel",
        highDecelClip = "Audio/Car/EngineHighDecel",
        pitchMultiplier = design.EnginePitch,
        useDoppler = false,
    });

    /// <summary>
    /// Gives the settings of one lamp group and hides its glare at the start. A car without such
    /// lamps has no node of that name and gets an empty object, so the caller needs no check.
    /// </summary>
    private object LightGroup(string name)
    {
        if (model.View.Find(name) is not { } lenses)
            return new { };

        // AddLamps gives each lens node exactly one child, the glare.
        var glare = lenses.Children[0];
        root[glare].Hidden();
        return new
        {
            lightRenderers = new[] { lenses.Path },
            lightMaterialReplace = "Materials/" + Surfaces.LIT_LAMP,
            lightSources = new[] { glare.Path },
        };
    }

    /// <summary>The animator holds every bone, so that enabling it puts a thrown rider back together.</summary>
    private void WireRidingPose(ModelNode rider)
    {
        // Each bone gets six tracks, each with a single key at time 0: its modelled position and a
        // rotation of 0 on X, Y and Z. A skin of 10 bones would give 60. The zeros hold only while
        // bones are modelled without a rotation of their own.
        var tracks = rider.Find("Skin")!.Bones.SelectMany(bone => "XYZ".SelectMany((axis, i) => new[]
        {
            Hold(bone, "Position" + axis, bone.Position[i]),
            Hold(bone, "Rotation" + axis, 0),
        }));
        root[rider].With("Animator", new { states = new[] { new { tracks } } });

        static object Hold(ModelNode bone, string channel, float value) =>
            new { target = bone.Path, channel, curve = new { keys = new[] { new { time = 0, value } } } };
    }

    /// <summary>
    /// Serves traffic and trailers alike. Trailers get the common driver and the fade, then leave
    /// before the brake lights, which their model lacks.
    /// </summary>
    private void WireTraffic()
    {
        var bounds = model.Coachwork.Bounds;
        string type = model.Design is TrafficDesign ? "TrafficBot" : "TrafficBotCommon";
        // The limits begin with the rear and front ends of the body along z, taken from the
        // coachwork's bounds.
        AddDriver(type, new { forwardLimits = new[] { bounds.Min.Z, bounds.Max.Z, 0 } });
        root.With("FadeIn");
        if (model.Design is not TrafficDesign design)
            return;

        var brakeLights = model.View.Find("BrakeLights")!;
        root[brakeLights].Hidden();
        root.With(
            type, new { spawnWeight = design.SpawnWeight, speed = design.Speed, brakeIndicators = new[] { brakeLights.Path } });
        // Trailers carry a coupling bone too, but they have returned above, so this marks only the
        // traffic that can pull one.
        if (model.Coachwork.Bones.ContainsKey(TruckFittings.COUPLING_BONE))
            root.With("TrailAttach");
    }

    /// <summary>
    /// Adds what each driver type needs besides its own settings. One radius, that of the rearmost
    /// axle, stands for all the wheels, so a design needs at least one axle, and wheels of another
    /// size would still be given this one.
    /// </summary>
    private void AddDriver(string type, object settings) => root.With(type, settings).With(type, new
    {
        wheels = model.Wheels.Select(wheel => wheel.Path),
        radius = model.Coachwork.Axles[0].Radius,
        shadow = model.Shadow.Path,
    });

    /// <summary>
    /// Searches the whole tree, so a painted part outside the body counts as well. Nodes without
    /// PAINT give -1 and drop out; if none is left, as with a livery and plain wheels, nothing is
    /// written.
    /// </summary>
    private void WirePaint()
    {
        var bodyRenderers = model.Root.Tree()
            .Select(node => new { renderer = node.Path, materialIndex = VehicleModel.PaintSlotOf(node) })
            .Where(part => part.materialIndex >= 0)
            .ToList();
        if (bodyRenderers.Count > 0)
            root.With("CarAccessories", new { bodyRenderers });
    }

    /// <summary>
    /// A player's car has at least its bonnet bone; a vehicle with no bones gets no holder.
    /// </summary>
    private void WireBones()
    {
        if (model.Bones.Count > 0)
            root.With("BonesHolder", new { bones = model.Bones.Select(bone => new { boneName = bone.Name, bone = bone.Path }) });
    }
}
