using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Laneweaver.Engine.Desktop.Input;

/// <summary>
/// Finds functions that a native library has compiled in but not exported. The window library's Linux build keeps its symbol
/// table, so such a function lies at a known distance from one that it does export. Anywhere else, or in a build without the
/// table, nothing is found and the caller goes without.
/// </summary>
public static unsafe class HiddenSymbols
{
    private const uint SHT_SYMTAB = 2;
    private const int SECTION_HEADER_BYTES = 64, SYMBOL_BYTES = 24;

    /// <summary>The address of each of <paramref name="hidden"/>, or null when any one cannot be found.</summary>
    public static nint[]? Find(nint library, string exported, params string[] hidden)
    {
        try
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(library, exported, out nint anchor)
                || FileOf(anchor) is not { } path)
                return null;

            var values = ReadSymbolTable(File.ReadAllBytes(path), [exported, .. hidden]);
            if (values is null || !values.TryGetValue(exported, out ulong anchorValue))
                return null;

            var found = new nint[hidden.Length];
            for (int i = 0; i < hidden.Length; i++)
            {
                if (!values.TryGetValue(hidden[i], out ulong value))
                    return null;
                found[i] = anchor + (nint)(long)(value - anchorValue);
            }

            return found;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or EntryPointNotFoundException
                                          or DllNotFoundException)
        {
            return null;
        }
    }

    private static string? FileOf(nint address)
    {
        var whereIs = (delegate* unmanaged<nint, DlInfo*, int>)FindInSystem("dladdr");
        DlInfo info;
        return whereIs is not null && whereIs(address, &info) != 0 && info.FileName != null
            ? Marshal.PtrToStringUTF8((nint)info.FileName)
            : null;
    }

    /// <summary>Older C libraries keep the dynamic linker's calls in a library of their own.</summary>
    private static nint FindInSystem(string function)
    {
        foreach (string name in (string[])["libc.so.6", "libdl.so.2"])
        {
            if (NativeLibrary.TryLoad(name, out nint library) && NativeLibrary.TryGetExport(library, function, out nint address))
                return address;
        }

        return 0;
    }

    /// <summary>The values of the named functions in a 64-bit little-endian ELF file's symbol table, or null for another file.</summary>
    private static Dictionary<string, ulong>? ReadSymbolTable(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        const byte ELF_64 = 2, LITTLE_ENDIAN = 1;
        if (file.Length < SECTION_HEADER_BYTES || !file[..4].SequenceEqual("\u007fELF"u8) || file[4] != ELF_64 || file[5] != LITTLE_ENDIAN)
            return null;

        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        for (int i = 0; i < sectionCount; i++)
        {
            var section = Slice(file, sectionsAt + (ulong)(i * SECTION_HEADER_BYTES), SECTION_HEADER_BYTES);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SHT_SYMTAB)
                continue;

            var strings = Slice(file, sectionsAt + (BinaryPrimitives.ReadUInt32LittleEndian(section[40..]) * (ulong)SECTION_HEADER_BYTES),
                SECTION_HEADER_BYTES);
            return ReadSymbols(Contents(file, section), Contents(file, strings), names);
        }

        return null;
    }

    private static Dictionary<string, ulong> ReadSymbols(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, IReadOnlyCollection<string> names)
    {
        var wanted = names.ToDictionary(name => name, name => Encoding.UTF8.GetBytes(name));
        var values = new Dictionary<string, ulong>();
        for (int at = 0; at + SYMBOL_BYTES <= symbols.Length; at += SYMBOL_BYTES)
        {
            var symbol = symbols.Slice(at, SYMBOL_BYTES);
            uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            if (value == 0 || nameAt >= strings.Length)
                continue;

            var name = strings[(int)nameAt..];
            name = name[..Math.Max(0, name.IndexOf((byte)0))];
            foreach (var (text, bytes) in wanted)
            {
                if (name.SequenceEqual(bytes))
                    values.TryAdd(text, value);
            }
        }

        return values;
    }

    private static ReadOnlySpan<byte> Contents(ReadOnlySpan<byte> file, ReadOnlySpan<byte> section) =>
        Slice(file, BinaryPrimitives.ReadUInt64LittleEndian(section[24..]), (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt64LittleEndian(section[32..])));

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ulong start, int length) =>
        start <= (ulong)file.Length && (ulong)length <= (ulong)file.Length - start
            ? file.Slice((int)start, length)
            : throw new ArgumentException("The library's file is cut short.");

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public byte* FileName;
        public nint Base;
        public byte* SymbolName;
        public nint SymbolAddress;
    }
}
