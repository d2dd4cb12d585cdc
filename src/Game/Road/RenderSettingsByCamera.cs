using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.Cameras;

namespace Laneweaver.Game.Road;

/// <summary>Sets the fog's colour when the camera changes; a camera without a setup keeps the colour of the one before.</summary>
[Registered]
public sealed class RenderSettingsByCamera : Component
{
    public RenderSettingsSetup[] setups = [];

    private int prevCam = -1;

    protected override void OnFrame()
    {
        if (CameraManager.instance.Live()?.CurrentCamera.Type is not { } type || type == prevCam)
            return;

        prevCam = type;
        SetupFor(type)?.Apply();
    }

    private RenderSettingsSetup? SetupFor(int type) => Array.Find(setups, setup => setup.cameraType == type);
}

public sealed class RenderSettingsSetup
{
    public int cameraType;

    /// <summary>Laid over the sky's horizon colour as far as its alpha says.</summary>
    public Color color;

    public void Apply() => SceneLighting.Current?.fogColor = color;
}
