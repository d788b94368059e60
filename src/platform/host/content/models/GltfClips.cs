/*
 * Turns each channel of a glTF animation into a track, addressed by the path of its node. Keys
 * converts the values, into the host's space where GltfSpace is used, and packs them as vectors.
 * Step and linear keys are carried over one for one, while cubic splines are sampled into linear
 * pieces.
 */
using Gltf = SharpGLTF.Schema2;

namespace Host;

/// <summary>Reads a glTF animation as a clip of the positions, rotations and scales of nodes.</summary>
internal static class GltfClips
{
    /// <summary>How closely a cubic spline is followed with straight pieces.</summary>
    private const int SamplesPerSecond = 30;

    public static AnimationClip Read(Gltf.Animation animation, Func<Gltf.Node, string> pathOf)
    {
        var tracks = new List<ClipTrack>();
        // A channel without a target node is left out, and so is one that moves something other
        // than position, rotation or scale, such as morph weights.
        foreach (var channel in animation.Channels.Where(channel => channel.TargetNode is not null))
        {
            var path = pathOf(channel.TargetNode);
            if (channel.GetTranslationSampler() is { } moves)
                tracks.Add(new(path, ClipProperty.Position, new(Keys(moves, move => GltfSpace.Convert(move).AsVector4()))));
            else if (channel.GetRotationSampler() is { } turns)
                tracks.Add(new(path, ClipProperty.Rotation, new(Keys(turns, turn => GltfSpace.Convert(turn).AsVector4()), true)));
            else if (channel.GetScaleSampler() is { } scales)
                tracks.Add(new(path, ClipProperty.Scale, new(Keys(scales, scale => scale.AsVector4()))));
        }
        return new AnimationClip([.. tracks]) { Name = animation.Name ?? $"animation{animation.LogicalIndex}" };
    }

    private static Keyframe[] Keys<T>(Gltf.IAnimationSampler<T> sampler, Func<T, Vector4> convert)
    {
        var easing = sampler.InterpolationMode == Gltf.AnimationInterpolationMode.STEP ? KeyEasing.Step : KeyEasing.Linear;
        if (sampler.InterpolationMode != Gltf.AnimationInterpolationMode.CUBICSPLINE)
            return [.. sampler.GetLinearKeys().Select(key => new Keyframe(key.Key, convert(key.Value), easing))];

        // Sampling runs from time 0 to the last key. An end of 0.5 seconds gives 15 pieces and 16
        // keys. At least one piece is kept, because an end of 0 would otherwise divide zero by
        // zero.
        var (curve, end) = (sampler.CreateCurveSampler(), sampler.GetCubicKeys().Last().Key);
        var pieces = Math.Max((int)MathF.Ceiling(end * SamplesPerSecond), 1);
        var times = Enumerable.Range(0, pieces + 1).Select(i => end * i / pieces);
        return [.. times.Select(time => new Keyframe(time, convert(curve.GetPoint(time)), easing))];
    }
}
