/*
 * Produces one font asset per weight and copies the licence text to the output. The typefaces come
 * out of an assembly that is embedded as a resource in this one: ReadPackagedFiles loads it and
 * unpacks its archive into memory, and Build picks files from there by name, parses them and hands
 * them to FontBaker.
 */
using System.Reflection;
using Laneweaver.ContentBuilder.Pipeline;

namespace Laneweaver.ContentBuilder.Fonts;

/// <summary>Bakes the typeface's weights into distance-field fonts, and ships its licence beside them.</summary>
public sealed class FontsStep : ContentStep
{
    private const string LICENCE = "content/licences/Inter.txt";

    /// <summary>
    /// Name becomes the asset's name, and File must match a file name in the package, or the lookup
    /// in Build throws.
    /// </summary>
    private static readonly (string Name, string File)[] Weights = [("Regular", "Inter-Medium.ttf"), ("Bold", "Inter-Bold.ttf")];

    /// <summary>Western and central European Latin, Cyrillic, and the signs that labels use.</summary>
    private static readonly char[] Letters =
        [.. Range(' ', '~'), .. Range('\u00A0', 'ž'), .. Range('Ѐ', 'џ'), .. "Ґґ–—‘’“”„•…€№−←↑→↓"];

    public override string[] Sources => ["tools/ContentBuilder/Fonts", "src/Engine/UI/Graphics/Font.cs", LICENCE];

    public override void Build(StepOutput output)
    {
        var files = ReadPackagedFiles();
        foreach (var (name, file) in Weights)
        {
            var baked = new MemoryStream();
            FontBaker.Bake(new TrueTypeFont(files[file]), Letters).Write(baked);
            output.WriteAsset($"Fonts/{name}.font", baked.ToArray());
        }

        output.WriteFile("Licences/Inter.txt", File.ReadAllBytes(output.SourcePath(LICENCE)));
    }

    /// <summary>
    /// Both ends are included: ' ' to '~' gives 126 - 32 + 1 = 95 letters.
    /// </summary>
    private static IEnumerable<char> Range(char first, char last) =>
        Enumerable.Range(first, last - first + 1).Select(code => (char)code);

    /// <summary>The package is an assembly with one resource: an index of paths, offsets and sizes, and then the files.</summary>
    private static Dictionary<string, byte[]> ReadPackagedFiles()
    {
        var package = Assembly.Load(ReadResource(typeof(FontsStep).Assembly, "TypefacePackage"));
        byte[] archive = ReadResource(package, "!AvaloniaResources");
        using var index = new BinaryReader(new MemoryStream(archive));
        // The leading number counts the bytes of the index after itself, hence the added 4. File
        // offsets are relative to this start.
        int dataStart = index.ReadInt32() + sizeof(int);
        index.BaseStream.Position += sizeof(int);

        var files = new Dictionary<string, byte[]>();
        // The reads must stay in this order, path, offset, size, as each moves the reader on.
        // Folders are dropped from the key, so a later file of the same name replaces an earlier
        // one.
        for (int left = index.ReadInt32(); left > 0; left--)
            files[Path.GetFileName(index.ReadString())] = archive.AsSpan(dataStart + index.ReadInt32(), index.ReadInt32()).ToArray();
        return files;
    }

    private static byte[] ReadResource(Assembly assembly, string name)
    {
        using var reader = new BinaryReader(assembly.GetManifestResourceStream(name)!);
        return reader.ReadBytes((int)reader.BaseStream.Length);
    }
}
