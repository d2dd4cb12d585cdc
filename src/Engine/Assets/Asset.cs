namespace Laneweaver.Engine.Assets;

/// <summary>Data that is shared by reference and lives outside any scene: a mesh, a clip, a designer's table.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Takes effect at once. A host then frees what it keeps for the asset, such as GPU memory.</summary>
    public override void Destroy() => IsDestroyed = true;
}

/// <summary>A ".txt" or ".csv" file.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text => text;
}
