using System.Buffers.Binary;

namespace Laneweaver.ContentBuilder.Fonts;

/// <summary>A place in a font file, from which big-endian numbers and further places are read by byte offset.</summary>
internal readonly record struct FontTable(byte[] File, int Start)
{
    public int U8(int offset) => File[Start + offset];

    public int U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(File.AsSpan(Start + offset));

    public int I16(int offset) => (short)U16(offset);

    public int I32(int offset) => BinaryPrimitives.ReadInt32BigEndian(File.AsSpan(Start + offset));

    public string Tag(int offset) => System.Text.Encoding.ASCII.GetString(File, Start + offset, 4);

    public FontTable At(int offset) => this with { Start = Start + offset };

    /// <summary>The table to which the 16-bit offset stored at <paramref name="offset"/> points.</summary>
    public FontTable Follow(int offset) => At(U16(offset));

    /// <summary>The records of a given size that follow the count stored at <paramref name="offset"/>.</summary>
    public IEnumerable<FontTable> Records(int offset, int size)
    {
        var first = At(offset + 2);
        return Enumerable.Range(0, U16(offset)).Select(index => first.At(index * size));
    }
}
