using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Vehicles.Effects;

/// <summary>What a skidding tyre leaves on one kind of ground, and how it sounds there.</summary>
public sealed class GroundMaterial
{
    public PhysicsMaterial? physicsMaterial;
    public SkidMarks? marksRenderer;
    public TireParticleEmitter? particleEmitter;
    public AudioClip? slipSound;
}

/// <summary>The scene's kinds of ground.</summary>
[Registered]
public sealed class GroundMaterialLookup : Component
{
    public List<GroundMaterial> groundMaterials = [];

    /// <summary>Where the slip sounds go.</summary>
    public AudioMixerGroup? mixerGroup;

    public static GroundMaterialLookup? Instance { get => field.Live(); private set; }

    /// <summary>The first entry for that surface, else the first of all.</summary>
    public GroundMaterial? GetGroundMaterial(PhysicsMaterial? surface)
    {
        foreach (var ground in groundMaterials)
        {
            if (ground.physicsMaterial == surface)
                return ground;
        }

        return groundMaterials is [var first, ..] ? first : null;
    }

    protected override void OnCreate() => Instance = this;
}
