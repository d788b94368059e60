namespace Host;

/// <summary>Keeps its node on a bone of an animated skeleton, wherever the node is in the scene's tree.</summary>
[ScriptVisible]
public sealed class BoneFollower : SceneScript
{
    private Bone? _bone;

    [Stored]
    public AnimatedSkeleton? Target { get; set; }

    [Stored]
    public string BoneName { get; set; } = "";

    [Stored]
    public bool FollowsRotation { get; set; } = true;

    /// <summary>Whether the node is mirrored along with the skeleton.</summary>
    [Stored]
    public bool FollowsFlip { get; set; } = true;

    /// <summary>Whether the node takes the bone's own scale. Otherwise it keeps its size.</summary>
    [Stored]
    public bool FollowsScale { get; set; }

    protected override void OnLateFrame()
    {
        if (Target is not { IsAlive: true, Data: not null, Skeleton: var skeleton })
            return;
        if (_bone?.Skeleton != skeleton || _bone.Name != BoneName)
            _bone = skeleton.FindBone(BoneName);
        if (_bone is null)
        {
            HostConsole.LogError($"'{Name}' cannot follow the bone '{BoneName}': '{Target.Name}' has none of that name.");
            Enabled = false;
            return;
        }

        skeleton.UpdateWorld();
        var (origin, isMirrored) = (Target.Transform, FollowsFlip && skeleton.FlipX);
        Transform.Position = origin.TransformPoint(new Vector3(_bone.WorldPosition, 0));
        if (FollowsRotation)
        {
            // A mirrored node's x axis already points the other way.
            var degrees = _bone.WorldRotation + (isMirrored ? 180 : 0);
            Transform.Rotation = origin.Rotation * Rotations.FromEuler(0, 0, degrees);
        }

        var scale = FollowsScale ? new Vector3(_bone.Scale, 1) : Transform.LocalScale;
        if (FollowsFlip)
            scale.X = (FollowsScale ? scale.X : MathF.Abs(scale.X)) * (isMirrored ? -1 : 1);
        Transform.LocalScale = scale;
    }
}
