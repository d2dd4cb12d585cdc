using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;

namespace Laneweaver.ContentBuilder.Vehicles;

/// <summary>Makes a ragdoll of the rider: a body and a capsule for each limb, jointed to the limb that carries it.</summary>
internal static class RagdollWiring
{
    /// <summary>Metres per second upwards: the rider goes over what the bike hits, rather than sticking to its tail.</summary>
    private const float VAULT_SPEED = 10;

    /// <summary>Kilograms, and the degrees that a joint may bend about x and swing aside, counted from the riding pose.</summary>
    private static readonly Dictionary<string, (float Mass, float MinBend, float MaxBend, float Swing)> Anatomy = new()
    {
        ["Pelvis"] = (14, 0, 0, 0),
        ["Torso"] = (22, -50, 20, 20),
        ["Head"] = (6, -30, 40, 30),
        ["UpperArm"] = (3.5f, -120, 90, 60),
        ["Forearm"] = (2.5f, -90, 15, 15),
        ["Thigh"] = (8, -20, 90, 35),
        ["Shin"] = (5, -110, 20, 8),
    };

    public static void Wire(ModelNode rider, TemplateNode root)
    {
        var bones = rider.Tree().ToDictionary(node => node.Name);
        foreach (var limb in Rider.Limbs)
        {
            var bone = root[bones[limb.Name]];
            var (mass, minTwist, maxTwist, swing) = Anatomy[limb.Name.TrimEnd('L', 'R')];
            bone.With("RigidBody", new { isKinematic = true, mass, drag = 0.2f, angularDrag = 1 });
            bone.With("ImpactToss", new { lift = VAULT_SPEED });
            if (limb.Parent != Rider.ROOT)
                bone.With("RagdollJoint", new { connectedBody = bones[limb.Parent].Path, minTwist, maxTwist, swing });

            var span = limb.To - limb.From;
            bone.Child("Capsule")
                .At(span / 2, Quaternion.LookRotation(span).ToEuler())
                .With("CapsuleCollider", new { direction = "Z", radius = limb.Radius, height = span.Length() + limb.Radius });
        }

        root[rider].With("MotoBikerController", new { animator = rider.Path });
    }
}
