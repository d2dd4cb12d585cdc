namespace Laneweaver.Framework.Factories;

public sealed class ObjectFactoryContext
{
    /// <summary>A template to copy in place of the one that the factory would choose.</summary>
    public SceneObject? overrideController;
}
