/*
 * Copies the files found below two source folders byte for byte, one folder as assets and the
 * other as content files.
 */
namespace Laneweaver.ContentBuilder.Pipeline;

/// <summary>Packages what a designer writes by hand, as it stands.</summary>
public sealed class AuthoredFilesStep : ContentStep
{
    private const string ASSETS = "content/assets";
    private const string CONTENT_FILES = "content/files";

    public override string[] Sources => [ASSETS, CONTENT_FILES];

    public override void Build(StepOutput output)
    {
        Copy(output.SourcePath(ASSETS), output.WriteAsset);
        Copy(output.SourcePath(CONTENT_FILES), output.WriteContentFile);
    }

    private static void Copy(string folder, Action<string, byte[]> write)
    {
        // The listed name is relative to the folder, so it serves both to read the file and to
        // name the output.
        foreach (string file in SourceFiles.Below(folder))
            write(file, File.ReadAllBytes(Path.Combine(folder, file)));
    }
}
