/*
 * Keeps its object alive across scene changes, from creation on.
 */
namespace Laneweaver.Framework.SceneObjects;

public sealed class DontDestroyThisOnLoad : Component
{
    protected override void OnCreate() => SceneObject.KeepAcrossScenes();
}
