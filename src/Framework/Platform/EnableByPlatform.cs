/*
 * Sets its object active or inactive at creation, by the flag for the running platform; a platform
 * without a case of its own goes by Standalone.
 */
using Laneweaver.Engine.Hosting;

namespace Laneweaver.Framework.Platform;

/// <summary>Keeps its object active on the chosen platforms only.</summary>
public sealed class EnableByPlatform : Component
{
    public bool Standalone;
    public bool WebGL;
    public bool Android;
    public bool IOS;

    public bool IsFit => Application.Platform.Kind switch
    {
        PlatformKind.WebGL => WebGL,
        PlatformKind.Android => Android,
        PlatformKind.IOS => IOS,
        _ => Standalone,
    };

    /// <summary>
    /// An object without this component fits everywhere.
    /// </summary>
    public static bool IsFitForPlatform(SceneObject target) => target.Get<EnableByPlatform>()?.IsFit ?? true;

    protected override void OnCreate() => SceneObject.SetActive(IsFit);
}
