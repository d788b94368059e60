namespace Host;

/// <summary>The values of a bone that animations key, as they stand side by side in a pose.</summary>
internal enum BoneValue
{
    Position,
    Rotation,
    Scale,
}

/// <summary>A joint of one skeleton. Its "world" is the space of the skeleton's node.</summary>
[ScriptVisible]
public sealed class Bone
{
    internal const int ValueCount = 3;

    internal Bone(Skeleton skeleton, int index, Bone? parent) => (Skeleton, Index, Parent) = (skeleton, index, parent);

    public Skeleton Skeleton { get; }

    public int Index { get; }

    public Bone? Parent { get; }

    public string Name => Skeleton.Data.Bones[Index].Name;

    public Vector2 Position
    {
        get => Value(BoneValue.Position).AsVector2();
        set => Value(BoneValue.Position) = value.AsVector4();
    }

    /// <summary>In degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => Value(BoneValue.Rotation).X;
        set => Value(BoneValue.Rotation).X = value;
    }

    public Vector2 Scale
    {
        get => Value(BoneValue.Scale).AsVector2();
        set => Value(BoneValue.Scale) = value.AsVector4();
    }

    /// <summary>As last computed by <see cref="Skeleton.UpdateWorld"/>.</summary>
    public Vector2 WorldPosition => World.Translation;

    /// <summary>The direction of the bone's x axis in degrees, as last computed.</summary>
    public float WorldRotation => MathF.Atan2(World.M12, World.M11) * Maths.Rad2Deg;

    internal Matrix3x2 World { get; private set; }

    internal static int PlaceInPose(int bone, BoneValue value) => bone * ValueCount + (int)value;

    internal static Matrix3x2 Compose(Vector2 position, float degrees, Vector2 scale)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.Deg2Rad);
        return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    internal void UpdateWorld() =>
        World = Compose(Position, Rotation, Scale) * (Parent?.World ?? Matrix3x2.CreateScale(Skeleton.FlipX ? -1 : 1, 1));

    private ref Vector4 Value(BoneValue value) => ref Skeleton.Pose[PlaceInPose(Index, value)];
}
