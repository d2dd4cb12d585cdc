namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>The GPU's copy of an asset.</summary>
internal abstract class GpuCopy<TAsset> : IDisposable
{
    public int LastUsedFrame { get; set; }

    /// <summary>Uploads the asset if it has changed since the last time.</summary>
    public abstract void Refresh(TAsset asset);

    public abstract void Dispose();
}

/// <summary>
/// Copies assets to the GPU on first use. A copy goes when its asset is destroyed or has not been drawn for a long while, so
/// an asset that is merely dropped does not leak.
/// </summary>
internal sealed class GpuCache<TAsset, TCopy> : IDisposable
    where TAsset : Asset
    where TCopy : GpuCopy<TAsset>, new()
{
    private const int IDLE_FRAMES = 3600;
    private const int SWEEP_INTERVAL_FRAMES = 60;

    private readonly Dictionary<TAsset, TCopy> copies = [];
    private int frame;

    public int Count => copies.Count;

    public TCopy Get(TAsset asset)
    {
        if (!copies.TryGetValue(asset, out var copy))
            copies[asset] = copy = new TCopy();

        copy.LastUsedFrame = frame;
        copy.Refresh(asset);
        return copy;
    }

    public void EndFrame()
    {
        if (++frame % SWEEP_INTERVAL_FRAMES != 0)
            return;

        foreach (var (asset, copy) in copies)
        {
            if ((asset.IsDestroyed || frame - copy.LastUsedFrame > IDLE_FRAMES) && copies.Remove(asset))
                copy.Dispose();
        }
    }

    public void Dispose() => Clear();

    public void Clear()
    {
        foreach (var copy in copies.Values)
            copy.Dispose();
        copies.Clear();
    }
}
