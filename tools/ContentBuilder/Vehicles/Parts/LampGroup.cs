using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <summary>Lamps that light together: their lenses, and the glare that shows only while they are lit.</summary>
internal sealed class LampGroup(Surface lens)
{
    private const float GLARE_MARGIN = 0.17f;
    private const float GLARE_STANDOFF = 0.06f;

    /// <summary>The foot of a lens is darker, as if one saw into it.</summary>
    private static readonly Color ReflectorShade = new(0.66f, 0.73f, 0.82f);

    public MeshBuilder Lenses { get; } = new();
    public MeshBuilder Glare { get; } = new();

    /// <summary>Adds a lamp and its mirror image.</summary>
    public void Add(Elevation view, Outline outline, float raise = 0)
    {
        var foot = lens.Color * ReflectorShade;
        using (Lenses.Tinted(corner => Color.Lerp(foot, lens.Color, outline.HeightOf(corner.Position.Y) * 1.5f)))
            view.Patch(outline, lens, raise, into: Lenses);

        var centre = view.PointAt(outline.Centre.X, outline.Centre.Y) + view.Outwards * GLARE_STANDOFF;
        AddGlare(centre, (outline.Max - outline.Min) / 2);
    }

    /// <summary>Adds a lamp in a dark housing.</summary>
    public void AddHoused(Elevation view, Outline outline, float rim = 0.016f)
    {
        view.Patch(outline, Surfaces.Carbon);
        Add(view, outline.Inset(rim));
    }

    private void AddGlare(Vector3 centre, Vector2 lensRadii)
    {
        var radii = lensRadii + new Vector2(GLARE_MARGIN);
        SoftShapes.Halo(Glare, centre, radii, lens.Color);
        if (centre.X > lensRadii.X / 2)
            SoftShapes.Halo(Glare, centre with { X = -centre.X }, radii, lens.Color);
    }
}
