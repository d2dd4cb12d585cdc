namespace Laneweaver.Engine.Assets;

/// <summary>What an importer is handed.</summary>
/// <param name="Open">May be kept and called later, by an asset that streams.</param>
/// <param name="Library">Resolves the other assets that the file refers to.</param>
public sealed record AssetFile(string FileName, Func<Stream> Open, AssetLibrary Library)
{
    public string Name => Path.GetFileNameWithoutExtension(FileName);

    public string ReadText()
    {
        using var reader = new StreamReader(Open());
        return reader.ReadToEnd();
    }

    public byte[] ReadBytes()
    {
        using var stream = Open();
        using var bytes = new MemoryStream(stream.CanSeek ? (int)stream.Length : 0);
        stream.CopyTo(bytes);
        return bytes.Length == bytes.Capacity ? bytes.GetBuffer() : bytes.ToArray();
    }
}
