using Laneweaver.Engine.Storage;

namespace Laneweaver.Support;

/// <summary>A disk that dies at one operation and stays dead, which is also what a killed process leaves behind.</summary>
public sealed class FaultyFiles : FileOperations
{
    /// <summary>The number, from 1, of the first operation to fail.</summary>
    public int FailFrom { get; set; } = int.MaxValue;

    public int Operations { get; private set; }

    public bool HasFailed => Operations >= FailFrom;

    /// <summary>A folder whose files cannot be read, as on a dying disk. Reads are not counted among the operations.</summary>
    public string? UnreadableFolder { get; set; }

    /// <summary>The files whose reading was refused, relative to <see cref="UnreadableFolder"/>.</summary>
    public HashSet<string> RefusedReads { get; } = [];

    public static FaultyFiles Install(int failFrom = int.MaxValue) => (FaultyFiles)(Current = new FaultyFiles { FailFrom = failFrom });

    public override FileStream Create(string path, bool ownerOnly = false)
    {
        Attempt();
        return base.Create(path, ownerOnly);
    }

    /// <summary>Two operations: making the file, and filling it, which fails halfway.</summary>
    public override void Write(string path, byte[] bytes, bool ownerOnly = false)
    {
        bool runsOutOfSpace = Operations + 2 == FailFrom;
        base.Write(path, runsOutOfSpace ? bytes[..(bytes.Length / 2)] : bytes, ownerOnly);
        Attempt();
    }

    public override void Replace(string source, string target)
    {
        Attempt();
        base.Replace(source, target);
    }

    public override void Replace(string source, string target, string backup)
    {
        Attempt();
        base.Replace(source, target, backup);
    }

    public override void Delete(string path)
    {
        Attempt();
        base.Delete(path);
    }

    public override Stream OpenRead(string path)
    {
        if (UnreadableFolder is { } folder && Path.GetFullPath(path).StartsWith(Path.GetFullPath(folder) + Path.DirectorySeparatorChar))
        {
            RefusedReads.Add(Path.GetRelativePath(folder, path).Replace('\\', '/'));
            throw new IOException("Input/output error");
        }

        return base.OpenRead(path);
    }

    private void Attempt()
    {
        if (++Operations >= FailFrom)
            throw new IOException("No space left on device");
    }
}
