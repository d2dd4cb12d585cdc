using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Vehicles.Appearance;

/// <summary>Grows and flickers the jets of a nitro effect while the effect's "Emission" is up. A wreck's jets go out.</summary>
[Registered]
public sealed class NitroFlame : Component
{
    private const string EMISSION = "Emission";
    private const float GROWTH_PER_SECOND = 8;
    private const float FLICKER_SHARE = 0.18f;

    public List<Transform> jets = [];

    private VisualEffect effect = null!;
    private RoadCarBase? car;
    private float size;

    protected override void OnCreate()
    {
        effect = Require<VisualEffect>();
        car = SceneObject.GetInParent<RoadCarBase>();
        Show();
    }

    protected override void OnFrameEnd()
    {
        float wanted = car is { Alive: false } ? 0 : effect.GetFloat(EMISSION);
        if (size == 0 && wanted == 0)
            return;

        size = MathUtil.MoveTowards(size, wanted, GROWTH_PER_SECOND * Time.Delta);
        Show();
    }

    private void Show()
    {
        for (int i = 0; i < jets.Count; i++)
        {
            // Two waves that never fall into step pass for noise.
            float flicker = FLICKER_SHARE * (MathF.Sin(Time.Now * 71 + i * 2) + MathF.Sin(Time.Now * 43 + i)) / 2;
            jets[i].SceneObject.SetActive(size > 0);
            if (size > 0)
                jets[i].LocalScale = size * new Vector3(1 - flicker / 2, 1 - flicker / 2, 1 + flicker);
        }
    }
}
