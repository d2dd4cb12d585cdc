using Laneweaver.Engine.Rendering;

namespace Laneweaver.Framework.Settings;

/// <summary>Switches the post-processing of the camera beside it with a setting.</summary>
public sealed class CameraSettings : Component
{
    public SettingElementBase postProcessing = null!;

    protected override void OnCreate() => postProcessing.OnValueChanged += Apply;

    protected override void OnEnable() => Apply();

    protected override void OnDestroy() => postProcessing.OnValueChanged -= Apply;

    private void Apply() => Require<Camera>().postProcessing = postProcessing.GetValueInt() > 0;
}
