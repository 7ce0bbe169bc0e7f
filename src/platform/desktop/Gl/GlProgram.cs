/*
 * Wraps a linked GL program and feeds it the values of a draw. The constructor makes the program
 * current and sorts its active uniforms into numbers and texture samplers; Bind then walks both
 * lists for a draw. A number is sent only when its stamp differs from the last one sent to this
 * program, while textures are handed to the device at every Bind.
 */
using Silk.NET.OpenGL;
using Texture = Vorl.Engine.Texture;

namespace Vorl.Desktop;

/// <summary>A linked program. Before each draw it looks its uniforms up by name and sends the ones that changed.</summary>
internal sealed class GlProgram
{
    private const string ScaleOffsetSuffix = "_ST";
    private const long UnsetStamp = -1;

    private readonly GlDevice owner;
    private readonly List<Uniform> uniforms = [];
    /// <summary>
    /// The index of a name here is the texture unit that its sampler reads.
    /// </summary>
    private readonly List<ShaderProperty> textures = [];

    public GlProgram(GlDevice device, uint handle)
    {
        owner = device;
        Handle = handle;
        // Setting a sampler's unit in AddUniform acts on the program in use, so this one must be
        // in use first.
        device.State.Use(handle);
        for (uint i = 0; i < device.Gl.GetProgram(handle, GLEnum.ActiveUniforms); i++)
            AddUniform(device.Gl.GetActiveUniform(handle, i, out int length, out UniformType type).Replace("[0]", ""), type, length);
    }

    public uint Handle { get; }

    public void Bind(in DrawCall call)
    {
        owner.State.Use(Handle);
        foreach (Uniform uniform in uniforms)
        {
            ShaderValue? value = call.Find(uniform.Property);
            // A missing value gets the stamp -1, so going from set to unset also counts as a
            // change and sends the default.
            long stamp = value?.Stamp ?? UnsetStamp;
            if (stamp == uniform.SentStamp)
                continue;

            uniform.SentStamp = stamp;
            Send(uniform, value != null && value.Numbers.Length >= uniform.Width ? value.Numbers : uniform.Unset);
        }

        for (int unit = 0; unit < textures.Count; unit++)
        {
            Texture? texture = call.Find(textures[unit])?.Texture;
            if (texture == null)
                texture = call.Shader.Defaults.GetTexture(textures[unit]);
            owner.Bind(unit, texture != null ? texture : Texture.White);
        }
    }

    private void AddUniform(string name, UniformType type, int length)
    {
        int location = owner.Gl.GetUniformLocation(Handle, name);
        int width = type switch
        {
            UniformType.Float => 1,
            UniformType.FloatVec2 => 2,
            UniformType.FloatVec3 => 3,
            UniformType.FloatVec4 => 4,
            UniformType.FloatMat4 => 16,
            _ => 0,
        };

        if (type == UniformType.Sampler2D && textures.Count < GlState.SpareUnit)
        {
            owner.Gl.Uniform1(location, textures.Count);
            textures.Add(name);
        }
        else if (width == 4 && name.EndsWith(ScaleOffsetSuffix))
        {
            // A uniform _MainTex_ST takes its numbers from the property _MainTex; without them,
            // (1, 1, 0, 0) leaves the texture unscaled and unshifted.
            uniforms.Add(new Uniform(name[..^ScaleOffsetSuffix.Length], location, width, [1, 1, 0, 0]));
        }
        else if (width > 0)
        {
            uniforms.Add(new Uniform(name, location, width, new float[width * length]));
        }
    }

    private unsafe void Send(Uniform uniform, ReadOnlySpan<float> numbers)
    {
        GL gl = owner.Gl;
        // Whole elements only, and no more than the array has: for a vec4[8], 10 floats give 2
        // elements and 40 give 8.
        uint count = (uint)(Math.Min(numbers.Length, uniform.Unset.Length) / uniform.Width);
        fixed (float* first = numbers)
        {
            switch (uniform.Width)
            {
                case 1: gl.Uniform1(uniform.Location, count, first); break;
                case 2: gl.Uniform2(uniform.Location, count, first); break;
                case 3: gl.Uniform3(uniform.Location, count, first); break;
                case 4: gl.Uniform4(uniform.Location, count, first); break;
                default: gl.UniformMatrix4(uniform.Location, count, false, first); break;
            }
        }
    }

    /// <summary>
    /// The width is the number of floats in one element; <see cref="Unset"/> is what it holds while nobody gives it a value.
    /// </summary>
    private sealed record Uniform(ShaderProperty Property, int Location, int Width, float[] Unset)
    {
        /// <summary>
        /// The starting value differs from -1 too, so the first Bind sends even an unset uniform.
        /// </summary>
        public long SentStamp { get; set; } = long.MinValue;
    }
}
