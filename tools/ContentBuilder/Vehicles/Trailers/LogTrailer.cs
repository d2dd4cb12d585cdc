/*
 * Loads the trailer with eight logs in rows of three, three and two, then adds the deck and stakes
 * that hold them.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Vehicles.Parts;
using static Laneweaver.ContentBuilder.Vehicles.Parts.Surfaces;

namespace Laneweaver.ContentBuilder.Vehicles.Trailers;

/// <summary>Tree trunks stacked between stakes.</summary>
internal sealed class LogTrailer : TrailerDesign
{
    public override string Id => "trail.logs";
    public override float Mass => 10000;

    protected override void AddLoad(Coachwork trailer)
    {
        const float RADIUS = 0.35f, DECK = FLOOR + 0.14f;
        (float X, float Y, float Overhang)[] logs =
            [
                (-0.7f, 0, 0.1f), (0, 0, 0.3f), (0.7f, 0, 0), (-0.68f, 0.66f, 0.35f), (0.02f, 0.66f, 0.05f), (0.7f, 0.66f, 0.22f),
                (-0.34f, 1.26f, 0.2f), (0.36f, 1.26f, 0.5f),
            ];
        // Rows are 0.66 and 0.6 apart, less than a log's diameter of 0.7, so the trunks touch.
        foreach (var (x, y, overhang) in logs)
        {
            // Overhang moves the log forward from REAR and also tints it: 0 gives a shade of 0.85
            // and 0.5 gives 1.2.
            var end = new Vector3(x, DECK + RADIUS + y, REAR + overhang);
            var bark = Dull(0x6E4A2E).Shade(0.85f + overhang * 0.7f);
            using var placed = trailer.Mesh.Along(end, end + Vector3.UnitZ);
            Vector2[] profile = [new(0, 0), new(RADIUS * 0.84f, 0), new(RADIUS, 0.03f), new(RADIUS, 7.8f), new(0, 7.8f)];
            // Five profile points make four bands; 0 and 3 are the sawn ends.
            trailer.Mesh.Lathe(profile, 8, band => band is 0 or 3 ? Dull(0xE6C48C) : bark);
        }

        trailer.AddBlock(new Block(1.16f, FLOOR, DECK, REAR, FRONT), Dull(0xB5382C));
        // Centred 0.8 above the deck and 1.6 tall, each stake stands exactly on it.
        foreach (float z in new[] { -3.3f, -1.1f, 1.1f, 3.3f })
            trailer.AddBlocks(new(1.11f, DECK + 0.8f, z), new(0.1f, 1.6f, 0.12f), Dull(0xB5382C));
        trailer.Hulls.Add(new Block(1.16f, FLOOR, DECK + 1.9f, REAR, FRONT));
    }
}
