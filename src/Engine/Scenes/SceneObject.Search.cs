namespace Laneweaver.Engine.Scenes;

// Component look-ups. T may be an interface. Trees are searched depth first, this object before its children.
public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest match on this object or an ancestor.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParent<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.SceneObject.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var matches = new List<T>();
        GetAllInChildren(matches, includeInactive);
        return matches;
    }

    /// <summary>Appends to a list of the caller's, for code that must not allocate.</summary>
    public void GetAllInChildren<T>(List<T> matches, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                matches.Add(match);
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.GetAllInChildren(matches, includeInactive);
        }
    }

    /// <summary>Calls the public method of that name, with or without the argument, on every component that has one.</summary>
    public void CallMethod(string methodName, object argument)
    {
        foreach (var component in components.ToArray())
        {
            var type = component.GetType();
            if (type.GetMethod(methodName, [argument.GetType()]) is { } withArgument)
                withArgument.Invoke(component, [argument]);
            else
                type.GetMethod(methodName, [])?.Invoke(component, []);
        }
    }
}
