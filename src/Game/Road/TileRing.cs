namespace Laneweaver.Game.Road;

/// <summary>A treadmill: a row of equal tiles along z, in which those that fall behind jump ahead.</summary>
public sealed class TileRing
{
    private readonly Transform[] tiles;
    private readonly float ringLength;
    private readonly float behind;

    public TileRing(SceneObject template, Transform parent, int count, float tileLength, float behind)
    {
        this.behind = behind;
        tiles = new Transform[count];
        ringLength = tileLength * tiles.Length;
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i] = template.Instantiate(parent).Transform;
            tiles[i].LocalPosition = new Vector3(0, 0, tileLength * i);
        }
    }

    /// <summary>Moves each tile by as many turns of the ring as it takes, so that the road is back at once after a restart.</summary>
    public void Surround(float z)
    {
        foreach (var tile in tiles)
        {
            // Counted from the rear limit either way: a ring longer than its reach would otherwise toss its spare tile to and fro.
            float turns = MathF.Floor((tile.Position.Z - z + behind) / ringLength);
            if (turns != 0)
                tile.Position -= Vector3.Forward * (turns * ringLength);
        }
    }
}
