/*
 * Has its object kept across scene changes from creation on.
 */
namespace Laneweaver.Framework.Utils;

public sealed class DontDestroyThisOnLoad : Component
{
    protected override void OnCreate() => SceneObject.KeepAcrossScenes();
}
