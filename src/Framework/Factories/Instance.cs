/*
 * Turns a newly made object into a finished one and lets its components read configured values.
 * FinalizeInstance names and places the object, records the id in its Instance and then notifies
 * the handlers. The getters later pass that ResourceId to ObjectFactoryBase, which picks the
 * answering factory by prefix, so values are looked up at each call and not stored here.
 */
namespace Laneweaver.Framework.Factories;

public interface IInstanceProcessor
{
    float GetFloat(string param, float def = 0);

    int GetInt(string param, int def = 0);

    string? GetString(string param, string? def = null);

    List<string>? GetStringList(string param);
}

/// <summary>A component that wants to know when a factory has finished its object.</summary>
public interface IInstantiationHandler
{
    void OnInstantiated();
}

/// <summary>Marks an object that a factory made, and looks up the values of the id it was made for.</summary>
public class Instance : Component, IResource, IInstanceProcessor
{
    public int InstanceId { get; set; }

    public string ResourceId { get; set; } = "";

    public virtual string Id => ResourceId;

    public static void FinalizeInstance(SceneObject made, string? resourceId, Transform? parent)
    {
        made.Name = resourceId ?? "";
        FinalizeTransform(made, parent, Vector3.One);
        var instance = made.GetOrAdd<Instance>();
        // A null id keeps the one already on the component, though the name set above has become
        // empty.
        instance.ResourceId = resourceId ?? instance.ResourceId;
        // Runs last, so that handlers find the name, parent and ResourceId set and can already
        // call the getters.
        foreach (var handler in made.GetAll<IInstantiationHandler>())
            handler.OnInstantiated();
    }

    public static void FinalizeTransform(SceneObject made, Transform? parent, Vector3 scale)
    {
        made.Transform.SetParent(parent, keepWorldPose: false);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = Quaternion.Identity;
        made.Transform.LocalScale = scale;
    }

    public virtual float GetFloat(string param, float def = 0) => ObjectFactoryBase.GetFloat(ResourceId, param, def);

    public virtual int GetInt(string param, int def = 0) => ObjectFactoryBase.GetInt(ResourceId, param, def);

    public virtual string? GetString(string param, string? def = null) => ObjectFactoryBase.GetString(ResourceId, param, def);

    public virtual List<string>? GetStringList(string param) => ObjectFactoryBase.GetStringList(ResourceId, param);
}
