/// <summary>Packs values from 0 to 1 into the 24 bits that a float holds exactly, the first in the lowest.</summary>
public static class CoPacker
{
    public static float ToFloat(float x, float y, float z, float w) => Pack(x, y, z, w);

    public static float ToFloat(Vector4 values) => Pack(values.X, values.Y, values.Z, values.W);

    public static float ToFloat(float x, float y, float z) => Pack(x, y, z);

    public static float ToFloat(float x, float y) => Pack(x, y);

    private static float Pack(params ReadOnlySpan<float> values)
    {
        var (bits, packed) = (24 / values.Length, 0);
        for (var i = 0; i < values.Length; i++)
            packed |= (int)(Maths.Clamp01(values[i]) * ((1 << bits) - 1)) << (i * bits);
        return packed;
    }
}
