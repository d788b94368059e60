namespace Host;

/// <summary>A colour as four bytes, in the order that vertices and pixels hold them.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 color) =>
        Color.FromVector(new Vector4(color.R, color.G, color.B, color.A) / 255);

    public static implicit operator Color32(Color color)
    {
        var channels = Vector4.Clamp(color.AsVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new Color32((byte)channels.X, (byte)channels.Y, (byte)channels.Z, (byte)channels.W);
    }
}
