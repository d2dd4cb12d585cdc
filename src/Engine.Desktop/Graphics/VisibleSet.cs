/*
 * Turns the active renderers into draw items for one view. Collect hands mesh and quad renderers
 * that the view sees to an Add overload; the one for meshes culls against the camera and the sun,
 * builds an item per material slot with ItemFor, and lets Enqueue pick the queue. Sort keys are
 * made as items are added, and the queues are sorted once at the end. Collect only appends, so
 * Clear has to come between two pictures.
 */
using System.Runtime.CompilerServices;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>Culls the scene's renderers, and sorts what is left into the queues of the passes.</summary>
internal sealed class VisibleSet(GpuCache<Mesh, GpuMesh> meshes)
{
    /// <summary>Over this last share of its draw distance a thing shrinks into the ground, so that it does not pop.</summary>
    private const float SHRINK_SHARE = 0.2f;

    private const float SHADOW_MIN_OPACITY = 0.6f;
    private const int DEPTH_BITS = 16;
    /// <summary>
    /// With 16 bits this reaches 65535 / 32, about 2048 metres; things farther off share the last
    /// step.
    /// </summary>
    private const float DEPTH_STEPS_PER_METRE = 32;

    public DrawQueue Opaque { get; } = new();

    /// <summary>See-through things that lie on the ground.</summary>
    public DrawQueue Decals { get; } = new();

    /// <summary>Opaque things that are fading in.</summary>
    public DrawQueue Fading { get; } = new();

    /// <summary>Farthest first.</summary>
    public DrawQueue Transparent { get; } = new();

    public DrawQueue ShadowCasters { get; } = new();

    public List<DrawItem> Glowing { get; } = new(DrawQueue.USUAL_ITEMS);

    /// <summary>
    /// Without a sun frustum no shadow casters are gathered.
    /// </summary>
    public void Collect(in SceneView view, Frustum? sunFrustum)
    {
        var frustum = new Frustum(view.ViewProjection);
        foreach (var renderer in Renderer.Active)
        {
            if (!view.Sees(renderer))
                continue;

            if (renderer is MeshRenderer meshRenderer)
                Add(meshRenderer, view, frustum, sunFrustum);
            else if (renderer is QuadRenderer quads)
                Add(quads, view);
        }

        // Glowing is a plain list and stays in order of arrival.
        foreach (var queue in (ReadOnlySpan<DrawQueue>)[Opaque, Decals, Fading, Transparent, ShadowCasters])
            queue.Sort();
    }

    /// <summary>Also lets go of the scene, which may be unloaded before the next picture.</summary>
    public void Clear()
    {
        foreach (var queue in (ReadOnlySpan<DrawQueue>)[Opaque, Decals, Fading, Transparent, ShadowCasters])
            queue.Clear();
        Glowing.Clear();
    }

    /// <summary>1 for full size, 0 or less for out of sight.</summary>
    private static float SizeAt(float distance, Renderer renderer, in SceneView view)
    {
        // With a limit of 100, a distance of 80 still gives 1, 90 gives (1 - 0.9) / 0.2 = 0.5, and
        // 100 gives 0. A limit of zero or less means the thing is drawn at full size however far
        // away.
        float limit = renderer.drawDistance * view.Reach;
        return limit > 0 ? MathF.Min(1, (1 - distance / limit) / SHRINK_SHARE) : 1;
    }

    private static ulong DepthKey(float distance) => (ulong)Math.Clamp(distance * DEPTH_STEPS_PER_METRE, 0, (1 << DEPTH_BITS) - 1);

    /// <summary>
    /// Brings equal states together, nearest first. The road leads: it has many pixels and few triangles, so a software
    /// driver fills it in while the rest is still being handed over. The ground is mostly hidden, and comes last.
    /// </summary>
    private static ulong BatchKey(in DrawState state, float distance)
    {
        var shader = state.Material.Shader;
        // From the top: 3 bits of shader rank, 16 of material, 16 of mesh, 8 of submesh and
        // mirroring, 16 of depth, 59 in all. Material and mesh are cut to 16 bits, so different
        // states can share a key; it serves for order, not as proof of equality.
        ulong key = shader == Shader.Road ? 0 : shader == Shader.CarPaint ? 1u : shader == Shader.Lit ? 2u : shader != Shader.Ground ? 3u : 4u;
        key = key << 16 | (ushort)RuntimeHelpers.GetHashCode(state.Material);
        key = key << 16 | (ushort)state.Mesh.Id;
        key = key << 8 | (byte)(state.SubMesh << 1 | (state.IsMirrored ? 1 : 0));
        return key << DEPTH_BITS | DepthKey(distance);
    }

    /// <summary>Farthest first; things at one distance keep the order they came in, so that they do not flicker.</summary>
    private ulong BlendKey(float distance) => (ulong)~BitConverter.SingleToUInt32Bits(distance) << 32 | (uint)Transparent.Count;

    /// <summary>
    /// The renderer's block wins over the material; a property found in neither reads as zero.
    /// </summary>
    private static Vector4 ValueOf(int property, Material material, PropertyBlock? block) =>
        (block?.Find(property) ?? material.Find(property))?.Value ?? default;

