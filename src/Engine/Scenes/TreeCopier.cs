using System.Collections;
using System.Runtime.CompilerServices;

namespace Laneweaver.Engine.Scenes;

/// <summary>
/// Copies an object tree with the authored settings of its components. References into the tree are pointed at the copy;
/// references out of it, and assets, are shared; lists, arrays, maps and plain records are copied in depth.
/// </summary>
internal sealed class TreeCopier
{
    private readonly Dictionary<EngineObject, EngineObject> copies = [];
    private readonly List<(Component Original, Component Copy)> components = [];

    /// <summary>The copy's root is inactive, so that the caller can finish it before any step runs.</summary>
    public static SceneObject Copy(SceneObject original, Transform? parent) =>
        Copy(original, parent is null ? SceneManager.SceneForNewObjects : parent.SceneObject.Scene, parent);

    /// <inheritdoc cref="Copy(SceneObject, Transform)"/>
    public static SceneObject Copy(SceneObject original, Scene? scene, Transform? parent)
    {
        if (original.IsDestroyed || parent is { IsDestroyed: true })
            throw new InvalidOperationException($"'{original.Name}' cannot be copied: it or its new parent is destroyed.");

        // Built apart and linked last, so that a copy made under one of the original's own nodes is not copied in turn.
        var copier = new TreeCopier();
        var root = copier.CopyNodes(original, parent: null);
        foreach (var (from, to) in copier.components)
            copier.CopySettings(from, to);

        root.SetActiveSilently(false);
        root.SetScene(scene);
        root.Transform.Link(parent);
        return root;
    }

    private SceneObject CopyNodes(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Name, original.ActiveSelf, scene: null, parent) { Layer = original.Layer };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
        {
            var twin = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in original.Transform.Children)
            CopyNodes(child.SceneObject, copy.Transform);
        return copy;
    }

    private object CopySettings(object from, object to)
    {
        foreach (var member in AuthoredMember.Of(from.GetType()))
            member.Set(to, CopyValue(member.Get(from)));
        return to;
    }

    private object? CopyValue(object? value) => value switch
    {
        null or string or ValueType => value,
        EngineObject reference => copies.GetValueOrDefault(reference, reference),
        Array array => CopyItems(array, (Array)array.Clone()),
        IList list => CopyItems(list, (IList)Activator.CreateInstance(list.GetType(), list)!),
        IDictionary map => CopyEntries(map),
        _ when AuthoredMember.Of(value.GetType()).Length == 0 => value,
        _ => CopySettings(value, NewRecord(value.GetType())),
    };

    private IList CopyItems(IList from, IList to)
    {
        for (int i = 0; i < from.Count; i++)
            to[i] = CopyValue(from[i]);
        return to;
    }

    private IDictionary CopyEntries(IDictionary from)
    {
        var to = (IDictionary)Activator.CreateInstance(from.GetType())!;
        foreach (DictionaryEntry entry in from)
            to[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return to;
    }

    private static object NewRecord(Type type) =>
        type.GetConstructor([]) is { } constructor ? constructor.Invoke([]) : RuntimeHelpers.GetUninitializedObject(type);
}
