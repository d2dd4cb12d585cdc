/*
 * Describes a template through its id and its lists of named texts and sprites, which share one
 * lookup, Find.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Framework.Factories;

/// <summary>A template's id, with named texts and pictures. An empty name picks the entry that has none.</summary>
[Registered]
public sealed class PrefabDescr : Component, IResource
{
    public string object_id_manual = "";

    [Obsolete("Use a named entry of 'strings'.")]
    public string object_title = "";

    public List<PrefabField<string>> strings = [];
    public List<PrefabField<Sprite>> sprites = [];

    public string Id => object_id_manual;

    public string Guid => object_id_manual;

    /// <summary>
    /// The default stands in only for a missing entry: an entry whose value is null gives null.
    /// </summary>
    public string? GetString(string? name, string? def = null) => Find(strings, name) is { } entry ? entry.value : def;

    public Sprite? GetSprite(string? name) => Find(sprites, name)?.value;

    public override string ToString() => object_id_manual;

    /// <summary>
    /// Null and empty names compare equal, and the first match wins, so a later duplicate is not
    /// reached.
    /// </summary>
    private static PrefabField<T>? Find<T>(List<PrefabField<T>> entries, string? name) =>
        entries.Find(entry => (entry.name ?? "") == (name ?? ""));

    public sealed class PrefabField<T>
    {
        public string? name;
        public T? value;
    }
}