    /// <summary>
    /// These four values travel in the Instance, so a block holding nothing else is left out of the
    /// DrawState, and renderers that differ only in them keep equal states.
    /// </summary>
    private static bool FitsInstance(PropertyBlock block)
    {
        foreach (ref readonly var value in block.Values)
        {
            if (value.Id != ShaderProperty.Color && value.Id != ShaderProperty.Smoothness
                && value.Id != ShaderProperty.Metallic && value.Id != ShaderProperty.Emission)
                return false;
        }

        return true;
    }

    private static DrawItem ItemFor(MeshRenderer renderer, GpuMesh mesh, int slot, Material material, Matrix4x4 placement)
    {
        var block = renderer.GetPropertyBlock(slot);
        // The sign of the determinant: a scale of (-1, 1, 1) gives -1 and counts as mirrored,
        // while two negative axes cancel out.
        bool isMirrored = Vector3.Dot(Vector3.Cross(placement.X.AsVector3(), placement.Y.AsVector3()), placement.Z.AsVector3()) < 0;
        // The fourth column of the placement carries material values from here on, so it must not
        // be used as a plain transform afterwards. Enqueue reads the emission back from M34.
        placement.M14 = ValueOf(ShaderProperty.Smoothness, material, block).X;
        placement.M24 = ValueOf(ShaderProperty.Metallic, material, block).X;
        placement.M34 = ValueOf(ShaderProperty.Emission, material, block).X;
        var tint = Color.FromVector(ValueOf(ShaderProperty.Color, material, block));
        return new DrawItem(
            new DrawState(mesh, slot, material, block is null || FitsInstance(block) ? null : block, isMirrored),
            new Instance(placement, tint.WithAlpha(tint.A * renderer.Opacity)));
    }

    private void Add(QuadRenderer renderer, in SceneView view)
    {
        float distance = Vector3.Distance(renderer.Transform.Position, view.Position);
        // State and instance stay empty; the renderer itself is what the item carries. A decal's
        // key is its arrival number, far below the BatchKey of a mesh decal, so quad decals sort
        // first, in the order they came.
        var item = new DrawItem(default, default, renderer);
        if (renderer.IsDecal)
            Decals.Add((ulong)Decals.Count, item);
        else if (SizeAt(distance, renderer, view) > 0)
            Transparent.Add(BlendKey(distance), item);
    }

    private void Add(MeshRenderer renderer, in SceneView view, in Frustum frustum, in Frustum? sunFrustum)
    {
        if (!renderer.mesh.Exists())
            return;

        // Places the mesh relative to the camera, so distances below are measured from zero.
        var placement = renderer.Transform.LocalToWorldAround(view.Position);
        var bounds = renderer.LocalBounds.Transformed(placement);
        float depth = frustum.NearestDepth(bounds);
        bool isSeen = depth < view.FogEnd && frustum.Touches(bounds);
        // Tested apart from the camera, since a thing out of view can still throw its shadow into
        // it.
        bool castsShadow = sunFrustum is { } sun && renderer.castsShadows && renderer.Opacity > SHADOW_MIN_OPACITY && sun.Touches(bounds);
        if (!isSeen && !castsShadow)
            return;

        float size = SizeAt(bounds.DistanceTo(Vector3.Zero), renderer, view);
        if (size <= 0)
            return;

        // Only the height shrinks, and after the bounds were taken, so culling works with the full
        // size.
        placement.Y *= size;
        var mesh = meshes.Get(renderer.PosedMesh!);
        // Submeshes without a material slot, and slots without a submesh, are passed over.
        for (int slot = 0; slot < Math.Min(mesh.Source.SubMeshCount, renderer.materials.Length); slot++)
        {
            if (renderer.materials[slot] is not { } material || (material.Shader == Shader.PaintedShadow && depth > view.PaintedShadowEnd))
                continue;

            var item = ItemFor(renderer, mesh, slot, material, placement);
            if (isSeen)
                Enqueue(item, renderer.Opacity, bounds.Center.Length());
            // Distance 0 leaves casters sorted by state alone. Bounds with no height cast nothing.
            if (castsShadow && material.Shader.Blend == BlendMode.Opaque && bounds.Extents.Y > 0)
                ShadowCasters.Add(BatchKey(item.State, 0), item);
        }
    }

    /// <summary>
    /// The tint's alpha is already multiplied by the opacity, so it is lower only if the colour
    /// itself is see-through. At opacity 0.5, an alpha of 1 gives 0.5 and goes to Fading; 0.8 gives
    /// 0.4 and goes to Transparent.
    /// </summary>
    private void Enqueue(in DrawItem item, float opacity, float distance)
    {
        var shader = item.State.Material.Shader;
        if (shader == Shader.BlobShadow || shader == Shader.PaintedShadow)
            Decals.Add(BatchKey(item.State, distance), item);
        else if (shader.Blend != BlendMode.Opaque || item.Instance.Tint.A < opacity)
            Transparent.Add(BlendKey(distance), item);
        else
            (opacity < 1 ? Fading : Opaque).Add(BatchKey(item.State, distance), item);

        // Comes on top of the queue chosen above, so a glowing item is listed twice.
        if (shader == Shader.Unlit && item.Instance.Placement.M34 >= 1)
            Glowing.Add(item);
    }
}
