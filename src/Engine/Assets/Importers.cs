using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Assets;

/// <summary>Turns files into assets, by extension. An importer throws when its file is broken.</summary>
internal static class Importers
{
    public static EngineObject Import(AssetFile file) => Path.GetExtension(file.FileName).ToLowerInvariant() switch
    {
        ".json" => JsonImporter.Import(file),

        ".png" or ".jpg" or ".jpeg" => Texture.Decode(file.ReadBytes()),

        ".glb" => ModelImporter.Import(file),

        ".font" => UI.Font.Read(file.Open()),

        ".txt" or ".csv" => new TextAsset(file.ReadText()),

        ".wav" or ".ogg" or ".mp3" => Audio.AudioClip.Import(file),

        var extension => throw new InvalidDataException($"There is no importer for '{extension}' files."),
    };
}

/// <summary>An asset that can stand in for another type, as a texture does for the sprite that shows all of it.</summary>
public interface IConvertibleAsset
{
    EngineObject? ConvertTo(Type type);
}
