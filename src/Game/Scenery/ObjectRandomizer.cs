using Laneweaver.Framework.Settings;

namespace Laneweaver.Game.Scenery;

/// <summary>Scatters a few of the location's props over a rectangle, once, and shows them while a setting is above 0.</summary>
[Registered]
public sealed class ObjectRandomizer : Component
{
    public string packName = "";

    /// <summary>The least and the greatest local x.</summary>
    public Vector2 sideLimits;

    /// <summary>The least and the greatest local z.</summary>
    public Vector2 frontLimits;

    /// <summary>The least and the greatest number of props.</summary>
    public Vector2Int counts = new(1, 3);

    public SettingElementBase? setting;

    private readonly List<SceneObject> created = [];

    /// <summary>Outlines the rectangle in the debug view.</summary>
    public void DrawLimits() => GroundOutline.Draw(Transform, new(sideLimits.X, frontLimits.X), new(sideLimits.Y, frontLimits.Y));

    protected override void OnFirstFrame() => SpawnWhenLoaded().Forget();

    protected override void OnDestroy() => SettingsManager.OnSettingChanged -= OnSettingChanged;

    private async Task SpawnWhenLoaded()
    {
        while (SideObjectsManager.Instance.Live() is not { Loaded: true })
        {
            await Wait.NextFrame();
            if (IsDestroyed)
                return;
        }

        for (int left = CosmeticRandom.Integer(counts.X, counts.Y + 1); left > 0; left--)
            Spawn(SideObjectsManager.Instance!.GetRandomPrefab());

        ApplySetting();
        SettingsManager.OnSettingChanged += OnSettingChanged;
    }

    private void Spawn(SceneObject? prefab)
    {
        if (prefab is null)
        {
            Log.Error("No side prefabs loaded", this);
            return;
        }

        var spot = new Vector3(CosmeticRandom.Range(sideLimits.X, sideLimits.Y), 0, CosmeticRandom.Range(frontLimits.X, frontLimits.Y));
        created.Add(prefab.Instantiate(Transform.TransformPoint(spot), Quaternion.Identity, Transform));
    }

    private void OnSettingChanged(string key)
    {
        if (key == setting?.Key)
            ApplySetting();
    }

    private void ApplySetting()
    {
        if (setting is null)
            return;

        bool isShown = setting.GetValueInt() > 0;
        foreach (var prop in created)
            prop.SetActive(isShown);
    }
}
