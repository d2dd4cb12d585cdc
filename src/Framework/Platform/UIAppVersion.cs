using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Platform;

/// <summary>Writes the application's version into the label beside it.</summary>
public sealed class UIAppVersion : Component
{
    public string versionPreffix = "";

    protected override void OnCreate() => Require<Text>().Value = versionPreffix + Application.Version;
}
