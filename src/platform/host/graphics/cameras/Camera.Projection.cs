namespace Host;

public sealed partial class Camera
{
    private Matrix4x4? _projection;

    [Stored]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [Stored]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    [Stored]
    public float FieldOfView
    {
        get;
        set => field = Maths.Clamp(value, 0.001f, 179);
    } = 60;

    [Stored]
    public float NearClip { get; set; } = 0.3f;

    [Stored]
    public float FarClip { get; set; } = 1000;

    public int PixelWidth => Graphics.SizeOf(TargetTexture).Width;

    public int PixelHeight => Graphics.SizeOf(TargetTexture).Height;

    /// <summary>The target's width over its height.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>From view space to clip space. One that is set holds, whatever else changes, until it is reset.</summary>
    public Matrix4x4 Projection
    {
        get => _projection ?? DefaultProjection();
        set => _projection = value;
    }

    /// <summary>Into view space, which looks down -z. The node's scale plays no part.</summary>
    public Matrix4x4 WorldToView => Matrix4x4.CreateTranslation(-Transform.Position) * ViewRotation;

    public Frustum Frustum => new(WorldToView * Projection);

    internal Matrix4x4 ViewRotation =>
        Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation)) * Matrix4x4.CreateScale(1, 1, -1);

    private Vector3 PixelSize => new(PixelWidth, PixelHeight, 1);

    public void ResetProjection() => _projection = null;

    /// <summary>Row and column count from 0, in the matrix that multiplies column vectors.</summary>
    public float GetProjectionElement(int row, int column) => Projection[column, row];

    /// <summary>Row and column count from 0, in the matrix that multiplies column vectors.</summary>
    public void SetProjectionElement(int row, int column, float value) => Projection = Projection.WithElement(column, row, value);

    /// <summary>
    /// x and y run from 0 to 1 across the picture; z is the distance in front of the camera, negative behind it.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var inView = Vector3.TransformNormal(point - Transform.Position, ViewRotation);
        var clip = Vector4.Transform(inView, Projection);
        var onPicture = clip.W == 0 ? Vector2.Zero : (clip.AsVector2() / clip.W + Vector2.One) / 2;
        return new Vector3(onPicture, -inView.Z);
    }

    /// <summary>x and y are pixels from the bottom left; z is the distance in front of the camera, negative behind it.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vector3 ViewportToScreenPoint(Vector3 point) => point * PixelSize;

    public Vector3 ScreenToViewportPoint(Vector3 point) => point / PixelSize;

    /// <summary>The point that is seen at x and y, at the distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 point) => Transform.Position + OffsetAt(point.AsVector2(), point.Z);

    /// <summary>The point that is seen at the pixel x, y, at the distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var start = OffsetAt(point, NearClip);
        return new Ray(Transform.Position + start, OffsetAt(point, NearClip + 100) - start);
    }

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / PixelSize.AsVector2());

    /// <summary>
    /// Solves the projection for x and y at a known z, which unlike an inverse loses nothing to a far clip plane.
    /// </summary>
    private Vector3 OffsetAt(Vector2 viewportPoint, float distance)
    {
        var rows = Matrix4x4.Transpose(Projection);
        var wanted = viewportPoint * 2 - Vector2.One;
        var (a, b) = (rows.X - rows.W * wanted.X, rows.Y - rows.W * wanted.Y);
        var (restA, restB) = (a.Z * distance - a.W, b.Z * distance - b.W);
        var inView = new Vector2(restA * b.Y - a.Y * restB, a.X * restB - restA * b.X) / (a.X * b.Y - a.Y * b.X);
        return Transform.TransformDirection(new Vector3(inView, distance));
    }

    private Matrix4x4 DefaultProjection()
    {
        var (near, far) = (Orthographic ? NearClip : MathF.Max(NearClip, 1e-4f), FarClip);
        var scale = 1 / (Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * Maths.Deg2Rad / 2));
        var projection = Matrix4x4.CreateScale(scale / Aspect, scale, 1);
        if (Orthographic)
            (projection.M33, projection.M43) = (2 / (near - far), (far + near) / (near - far));
        else
            (projection.Z, projection.W) =
                (new(0, 0, (far + near) / (near - far), -1), new(0, 0, 2 * far * near / (near - far), 0));
        return projection;
    }
}
