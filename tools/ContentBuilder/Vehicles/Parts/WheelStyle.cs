using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Vehicles.Parts;

/// <param name="RimShare">The rim's radius as a share of the tyre's.</param>
/// <param name="SpokeWidth">The share of the rim's circle that the spokes fill.</param>
internal sealed record WheelStyle(Surface Rim, int Spokes = 5, float RimShare = 0.66f, float SpokeWidth = 0.3f)
{
    private const int FINE_SIDES = 20;
    private const int COARSE_SIDES = 10;

    /// <summary>The ring at the edge of the rim, when it differs from the spokes.</summary>
    public Surface? Lip { get; init; }

    /// <summary>Adds a wheel around the origin, with its outer face towards +x.</summary>
    public void AddTo(MeshBuilder mesh, Axle axle, bool isDetailed)
    {
        using var onItsSide = mesh.At(default, rotation: new(0, 0, -90));
        if (isDetailed)
            AddFine(mesh, axle.Radius, axle.Width / 2, isOpen: axle.IsSingleWheel);
        else
            AddCoarse(mesh, axle.Radius, axle.Width / 2);
    }

    /// <summary>An open wheel is seen from both sides and through its spokes; this is one half of it.</summary>
    private void AddFine(MeshBuilder mesh, float radius, float face, bool isOpen)
    {
        float rim = radius * RimShare, bevel = isOpen ? face * 0.45f : 0.035f, dish = isOpen ? 0 : face - 0.07f;
        Vector2[] profile =
        [
            new(0, -face), new(radius - bevel, -face), new(radius, isOpen ? 0 : bevel - face), new(radius, face - bevel),
            new(radius - bevel, face), new(rim, face), new(rim - 0.022f, face - 0.004f), new(rim - 0.03f, dish), new(0, dish),
        ];
        Surface? back = isOpen ? null : Surfaces.Black;
        Surface?[] bands =
        [
            back, back, Surfaces.Rubber, Surfaces.Rubber, Surfaces.Rubber.Shade(1.25f), Lip ?? Rim, Rim.Shade(0.45f), back,
        ];
        using (mesh.Smooth(30))
            mesh.Lathe(profile, FINE_SIDES, band => bands[band]);

        mesh.Cone(new(0, dish, 0), new(0, face, 0), rim * 0.3f, rim * 0.2f, 8, Rim);
        AroundHub(
            mesh,
            () => mesh.Loft([Spoke(rim * 0.15f, face - 0.02f, 0.8f), Spoke(rim - 0.02f, face - 0.006f, 1)], Rim, capped: false));

        Vector3[] Spoke(float reach, float top, float taper)
        {
            float half = SpokeHalfWidth(rim) * taper;
            return
            [
                new(-half * 1.2f, dish, reach), new(-half * 0.8f, top, reach), new(half * 0.8f, top, reach),
                new(half * 1.2f, dish, reach),
            ];
        }
    }

    private void AddCoarse(MeshBuilder mesh, float radius, float face)
    {
        float rim = radius * RimShare;
        using (mesh.Smooth(40))
            mesh.Lathe([new(0, -face), new(radius, -face), new(radius, face), new(0, face)], COARSE_SIDES + 2, Surfaces.Rubber);

        mesh.Face(
            Rim, [.. Polygons.Circle(rim, COARSE_SIDES).Reverse().Select(point => new Vector3(point.X, face + 0.005f, point.Y))]);
        float y = face + 0.01f, gap = MathF.PI * rim * 0.4f / Spokes;
        AroundHub(mesh, () => mesh.Face(Surfaces.Black, new(0, y, rim * 0.3f), new(-gap, y, rim * 0.8f), new(gap, y, rim * 0.8f)));
    }

    private float SpokeHalfWidth(float rim) => MathF.PI * rim * SpokeWidth / Spokes * 0.7f;

    private void AroundHub(MeshBuilder mesh, Action add)
    {
        for (int i = 0; i < Spokes; i++)
        {
            using (mesh.At(default, rotation: new(0, 360f * i / Spokes, 0)))
                add();
        }
    }
}
