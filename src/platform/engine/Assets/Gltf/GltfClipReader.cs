/*
 * Adds one clip channel for each glTF channel that moves, turns or scales a node. Read chooses the
 * sampler, the conversion into engine space and the kind of channel by the target path, and Add
 * does what the three have in common. Channels with another target, such as morph weights, are
 * skipped.
 */
using SharpGLTF.Schema2;

namespace Vorl.Engine;

/// <summary>Makes a clip of a glTF animation's moves, turns and scalings. Its channels find their nodes by name.</summary>
internal static class GltfClipReader
{
    public static Clip Read(Animation animation)
    {
        var clip = new Clip { Name = animation.Name ?? "" };
        foreach (AnimationChannel channel in animation.Channels)
        {
            string node = channel.TargetNode?.Name ?? "";
            if (channel.TargetNodePath == PropertyPath.translation)
                Add(clip, channel.GetTranslationSampler(), GltfSpace.Point, keys => ClipChannel.Position(node, keys));
            else if (channel.TargetNodePath == PropertyPath.rotation)
                Add(clip, channel.GetRotationSampler(), GltfSpace.Rotation, keys => ClipChannel.Rotation(node, keys));
            else if (channel.TargetNodePath == PropertyPath.scale)
                Add(clip, channel.GetScaleSampler(), scale => scale, keys => ClipChannel.Scale(node, keys));
        }
        return clip;
    }

    private static void Add<T>(Clip clip, IAnimationSampler<T> sampler, Func<T, T> convert, Func<(float, T)[], ClipChannel> make)
    {
        // A cubic key holds two tangents beside its value. Only the value is kept, so a spline
        // plays as straight steps from key to key, with Linear set below.
        IEnumerable<(float Key, T Value)> keys = sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
            ? sampler.GetCubicKeys().Select(key => (key.Key, key.Value.Value))
            : sampler.GetLinearKeys();
        ClipChannel channel = make([.. keys.Select(key => (key.Key, convert(key.Value)))]);
        channel.Interpolation = sampler.InterpolationMode == AnimationInterpolationMode.STEP ? Interpolation.Step : Interpolation.Linear;
        clip.Add(channel);
    }
}
