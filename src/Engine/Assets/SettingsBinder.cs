/*
 * Converts JSON values to the types of an object's authored members and sets them. Bind matches
 * each key to a member and passes its value to Read, which picks a converter by the member's type;
 * lists, maps and nested objects lead back into Read or Bind, so settings can nest. Bind sets
 * members as it goes, so when a later key throws, the earlier ones stay set.
 */
using System.Collections;
using Newtonsoft.Json.Linq;

namespace Laneweaver.Engine.Assets;

/// <summary>Sets authored members from JSON. A value's type comes from the member, or from the registry; never from the text.</summary>
/// <param name="root">The template whose nodes "/…" paths name; null in a data asset.</param>
internal sealed class SettingsBinder(AssetLibrary library, Transform? root)
{
    /// <summary>"Type" with a capital still reaches a member of that name.</summary>
    public const string TYPE_KEY = "type";

    /// <summary>
    /// Numbers that are not given stay zero, so [1, 2] gives (1, 2, 0, 0). The finite check also
    /// catches 1e39, which is a valid JSON number but becomes infinity as a float.
    /// </summary>
    public static Vector4 ReadVector(JToken json)
    {
        var numbers = (JArray)json;
        var vector = Vector4.Zero;
        for (int i = 0; i < numbers.Count; i++)
            vector[i] = float.IsFinite((float)numbers[i]) ? (float)numbers[i] : throw new InvalidDataException("A number is not finite.");
        return vector;
    }

    public object Bind(object target, JObject json)
    {
        var members = AuthoredMember.Of(target.GetType());
        foreach (var (key, value) in json)
        {
            // For an engine object this key names the class and is no setting; in any other object
            // it is matched to a member like the rest.
            if (key == TYPE_KEY && target is EngineObject)
                continue;

            var member = Array.Find(members, member => member.Name.Equals(key, StringComparison.OrdinalIgnoreCase))
                ?? throw new InvalidDataException($"{target.GetType().Name} has no setting '{key}'.");
            member.Set(target, Read(value!, member.Type));
        }

        return target;
    }

    public object? Read(JToken json, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (json.Type == JTokenType.Null)
            return null;
        // This must come before the JObject cases below, which would make the object with
        // Activator and so pass by the registry.
        if (type.IsAssignableTo(typeof(EngineObject)))
            return ReadReference(json, type);

        // Maths types go first, because vectors are written as arrays and ReadItems would
        // otherwise take them.
        return ReadMathsValue(json, type) ?? json switch
        {
            JArray items => ReadItems(items, type),
            JObject entries when type.IsAssignableTo(typeof(IDictionary)) => ReadEntries(entries, type),
            JObject settings => Bind(Activator.CreateInstance(type)!, settings),
            _ when type.IsEnum => Enum.Parse(type, json.ToString(), ignoreCase: true),
            _ => ReadPlainValue((JValue)json, type),
        };
    }

    /// <summary>A type with a public constructor from one string is written as that string.</summary>
    private static object? ReadPlainValue(JValue json, Type type) =>
        type.GetConstructor([typeof(string)]) is { } fromText
            ? fromText.Invoke([(string?)json])
            : Convert.ChangeType(json.Value, type, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Null means that the type is not one of these, and Read goes on to its other cases.
    /// </summary>
    private static object? ReadMathsValue(JToken json, Type type)
    {
        if (type == typeof(Vector2))
            return ReadVector(json).AsVector2();
        if (type == typeof(Vector3))
            return ReadVector(json).AsVector3();
        if (type == typeof(Vector4))
            return ReadVector(json);
        if (type == typeof(Vector2Int))
            return new Vector2Int((int)json[0]!, (int)json[1]!);
        if (type == typeof(Quaternion))
            return Quaternion.Euler(ReadVector(json).AsVector3());
        if (type != typeof(Color))
            return null;

        // With three channels ReadVector leaves the fourth at zero, which as alpha would make the
        // colour invisible, so alpha is 1 unless a fourth is written.
        return json is JArray channels
            ? Color.FromVector(ReadVector(channels)).WithAlpha(channels.Count > 3 ? (float)channels[3] : 1)
            : Color.Parse((string)json!);
    }

    private object ReadReference(JToken json, Type type)
    {
        // An inline asset that names no type takes the member's own class, which must then be
        // registered itself.
        if (json is JObject inline && type.IsAssignableTo(typeof(Asset)))
            return Bind(TypeRegistry.Create((string?)inline[TYPE_KEY] ?? type.Name, type), inline);

        string path = (string)json!;
        if (!path.StartsWith('/'))
            return library.Require(path, type);

        // A data asset has no root, so a "/" path in one ends in this exception too.
        var node = root?.Find(path) ?? throw new InvalidDataException($"There is no object '{path}'.");
        // The scene object is tried first, then its transform, then the components in order; of
        // two components that fit, the first is taken.
        return node.SceneObject.Components.Prepend<EngineObject>(node).Prepend(node.SceneObject).FirstOrDefault(type.IsInstanceOfType)
            ?? throw new InvalidDataException($"'{path}' has no {type.Name}.");
    }

    private object ReadItems(JArray json, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments.Single();
        var items = Array.CreateInstance(itemType, json.Count);
        for (int i = 0; i < json.Count; i++)
            items.SetValue(Read(json[i], itemType), i);
        // A type other than an array is made through a constructor that accepts the array, as List
        // has.
        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }

    private IDictionary ReadEntries(JObject json, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        // Keys are not converted, so the map must accept strings as keys.
        foreach (var (key, value) in json)
            map[key] = Read(value!, type.GenericTypeArguments[1]);
        return map;
    }
}
