using Laneweaver.Engine.UI;
using Laneweaver.Game.Vehicles;

namespace Laneweaver.Game.Hud;

/// <summary>Lights the ticks around the speed figure.</summary>
public sealed class SpeedDial : Component
{
    private const float FULL_SCALE_KMH = 300;
    private const float UNLIT_ALPHA = 0.2f;

    /// <summary>From the slowest to the fastest.</summary>
    public List<Graphic> ticks = [];

    protected override void OnFrame()
    {
        float lit = ticks.Count * (RunnerCarController.Instance?.Speed ?? 0) * RunnerUI.KMH_PER_METRE_A_SECOND / FULL_SCALE_KMH;
        for (int i = 0; i < ticks.Count; i++)
            ticks[i].RenderedAlpha = MathUtil.Lerp(UNLIT_ALPHA, 1, lit - i);
    }
}
