using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Garage.Cars;

/// <summary>The makers' logos. Each is named by the beginning that the ids of its cars share.</summary>
public sealed class SpriteFactory : Component
{
    public List<Sprite?> sprites = [];

    public static SpriteFactory? instance { get => field.Live(); private set; }

    public Sprite? Get(string name) => sprites.Find(sprite => sprite is not null && name.StartsWith(sprite.Name, StringComparison.Ordinal));

    protected override void OnCreate() => instance = this;
}
