/*
 * Checks how content packs are serialized, in which order a tile map lists its bundles, and how a
 * file is hashed. The tests share no state. Two of them run inside HeadlessApp.Run, and one of
 * those also takes the errors logged there.
 */
using Laneweaver.Framework.Content;
using Laneweaver.GameService.Packs;
using Newtonsoft.Json;

namespace Laneweaver.GameService.Tests.Packs;

public class PackTests
{
    [Fact]
    public void EmptyListsAreLeftOutOfPropertiesButNotOutOfFields()
    {
        // The property named empty disappears, but the three empty lists inside ContentPack stay.
        // A null array does not count as an empty list, so it is written as null.
        var value = new { empty = new List<int>(), none = (int[]?)null, full = new[] { 1 }, pack = new ContentPack() };
        Assert.Equal(
            """{"none":null,"full":[1],"pack":{"content":[],"missions":[],"resources":[]}}""",
            JsonConvert.SerializeObject(value, new JsonSerializerSettings { ContractResolver = new SkipEmptyListsContractResolver() }));
    }

    [Fact]
    public void TilesComeBeforeTheFixedBundles() => HeadlessApp.Run(app =>
    {
        // OneTile joins the object after the map and its fixed bundle, yet the tile's bundle must
        // be listed first.
        var map = new SceneObject("Track").Add(new ContentTileMap { fixedBundles = ["sky"] });
        map.SceneObject.Add<OneTile>();
        Assert.Equal(["tracks/parts/512", "tracks/parts/sky"], map.GetBundles());
    });

    [Fact]
    public void AFileIsHashedOrReportedMissing() => HeadlessApp.Run(app =>
    {
        using var folder = new TempFolder();
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", ContentServiceAgent.CalculateFileMD5(folder.Write("file", "abc")));
        Assert.Null(ContentServiceAgent.CalculateFileMD5("absent"));
        Assert.Equal(["File not found absent"], app.TakeErrors());
    });

    private sealed class OneTile : Component, ITileable
    {
        public List<Vector2Int> GetTiles(ContentTileSetup setup) => [setup.PositionToTile(new Vector3(0, 0, 7 * 4096))];
    }
}
