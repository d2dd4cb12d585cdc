namespace Laneweaver.Engine.Assets;

/// <summary>Data that is shared by reference and lives outside any scene: a mesh, a clip, a designer's table.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Lets a host free what it keeps for this asset, such as GPU memory.</summary>
    public event Action<Asset>? Destroyed;

    /// <summary>Takes effect at once.</summary>
    public override void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Destroyed?.Invoke(this);
    }
}

/// <summary>A ".txt" or ".csv" file.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text => text;
}
