using Laneweaver.ContentBuilder.Modelling;
using Newtonsoft.Json.Linq;

namespace Laneweaver.ContentBuilder.Vehicles;

/// <summary>A node of a template being written; see docs/content.md for the format.</summary>
internal sealed class TemplateNode(JObject json)
{
    public JObject Json => json;

    /// <summary>The entry for a node of the model that this template starts from.</summary>
    public TemplateNode this[ModelNode node] => node.Parent is null ? this : this[node.Parent].Child(node.Name);

    /// <summary>Finds or adds the entry of a child.</summary>
    public TemplateNode Child(string name)
    {
        var children = (JArray)(json["children"] ??= new JArray());
        var child = children.Cast<JObject>().FirstOrDefault(entry => (string?)entry["name"] == name);
        if (child is null)
            children.Add(child = new JObject { ["name"] = name });
        return new TemplateNode(child);
    }

    /// <summary>Adds a component, or more settings to the one of that type that is there.</summary>
    public TemplateNode With(string type, object? settings = null)
    {
        var components = (JArray)(json["components"] ??= new JArray());
        var component = components.Cast<JObject>().FirstOrDefault(entry => (string?)entry["type"] == type);
        if (component is null)
            components.Add(component = new JObject { ["type"] = type });
        component.Merge(JObject.FromObject(settings ?? new { }));
        return this;
    }

    /// <param name="rotation">Euler angles in degrees.</param>
    public TemplateNode At(Vector3 position, Vector3 rotation = default)
    {
        (json["position"], json["rotation"]) = (new JArray(Vector(position)), new JArray(Vector(rotation)));
        return this;
    }

    public TemplateNode Hidden()
    {
        json["active"] = false;
        return this;
    }

    public static float[] Vector(Vector3 value) => [value.X, value.Y, value.Z];
}
