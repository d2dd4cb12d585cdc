namespace Laneweaver.Engine.Maths;

/// <summary>Repeatable noise from 0 to 1. The smooth kind repeats whenever u or v grows by 1, so textures made of it tile.</summary>
public static class Noise
{
    /// <summary>An unrelated value for every pair of whole numbers.</summary>
    public static float Hash(int x, int y, int seed = 0)
    {
        uint bits = unchecked((uint)x * 0x85EBCA6B + (uint)y * 0xC2B2AE35 + (uint)seed * 0x27D4EB2F + 0x9E3779B9);
        bits = unchecked((bits ^ bits >> 15) * 0x2C1B3C6D);
        bits = unchecked((bits ^ bits >> 12) * 0x297A2D39);
        return ((bits ^ bits >> 15) >> 8) / (float)(1 << 24);
    }

    /// <summary>Soft blotches on a grid of <paramref name="columns"/> by <paramref name="rows"/> cells.</summary>
    public static float Smooth(float u, float v, int columns, int rows, int seed = 0)
    {
        float x = u * columns, y = v * rows;
        int column = MathUtil.FloorToInt(x), row = MathUtil.FloorToInt(y);
        float across = MathUtil.SmoothStep(0, 1, x - column);
        float upper = float.Lerp(Corner(0, 0), Corner(1, 0), across);
        float lower = float.Lerp(Corner(0, 1), Corner(1, 1), across);
        return float.Lerp(upper, lower, MathUtil.SmoothStep(0, 1, y - row));

        float Corner(int right, int down) => Hash(Wrap(column + right, columns), Wrap(row + down, rows), seed);
    }

    private static int Wrap(int index, int count) => (index % count + count) % count;
}
