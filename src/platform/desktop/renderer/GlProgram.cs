/*
 * Holds a linked program's handle, the names of its samplers and its other active uniforms, which
 * the constructor lists by asking the driver. For each draw SetUniforms picks every uniform's
 * value from the batch, the view, the clock or the atmosphere, packs it into a matrix and passes
 * it to Send, which skips values the program already has. Uniform calls act on the program in use,
 * so a caller must put this one in use before SetUniforms or SetObjectToClip.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using FogMode = Host.FogMode;

namespace Vumo.Desktop;

/// <summary>One compiled variant of a pass, with the uniforms that it reads. A value is sent only when it has changed.</summary>
internal sealed unsafe class GlProgram
{
    private readonly GL _gl;
    private readonly List<Uniform> _uniforms = [];

    public GlProgram(GlState state, uint handle)
    {
        (_gl, Handle) = (state.Gl, handle);
        // The sampler units set below go to whichever program is in use.
        state.UseProgram(handle);
        for (uint i = 0, count = (uint)_gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i < count; i++)
        {
            var name = _gl.GetActiveUniform(handle, i, out _, out var type);
            var location = _gl.GetUniformLocation(handle, name);
            if (type == UniformType.Sampler2D)
            {
                // The last unit stays free for GlRenderTarget, which binds new textures there. The
                // exception makes GlShader delete the program and log the message.
                if (TextureNames.Count == GlState.TextureUnits - 1)
                    throw new InvalidDataException($"A pass samples {TextureNames.Count} textures at most.");
                // A sampler's unit is its index in TextureNames, so the first gets 0. It is sent
                // once, since GlDevice binds textures in that same order.
                _gl.Uniform1(location, TextureNames.Count);
                TextureNames.Add(name);
            }
            else
            {
                _uniforms.Add(new Uniform(name, location, type, SupplyOf(name)));
            }
        }
    }

    /// <summary>The uniforms that the host fills in, by their names after "vumo_".</summary>
    private enum Supply
    {
        /// <summary>
        /// The value is looked up in the batch under the uniform's full name.
        /// </summary>
        Property,
        ObjectToClip,
        ObjectToWorld,
        LightPlaces,
        LightColors,
        LightCount,
        Ambient,
        Tint,
        Eye,
        Forward,
        TargetSize,
        Time,
        Fog,
        FogColor,
    }

    /// <summary>
    /// GlShader deletes this program; nothing here frees it.
    /// </summary>
    public uint Handle { get; }

    /// <summary>The samplers in the order of their texture units.</summary>
    public List<string> TextureNames { get; } = [];

    public void SetUniforms(in DrawBatch batch, View view, (int Width, int Height) targetSize)
    {
        // Uniform is a struct, so it is visited by reference: a copy would lose the Sent value
        // that Send stores.
        foreach (ref var uniform in CollectionsMarshal.AsSpan(_uniforms))
        {
            // A vector becomes the first row, and the other twelve numbers are zero.
            Send(ref uniform, uniform.Supply switch
            {
                Supply.ObjectToClip => view.ToClip(batch.LocalToWorld),
                Supply.ObjectToWorld => batch.LocalToWorld,
                Supply.LightPlaces => view.LightPlaces,
                Supply.LightColors => view.LightColors,
                _ => Matrix4x4.Create(VectorFor(uniform, batch, view, targetSize), default, default, default),
            });
        }
    }

    /// <summary>Sends the one matrix of a draw that the host makes itself, remembered as any other value sent.</summary>
    public void SetObjectToClip(Matrix4x4 toClip)
    {
        foreach (ref var uniform in CollectionsMarshal.AsSpan(_uniforms))
        {
            if (uniform.Supply == Supply.ObjectToClip)
                Send(ref uniform, toClip);
        }
    }

    /// <summary>
    /// Drivers report an array with its first index, so "vumo_LightPlaces[0]" is cut to
    /// LightPlaces. Case matters, and an unknown name after the prefix falls back to Property.
    /// </summary>
    private static Supply SupplyOf(string name) =>
        name.StartsWith("vumo_") && Enum.TryParse<Supply>(name["vumo_".Length..].Split('[')[0], out var supply)
            ? supply
            : Supply.Property;

    /// <summary>
    /// Time and the light count fill all four components, so a scalar uniform finds them in the
    /// first.
    /// </summary>
    private static Vector4 VectorFor(in Uniform uniform, in DrawBatch batch, View view, (int Width, int Height) targetSize) =>
        uniform.Supply switch
        {
            Supply.Tint => batch.Tint.AsVector(),
            Supply.Eye => new Vector4(view.Eye, 0),
            Supply.Forward => new Vector4(view.Forward, 0),
            Supply.TargetSize => new Vector4(targetSize.Width, targetSize.Height, 0, 0),
            Supply.Time => new Vector4(Time.GameTime),
            Supply.LightCount => new Vector4(view.LightCount),
            Supply.Ambient => Atmosphere.Current.AmbientLight.AsVector(),
            Supply.FogColor => Atmosphere.Current.FogColor.AsVector(),
            Supply.Fog => FogTerms(Atmosphere.Current),
            _ => batch.Find(uniform.Name).Vector,
        };

    /// <summary>One formula in the shader serves all three modes; the terms of the other two are neutral.</summary>
    private static Vector4 FogTerms(Atmosphere air) => air.FogMode switch
    {
        FogMode.Linear => new Vector4(-1, air.FogEnd, 0, 0) / MathF.Max(air.FogEnd - air.FogStart, 1e-3f),
        FogMode.Exponential => new Vector4(0, 1, air.FogDensity, 0),
        _ => new Vector4(0, 1, 0, air.FogDensity),
    };

    private void Send(ref Uniform uniform, Matrix4x4 value)
    {
        // Sent starts at zero, so a first value of zero is skipped as well.
        if (uniform.Sent == value)
            return;
        uniform.Sent = value;
        // The matrix's rows arrive as GLSL columns, which turns a row-vector transform into one
        // that a shader applies as matrix * vector.
        var numbers = (float*)&value;
        // The matrix holds four vec4 values, so MostLights must not exceed 4 or the driver would
        // read past it.
        var count = uniform.Supply is Supply.LightPlaces or Supply.LightColors ? (uint)View.MostLights : 1;
        switch (uniform.Type)
        {
            case UniformType.Float: _gl.Uniform1(uniform.Location, 1, numbers); break;
            case UniformType.FloatVec2: _gl.Uniform2(uniform.Location, 1, numbers); break;
            case UniformType.FloatVec3: _gl.Uniform3(uniform.Location, 1, numbers); break;
            case UniformType.FloatVec4: _gl.Uniform4(uniform.Location, count, numbers); break;
            case UniformType.FloatMat4: _gl.UniformMatrix4(uniform.Location, 1, transpose: false, numbers); break;
            // The cast drops the fraction: 2.7 is sent as 2, and 0.5 makes a bool false.
            case UniformType.Int or UniformType.Bool: _gl.Uniform1(uniform.Location, (int)value.M11); break;
        }
    }

    private record struct Uniform(string Name, int Location, UniformType Type, Supply Supply)
    {
        /// <summary>Up to sixteen numbers; a new program's uniforms are all zero.</summary>
        public Matrix4x4 Sent { get; set; }
    }
}
