using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Rendering;

/// <summary>Something that cameras see. It has one material for each slot.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> ActiveList = [];

    /// <summary>The shared material of each slot; an empty slot is not drawn.</summary>
    public Material?[] materials = [];

    /// <summary>Beyond this many metres from the camera it is not drawn; 0 to draw it until the fog hides it.</summary>
    public float drawDistance;

    private PropertyBlock?[] blocks = [];
    private Material? ownMaterial;
    private int activeIndex;

    /// <summary>The enabled renderers, in no particular order.</summary>
    public static ReadOnlySpan<Renderer> Active => CollectionsMarshal.AsSpan(ActiveList);

    /// <summary>From 0, unseen, to 1, as its materials have it. See <see cref="FadeIn"/>.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The first slot's material; a change to it shows on everything that shares it.</summary>
    [Authored("material")]
    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (materials.Length > 0)
                materials[0] = value;
            else if (value is not null)
                materials = [value];
        }
    }

    /// <summary>The first slot's material as this renderer's own: reading it replaces a shared one with a copy.</summary>
    public Material? Material
    {
        get
        {
            if (SharedMaterial is { } shared && shared != ownMaterial)
                SharedMaterial = ownMaterial = new Material(shared);
            return SharedMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Overrides a slot's material with the block's present values; null takes the overrides away.</summary>
    public void SetPropertyBlock(PropertyBlock? block, int slot = 0)
    {
        if (slot >= blocks.Length)
            Array.Resize(ref blocks, slot + 1);
        blocks[slot] = block is null ? null : (blocks[slot] ?? new PropertyBlock()).CopyFrom(block);
    }

    public PropertyBlock? GetPropertyBlock(int slot = 0) => slot < blocks.Length ? blocks[slot] : null;

    protected internal override void OnEnable()
    {
        activeIndex = ActiveList.Count;
        ActiveList.Add(this);
    }

    protected internal override void OnDisable()
    {
        var last = ActiveList[^1];
        (ActiveList[activeIndex], last.activeIndex) = (last, activeIndex);
        ActiveList.RemoveAt(ActiveList.Count - 1);
    }
}
