using System.Runtime.InteropServices;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>What a draw call is made of. Neighbours in a queue that agree on it become instances of one call.</summary>
/// <param name="Overrides">A property block with values that instances cannot carry, or null.</param>
internal readonly record struct DrawState(GpuMesh Mesh, int SubMesh, Material Material, PropertyBlock? Overrides, bool IsMirrored);

/// <summary>The inputs of surface.glsl that change with each instance.</summary>
/// <param name="Placement">The world matrix around the camera; its spare column holds smoothness, metallic and emission.</param>
internal readonly record struct Instance(Matrix4x4 Placement, Color Tint);

/// <summary>One sub-mesh of one renderer, or with <paramref name="Quads"/> all the quads of one.</summary>
internal readonly record struct DrawItem(DrawState State, Instance Instance, QuadRenderer? Quads = null);

/// <summary>Things to draw, in the order of their keys.</summary>
internal sealed class DrawQueue
{
    /// <summary>Room for a busy road, so that the lists do not grow during play.</summary>
    public const int USUAL_ITEMS = 512;

    private readonly List<DrawItem> items = new(USUAL_ITEMS);
    private readonly List<ulong> keys = new(USUAL_ITEMS);
    private readonly List<int> order = new(USUAL_ITEMS);

    public int Count => items.Count;

    /// <summary>Counts in sorted order.</summary>
    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(items)[order[index]];

    public void Add(ulong key, in DrawItem item)
    {
        order.Add(items.Count);
        keys.Add(key);
        items.Add(item);
    }

    public void Sort() => CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(order));

    /// <summary>The index after the last item that can be drawn together with the one at <paramref name="start"/>.</summary>
    public int EndOfBatch(int start)
    {
        int end = start + 1;
        while (end < Count && this[end].Quads is null && this[end].State == this[start].State)
            end++;
        return end;
    }

    public void Clear()
    {
        items.Clear();
        keys.Clear();
        order.Clear();
    }
}
