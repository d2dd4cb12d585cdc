using System.Security.Cryptography;
using Laneweaver.Engine.Storage;

namespace Laneweaver.GameService.Packs;

/// <summary>The settings of the tool that uploads content.</summary>
[Registered]
public sealed class ContentServiceAgent : Asset
{
    private static ContentServiceAgent? instanceCached;

    public string serviceUrl = "http://127.0.0.1:8020/content/upload";
    public string appName = "";

    /// <summary>The folder of the bundles to upload.</summary>
    public string? bundlesPath;

    public static ContentServiceAgent? Instance => instanceCached ??= Resources.Load<ContentServiceAgent>(nameof(ContentServiceAgent));

    /// <summary>In lower-case hexadecimal; null, with the reason in the log, when the file cannot be read.</summary>
    public static string? CalculateFileMD5(string filePath)
    {
        if (!FileOperations.Current.Exists(filePath))
        {
            Log.Error("File not found " + filePath);
            return null;
        }

        try
        {
            using var file = FileOperations.Current.OpenRead(filePath);
            return Convert.ToHexStringLower(MD5.HashData(file));
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            Log.Error("Error: " + error.Message);
            return null;
        }
    }
}
