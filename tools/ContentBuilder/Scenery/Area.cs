namespace Laneweaver.ContentBuilder.Scenery;

/// <summary>A rectangle of roadside: metres from the road's edge, and metres along the plot.</summary>
public readonly record struct Area(float Near, float Far, float Start = 0, float End = Plot.LENGTH)
{
    public Vector3[] Corners(float y) => [new(Near, y, Start), new(Near, y, End), new(Far, y, End), new(Far, y, Start)];

    public Vector2 RandomPoint(Dice dice) => new(dice.Range(Near, Far), dice.Range(Start, End));

    public bool Touches(Vector2 point, float radius) =>
        Vector2.Distance(point, Vector2.Clamp(point, new(Near, Start), new(Far, End))) < radius;
}
