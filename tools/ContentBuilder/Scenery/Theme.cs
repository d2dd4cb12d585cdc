using Laneweaver.ContentBuilder.Modelling;

namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>A kind of prop, and how often it is drawn against the location's others.</summary>
public sealed record Prop(string Name, float Weight, Model Model);

/// <summary>Everything that is modelled for one location. <see cref="SceneryStep"/> builds every subclass.</summary>
public abstract class Theme
{
    /// <summary>The width of road that <see cref="Overpass"/> is modelled to span; the game stretches it to the real one.</summary>
    public const float OVERPASS_SPAN = 14;

    /// <summary>The far camera flies 8 m up.</summary>
    protected const float HEADROOM = 10.5f;

    /// <summary>The location's id.</summary>
    public abstract string Id { get; }

    /// <summary>Metres that the land rises to, away from the road.</summary>
    public abstract float HillHeight { get; }

    /// <summary>The share by which facets of ground differ in brightness.</summary>
    public virtual float GroundVariety => 0.035f;

    /// <summary>Clear where the sun is too low to cast any.</summary>
    public abstract Color ShadowColor { get; }

    /// <summary>The kinds of roadside tile. Each is furnished twice, differently, for the two sides of the road.</summary>
    public abstract Action<Plot>[] Tiles { get; }

    public abstract Prop[] Props { get; }

    public abstract Color GroundColor(Facet facet);

    /// <summary>Furnishes the side piece, which must cover the ground from the road's edge to <see cref="Plot.VERGE"/>.</summary>
    public abstract void Verge(Plot plot, bool isRightSide);

    /// <summary>What passes overhead now and then, centred on the road.</summary>
    public abstract void Overpass(MeshBuilder mesh, Dice dice);
}
