using System.Reflection;

namespace Laneweaver.Framework.SceneObjects;

/// <summary>Shallow copies of a component's members.</summary>
public static class ReflectionUtils
{
    private const BindingFlags PUBLIC = BindingFlags.Instance | BindingFlags.Public;
    private const BindingFlags DECLARED = PUBLIC | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Gives the destination a component of the source's type, with the source's public fields and properties.</summary>
    public static T CopyComponent<T>(this T source, SceneObject destination) where T : Component
    {
        var type = source.GetType();
        var existing = (T?)destination.Components.FirstOrDefault(component => component.GetType() == type);
        var copy = existing ?? (T)Activator.CreateInstance(type)!;

        CopyFields(type.GetFields(PUBLIC), source, copy);
        foreach (var property in type.GetProperties(PUBLIC))
        {
            if (property.GetSetMethod() is not null && property.Name != nameof(Component.Name))
                property.SetValue(copy, property.GetValue(source));
        }

        // Attached last, so that its creation step finds the settings in place.
        return existing ?? destination.Add(copy);
    }

    /// <summary>Takes over the members that the type itself declares, public or not; null when the two types differ.</summary>
    public static T? GetCopyOf<T>(this Component comp, T other) where T : Component
    {
        var type = comp.GetType();
        if (type != other.GetType())
            return null;

        foreach (var property in type.GetProperties(DECLARED).Where(property => property.CanWrite))
        {
            try
            {
                property.SetValue(comp, property.GetValue(other));
            }
            catch (Exception error) when (error is TargetInvocationException or TargetParameterCountException or ArgumentException)
            {
                // A property that will not be copied does not spoil the others.
            }
        }

        CopyFields(type.GetFields(DECLARED), other, comp);
        return (T)comp;
    }

    private static void CopyFields(FieldInfo[] fields, object from, object to)
    {
        foreach (var field in fields)
            field.SetValue(to, field.GetValue(from));
    }
}
