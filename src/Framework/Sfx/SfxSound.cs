using Laneweaver.Engine.Audio;
using Laneweaver.Framework.Annotations;

namespace Laneweaver.Framework.Sfx;

/// <summary>One row of the sound table. As a comparer it orders sounds by rising priority.</summary>
public sealed class SfxSound : IComparer<SfxSound>
{
    public string Alias = "";

    [StringList("Data/FXCategories")]
    public string Category = "";

    /// <summary>When every channel is busy, the sound takes one that plays a lower priority.</summary>
    public int Priority;

    /// <summary>Never plays twice at the same time.</summary>
    public bool IsGroup;

    /// <summary>Real seconds that the sound may wait for a channel; with 0 it never waits.</summary>
    public float MaxWaitTime;

    public bool IsLoop;
    public AudioClip? Clip;
    public float Volume = 1;

    public int Compare(SfxSound? x, SfxSound? y) => Nullable.Compare(x?.Priority, y?.Priority);
}
