/*
 * Turns a JSON file into a data asset or into a tree of scene objects. Import picks the way by
 * whether the top object has the type key, and hands a data asset straight to SettingsBinder. A
 * template takes two passes: Amend walks down the tree, making or finding nodes and components and
 * noting the components' settings in a list, and then ReadTemplate binds that list. Each template
 * gets its own importer, because the list belongs to one tree.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Laneweaver.Engine.Assets;

/// <summary>Reads a data asset (a JSON object with a "type") or a template (one without). See docs/content.md.</summary>
internal sealed class JsonImporter
{
    private readonly AssetLibrary library;
    private readonly List<(Component Component, JObject Settings)> unbound = [];

    private JsonImporter(AssetLibrary library) => this.library = library;

    public static EngineObject Import(AssetFile file)
    {
        // With its default setting Json.NET turns a string that looks like a date into a date
        // value, and reading that back as text could give other characters.
        using var reader = new JsonTextReader(new StringReader(file.ReadText())) { DateParseHandling = DateParseHandling.None };
        var json = JObject.Load(reader, new JsonLoadSettings { LineInfoHandling = LineInfoHandling.Ignore });
        return json.ContainsKey(SettingsBinder.TYPE_KEY)
            ? (Asset)new SettingsBinder(file.Library, root: null).Read(json, typeof(Asset))!
            : new JsonImporter(file.Library).ReadTemplate(json, file.Name);
    }

    /// <summary>Settings are bound once the whole tree stands, so that they can point anywhere in it.</summary>
    private SceneObject ReadTemplate(JObject json, string fileName)
    {
        var root = NewNode(json, fileName, parent: null);
        Amend(root, json);

        var binder = new SettingsBinder(library, root.Transform);
        foreach (var (component, settings) in unbound)
            binder.Bind(component, settings);
        return root;
    }

    private SceneObject NewNode(JObject json, string defaultName, Transform? parent)
    {
        string name = (string?)json["name"] ?? defaultName;
        if ((string?)json["from"] is not { } basePath)
            return new SceneObject(name, active: true, scene: null, parent);

        var original = library.Require<SceneObject>(basePath);
        var node = TreeCopier.Copy(original, scene: null, parent);
        node.Name = name;
        // The copy takes the base's own active state here; an "active" key is applied later, by
        // Amend, and so wins.
        node.SetActive(original.ActiveSelf);
        return node;
    }

    private void Amend(SceneObject node, JObject json)
    {
        foreach (var (key, value) in json.Properties().Select(property => (property.Name, property.Value)))
        {
            switch (key)
            {
                // These have done their work in choosing or making the node before Amend runs;
                // without this case the default would refuse them.
                case "name" or "from":
                    break;
                case "active":
                    node.SetActive((bool)value);
                    break;
                case "layer":
                    node.Layer = (int)value;
                    break;
                case "position":
                    node.Transform.LocalPosition = SettingsBinder.ReadVector(value).AsVector3();
                    break;
                case "rotation":
                    node.Transform.LocalRotation = Quaternion.Euler(SettingsBinder.ReadVector(value).AsVector3());
                    break;
                case "scale":
                    node.Transform.LocalScale = SettingsBinder.ReadVector(value).AsVector3();
                    break;
                case "components":
                    AmendComponents(node, (JArray)value);
                    break;
                case "children":
                    AmendChildren(node, (JArray)value);
                    break;
                default:
                    throw new InvalidDataException($"A template has no key '{key}'.");
            }
        }
    }

    /// <summary>An entry changes the component of its type that came with "from", or else adds one.</summary>
    private void AmendComponents(SceneObject node, JArray entries)
    {
        var inherited = node.Components.ToList();
        foreach (var settings in entries.Cast<JObject>())
        {
            // A missing type becomes an empty name, which no class has, so the registry throws for
            // it.
            string typeName = (string?)settings[SettingsBinder.TYPE_KEY] ?? "";
            var component = inherited.Find(candidate => candidate.GetType().Name == typeName)
                ?? node.Add((Component)TypeRegistry.Create(typeName, typeof(Component)));
            // Each inherited component is matched only once: where the base has one component of a
            // type, a first entry of that type changes it and a second adds another.
            inherited.Remove(component);
            unbound.Add((component, settings));
        }
    }

    /// <summary>An entry changes the child of its name that came with "from", or else adds one.</summary>
    private void AmendChildren(SceneObject node, JArray entries)
    {
        // Taken before the loop, so a child that one entry adds is not found by a later one: two
        // entries with the same new name make two children. An inherited child stays in the array,
        // so two entries with its name both change it.
        var inherited = node.Transform.Children.ToArray();
        foreach (var entry in entries.Cast<JObject>())
        {
            var child = Array.Find(inherited, candidate => candidate.Name == (string?)entry["name"])?.SceneObject;
            Amend(child ?? NewNode(entry, "Child", node.Transform), entry);
        }
    }
}
