namespace Host;

/// <summary>A node's position, rotation and scale, and its place in the tree.</summary>
[ScriptVisible]
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private bool _worldIsStale = true;

    /// <summary>Only ever counts up, so a value taken under one engine cannot be mistaken under the next.</summary>
    private static int _changes;

    internal Transform() { }

    /// <summary>
    /// Goes up whenever a transform whose place in the world was known moves, or a pane changes its rectangle: what was
    /// worked out from places holds for as long as this stays the same.
    /// </summary>
    internal static int Changes => _changes;

    [Stored]
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    [Stored]
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, Rotations.Normalise(value));
    }

    [Stored]
    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Conjugate(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The scale in the world, as nearly as three numbers can say it under rotated parents.</summary>
    public Vector3 LossyScale => ScaleOf(LocalToWorld, Rotation);

    public Vector3 Right => TransformDirection(Vector3.UnitX);

    public Vector3 Up => TransformDirection(Vector3.UnitY);

    public Vector3 Forward
    {
        get => TransformDirection(Vector3.UnitZ);
        set => Rotation = Rotations.LookAlong(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldIsStale)
            {
                var local = Matrices.Compose(_localPosition, _localRotation, _localScale);
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
                _worldIsStale = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>. An axis of scale 0 maps everything to 0.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var local = Matrix4x4.CreateTranslation(-_localPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_localRotation))
                * Matrix4x4.CreateScale(Divide(Vector3.One, _localScale));
            return _parent is null ? local : _parent.WorldToLocal * local;
        }
    }

    /// <summary>Raised when the world matrix changes for the first time since it was last read.</summary>
    internal event Action? Moved;

    /// <summary>The canvas that draws the node's renderer, told of a move without a call through the renderer.</summary>
    internal CanvasBatcher? Batcher { get; set; }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = _parent?.InverseTransformPoint(world) ?? world;
        return Divide(Vector3.Transform(inParent - _localPosition, Quaternion.Conjugate(_localRotation)), _localScale);
    }

    /// <summary>Rotates a direction into the world; its length is kept.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    /// <summary>Rotates and scales a vector into the world.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    /// <summary>Moves along the node's own axes, or along the world's.</summary>
    public void Translate(Vector3 offset, bool inWorld = false) => Position += inWorld ? offset : TransformDirection(offset);

    /// <summary>Turns about the node's own axes, or about the world's.</summary>
    public void Rotate(Vector3 eulerAngles, bool inWorld = false)
    {
        if (inWorld)
            Rotation = Rotations.FromEuler(eulerAngles) * Rotation;
        else
            LocalRotation *= Rotations.FromEuler(eulerAngles);
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Rotations.AroundAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (point != Position)
            Rotation = Rotations.LookAlong(point - Position, up);
    }

    public override void DestroyNow()
    {
        if (!IsDying)
            HostConsole.LogError($"The transform of '{Name}' cannot be destroyed; destroy its node.");
    }

    private void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        MarkMoved();
    }

    private protected static void CountChange() => _changes++;

    private void MarkMoved()
    {
        if (_worldIsStale)
            return; // Then so is everything below.
        _worldIsStale = true;
        _changes++;
        Batcher?.MarkMoved();
        Moved?.Invoke();
        foreach (var child in _children)
            child.MarkMoved();
    }

    private static Vector3 ScaleOf(Matrix4x4 matrix, Quaternion rotation)
    {
        var unrotated = matrix * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        return new Vector3(unrotated.M11, unrotated.M22, unrotated.M33);
    }

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);
}
