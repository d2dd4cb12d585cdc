using Laneweaver.Engine.Desktop;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Vehicles.Appearance;
using Newtonsoft.Json;

namespace Laneweaver.CarPreviews;

/// <summary>
/// Photographs the catalog's cars for the garage's list. A preview shows the car in white; its colour map says how much of that each
/// paint layer adds, so that the interface can show any paint as <c>preview + sum(map[layer] * (paint[layer] - 1)) + map.alpha</c>.
/// </summary>
internal sealed class CarPreviewRenderer
{
    private const int PAINT_LAYERS = 3;
    private const int FRAMING_ROUNDS = 12;

    /// <summary>The resource folder of the templates, searched with all below it.</summary>
    public string sourceFolder = "Vehicles";

    /// <summary>Empty for every template.</summary>
    public string requiredLabel = "car";

    public Vector2Int resolution = new(512, 384);

    /// <summary>From 1 to 4.</summary>
    public int supersample = 2;

    public string fileSuffix = "_preview";
    public bool renderColorMap = true;
    public string colorMapFileSuffix = "_colormap";
    public bool registerInCatalog = true;
    public string addressSuffix = ".preview";
    public string colorMapAddressSuffix = ".colormap";

    /// <summary>The resource folder of the pictures; empty for the car's own.</summary>
    public string previewGroupOverride = "";

    /// <summary>Degrees from the car's front; above 0 shows its left side.</summary>
    public float yaw = 40;

    /// <summary>Degrees above the horizon.</summary>
    public float pitch = 18;

    public float fieldOfView = 25;

    /// <summary>The share of the frame left empty on each side, from 0 to 0.3.</summary>
    public float padding = 0.04f;

    public Vector3 renderPosition = Vector3.Zero;
    public bool keepInstances = false;

    /// <summary>A free layer from 8 to 31; only the car being photographed is on it.</summary>
    public int isolationLayer = 31;

    private readonly List<object> catalogEntries = [];

    public void RenderAll(DesktopHost host, string contentFolder)
    {
        var camera = new SceneObject("Camera").Add(new Camera
        {
            fieldOfView = fieldOfView,
            cullingMask = 1 << isolationLayer,
            postProcessing = false,
        });
        foreach (var location in FindCars())
        {
            var car = Stage(Resources.Require<SceneObject>(location.Id));
            Frame(camera, car);
            var (preview, colorMap) = Photograph(host, camera, car.Get<CarAccessories>());
            Save(preview, location, fileSuffix, addressSuffix, nameof(Sprite), contentFolder);
            if (colorMap is not null)
                Save(colorMap, location, colorMapFileSuffix, colorMapAddressSuffix, nameof(Texture), contentFolder);
            Dismiss(car);
        }

        if (registerInCatalog)
            File.WriteAllText(
                Path.Combine(contentFolder, "catalog", "previews.json"),
                JsonConvert.SerializeObject(catalogEntries, Formatting.Indented));
    }

    private IEnumerable<CatalogLocation> FindCars()
    {
        var keys = requiredLabel.Length > 0 ? [requiredLabel] : Catalog.Locators.SelectMany(locator => locator.Keys);
        return keys.SelectMany(key => Catalog.Locate(key, typeof(SceneObject)))
            .Where(location => location.Id.StartsWith(sourceFolder + "/", StringComparison.OrdinalIgnoreCase))
            .DistinctBy(location => location.PrimaryKey);
    }

    /// <summary>Copies a car without anything that would make it drive, fall or sound.</summary>
    private SceneObject Stage(SceneObject template)
    {
        var stand = new SceneObject("Stand", active: false);
        var car = template.Instantiate(renderPosition, Quaternion.Identity, stand.Transform);
        foreach (var component in car.GetAllInChildren<Component>(includeInactive: true))
        {
            component.SceneObject.Layer = isolationLayer;
            if (component is not (MeshRenderer or CarAccessories))
                component.Destroy();
        }

        GameLoop.RunFrame();
        stand.SetActive(true);
        return car;
    }

    private void Dismiss(SceneObject car)
    {
        foreach (var renderer in car.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.SceneObject.Layer = 0;
        if (!keepInstances)
            car.Transform.Root.SceneObject.Destroy();
    }

    /// <summary>Closes in on the distance and aim at which the car's solid parts just fill the padded frame.</summary>
    private void Frame(Camera camera, SceneObject car)
    {
        Vector3[] points =
        [
            .. car.GetAllInChildren<MeshRenderer>()
                .Where(renderer => renderer.SharedMaterial?.Shader.Blend == BlendMode.Opaque)
                .SelectMany(renderer => renderer.PosedMesh!.Vertices.Select(renderer.Transform.TransformPoint)),
        ];
        var view = camera.Transform;
        var halfFrame = new Vector2((float)resolution.X / resolution.Y, 1) * MathF.Tan(fieldOfView * MathUtil.DEG_TO_RAD / 2);
        var bounds = Bounds.Around(points);
        float distance = bounds.Extents.Length() / halfFrame.Y;
        view.Rotation = Quaternion.Euler(pitch, 180 - yaw, 0);
        view.Position = bounds.Center - view.Forward * distance;

        for (int round = 0; round < FRAMING_ROUNDS; round++)
        {
            var seen = Bounds.Around([.. points.Select(view.InverseTransformPoint).Select(point => point / point.Z)]);
            float fill = MathF.Max(seen.Extents.X / halfFrame.X, seen.Extents.Y / halfFrame.Y) / (1 - 2 * padding);
            view.Position += view.Rotation * (seen.Center with { Z = 1 - fill }) * distance;
            distance *= fill;
        }
    }

    private (Picture Preview, Picture? ColorMap) Photograph(DesktopHost host, Camera camera, CarAccessories? paint)
    {
        if (!renderColorMap || paint is null)
            return (Shoot(), null);

        var white = ShootInWhite(_ => true);
        var black = ShootInWhite(_ => false);
        Picture[] layers = [.. Enumerable.Range(0, PAINT_LAYERS).Select(only => ShootInWhite(layer => layer == only))];
        return (white, white with { Pixels = [.. Enumerable.Range(0, white.Pixels.Length).Select(MapPixel)] });

        Vector4 MapPixel(int i)
        {
            float unpainted = black.Brightness(i);
            var added = new Vector3([.. layers.Select(layer => layer.Brightness(i) - unpainted)]);
            return new Vector4(added, unpainted + Vector3.Sum(added) - white.Brightness(i));
        }

        Picture ShootInWhite(Predicate<int> isLayerWhite)
        {
            for (int layer = 0; layer < PAINT_LAYERS; layer++)
                paint.SetBodyColor(isLayerWhite(layer) ? Color.White : Color.Black, layer, props: null);
            return Shoot();
        }

        Picture Shoot()
        {
            var capture = host.Capture(camera, new Vector2Int(resolution.X * supersample, resolution.Y * supersample));
            return Picture.Downsample(capture, supersample).FadedOver(padding);
        }
    }

    private void Save(Picture picture, CatalogLocation car, string nameSuffix, string keySuffix, string type, string contentFolder)
    {
        int nameStart = car.Id.LastIndexOf('/');
        string id = (previewGroupOverride.Length > 0 ? previewGroupOverride : car.Id[..nameStart]) + car.Id[nameStart..] + nameSuffix;
        picture.SavePng(Path.Combine(contentFolder, "assets", id + ".png"));
        catalogEntries.Add(new { key = car.PrimaryKey + keySuffix, type, id });
        Console.WriteLine(id);
    }
}
