/*
 * Gives materials and property blocks the same typed getters and setters over plain runs of
 * floats. Setters end in the holder's own Values, through SetFloats or the SetTexture that takes a
 * scale and offset. Getters go through Find, which in a material falls back to the shader's
 * defaults, so a read can return numbers that the holder itself never stored.
 */
using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>
/// What holds shader values: a material or a property block. <see cref="ShaderValueAccess"/> has the typed getters and setters.
/// </summary>
public interface IShaderValues
{
    PropertyBlock Values { get; }

    ShaderValue? Find(ShaderProperty property);
}

/// <summary>Typed access to shader values. A value that was never set reads as zero.</summary>
public static class ShaderValueAccess
{
    private static readonly Vector4 WholeTexture = new(1, 1, 0, 0);

    extension(IShaderValues holder)
    {
        public void SetFloat(ShaderProperty name, float value) => holder.SetFloats(name, [value]);

        public void SetFloats(ShaderProperty name, ReadOnlySpan<float> values) => holder.Values.Set(name.Id, values);

        public void SetVector(ShaderProperty name, Vector4 value) => holder.SetVectors(name, [value]);

        // The vectors are viewed as floats in place, four to each, so two vectors are stored as
        // eight numbers under one name.
        public void SetVectors(ShaderProperty name, ReadOnlySpan<Vector4> values) =>
            holder.SetFloats(name, MemoryMarshal.Cast<Vector4, float>(values));

        public void SetColor(ShaderProperty name, Color value) => holder.SetColors(name, [value]);

        public void SetColors(ShaderProperty name, ReadOnlySpan<Color> values) =>
            holder.SetFloats(name, MemoryMarshal.Cast<Color, float>(values));

        public void SetMatrix(ShaderProperty name, in Matrix4x4 value) =>
            holder.SetFloats(name, MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in value)));

        // The scale and offset are read first and written back with the texture, so on a material
        // a shader's default becomes the material's own value.
        public void SetTexture(ShaderProperty name, Texture? texture) => holder.SetTexture(name, texture, holder.GetScaleOffset(name));

        /// <summary>Sets a texture with its scale (x, y) and offset (z, w), which a shader reads as NAME_ST.</summary>
        public void SetTexture(ShaderProperty name, Texture? texture, Vector4 scaleOffset) =>
            holder.Values.SetTexture(name.Id, [scaleOffset.X, scaleOffset.Y, scaleOffset.Z, scaleOffset.W], texture);

        public void SetTextureScale(ShaderProperty name, Vector2 scale) =>
            holder.SetTexture(name, holder.GetTexture(name), holder.GetScaleOffset(name) with { X = scale.X, Y = scale.Y });

        public void SetTextureOffset(ShaderProperty name, Vector2 offset) =>
            holder.SetTexture(name, holder.GetTexture(name), holder.GetScaleOffset(name) with { Z = offset.X, W = offset.Y });

        public float GetFloat(ShaderProperty name) => holder.GetVector(name).X;

        public Vector4 GetVector(ShaderProperty name)
        {
            Span<float> four = [0, 0, 0, 0];
            // A lone float 5 reads as (5, 0, 0, 0), and of a matrix's sixteen numbers only the
            // first four are taken; copying more than four would throw.
            if (holder.Find(name) is { } value)
                value.Numbers[..Math.Min(four.Length, value.Numbers.Length)].CopyTo(four);
            return new Vector4(four);
        }

        public Color GetColor(ShaderProperty name)
        {
            Vector4 value = holder.GetVector(name);
            return new Color(value.X, value.Y, value.Z, value.W);
        }

        public Texture? GetTexture(ShaderProperty name) => holder.Find(name)?.Texture;

        // Find is asked first because GetVector gives zeros for an unset name, which would shrink
        // the texture's scale to nothing.
        public Vector4 GetScaleOffset(ShaderProperty name) => holder.Find(name) is null ? WholeTexture : holder.GetVector(name);
    }
}
