using System.Reflection;

namespace Laneweaver.Engine.Assets;

/// <summary>Lets data files name this component or asset type. Files can be downloaded, so no other type is ever made for one.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RegisteredAttribute : Attribute;

internal static class TypeRegistry
{
    private static readonly Dictionary<string, Type> ByName = [];

    public static void Scan(IEnumerable<Assembly> assemblies)
    {
        foreach (var type in assemblies.Distinct().SelectMany(assembly => assembly.GetExportedTypes()))
        {
            if (type.IsDefined(typeof(RegisteredAttribute), inherit: false))
                ByName.Add(type.Name, type);
        }
    }

    public static object Create(string name, Type expected) =>
        ByName.TryGetValue(name, out var type) && type.IsAssignableTo(expected)
            ? Activator.CreateInstance(type)!
            : throw new InvalidDataException($"'{name}' is not a registered {expected.Name} type.");
}
