namespace Laneweaver.Framework.Factories;

/// <summary>A component that knows which factory id its object stands for.</summary>
public interface IResource
{
    string Id { get; }

    static string? GetId(SceneObject? target) => target.Live()?.Get<IResource>()?.Id;
}
