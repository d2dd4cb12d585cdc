using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Laneweaver.StandIn;

/// <summary>A reply's body: its bytes, sent so many times over, which makes a huge file of a small array.</summary>
public sealed record Body(byte[] Bytes, int Repeats = 1)
{
    public long Length => (long)Bytes.Length * Repeats;

    public string Md5 => Convert.ToHexStringLower(MD5.HashData(Bytes));

    public static Body Text(string text) => new(Encoding.UTF8.GetBytes(text));

    public static Body Json(object value) => new(JsonSerializer.SerializeToUtf8Bytes(value));

    internal async Task Write(Stream stream, long from, long to)
    {
        while (from < to)
        {
            int start = (int)(from % Bytes.Length);
            int count = (int)Math.Min(Bytes.Length - start, to - from);
            await stream.WriteAsync(Bytes.AsMemory(start, count));
            from += count;
        }
    }
}
