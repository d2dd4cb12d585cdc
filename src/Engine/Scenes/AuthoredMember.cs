using System.Reflection;

namespace Laneweaver.Engine.Scenes;

/// <summary>
/// Marks a property or a non-public field as an authored setting: one that a template copy takes over and a data file may
/// set. Public fields are authored without it, unless they are read-only, delegates or marked <see cref="RunTimeAttribute"/>.
/// A setter is called before the component is attached or created, so it must do no more than store and mark.
/// </summary>
/// <param name="key">What data files call a property, where that is not its name.</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute(string? key = null) : Attribute
{
    public string? Key => key;
}

/// <summary>Marks a public field as run-time state, which a copy starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RunTimeAttribute : Attribute;

/// <summary>One authored setting of a type.</summary>
internal sealed record AuthoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags DECLARED =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, AuthoredMember[]> ByType = [];

    /// <summary>The base type's settings come first.</summary>
    public static AuthoredMember[] Of(Type type)
    {
        if (!ByType.TryGetValue(type, out var members))
            ByType[type] = members = [.. type.BaseType is { } baseType ? Of(baseType) : [], .. DeclaredBy(type)];
        return members;
    }

    private static IEnumerable<AuthoredMember> DeclaredBy(Type type)
    {
        foreach (var field in type.GetFields(DECLARED).Where(IsAuthored))
            yield return new AuthoredMember(field.Name, field.FieldType, field.GetValue, field.SetValue);

        foreach (var property in type.GetProperties(DECLARED))
        {
            if (property.GetCustomAttribute<AuthoredAttribute>() is { } authored)
                yield return new AuthoredMember(authored.Key ?? property.Name, property.PropertyType, property.GetValue, property.SetValue);
        }
    }

    private static bool IsAuthored(FieldInfo field) =>
        field.IsPublic
            ? !field.IsInitOnly && !field.FieldType.IsSubclassOf(typeof(Delegate)) && !field.IsDefined(typeof(RunTimeAttribute))
            : field.IsDefined(typeof(AuthoredAttribute));
}
