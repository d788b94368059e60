using System.Runtime.InteropServices;

namespace Host;

/// <summary>A corner of a triangle, laid out as the device reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Color32 color, Vector2 uv0 = default)
{
    public Vector3 Position = position;
    public Color32 Color = color;
    public Vector2 Uv0 = uv0;
    public Vector2 Uv1;
    public Vector3 Normal;
}
