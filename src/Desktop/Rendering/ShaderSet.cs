using System.Text.Json;
using Silk.NET.OpenGL;

namespace SkrimboGarden.Desktop;

/// <summary>What a shader is compiled to do. Each is a name that the shaders test for, and what is off costs nothing.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Jointed = 1 << 0,
    Shiny = 1 << 1,
    Shadowed = 1 << 2,
    DepthOnly = 1 << 3,
    Textured = 1 << 4,

    /// <summary>With <see cref="Shadowed"/>: the sunlight is read from the ground's map, baked from above.</summary>
    SunBaked = 1 << 5,

    /// <summary>With <see cref="Shadowed"/>: draws the sunlight itself, into that map.</summary>
    Baking = 1 << 6,

    /// <summary>With <see cref="Shadowed"/>: one filtered look into the shadow map, for shadows with a narrower edge.</summary>
    QuickShadows = 1 << 7,

    /// <summary>Moves in the wind. Only what does pays for working it out, for each vertex.</summary>
    Swaying = 1 << 9,

    /// <summary>
    /// The haze is worked out at the corners, for triangles too small for it to bend across them. Where nothing is added
    /// in the pixels, the colour is finished there too.
    /// </summary>
    VertexHaze = 1 << 10,
}

/// <summary>The texture unit that each of the shaders' samplers reads.</summary>
internal enum Sampler
{
    Picture,
    Bones,
    Shadows,
    Scene,
    BakedLight,
}

/// <summary>A pair of embedded shaders in all their variants, each compiled when it is first used.</summary>
internal sealed class ShaderSet(GL gl, string vertexFile, string fragmentFile)
{
    // The engine's depth runs from 0 to 1, OpenGL's from -1 to 1.
    private static readonly Matrix4x4 DepthRange = Matrix4x4.CreateScale(1f, 1f, 2f) * Matrix4x4.CreateTranslation(0f, 0f, -1f);

    private readonly Dictionary<ShaderFeatures, (uint Program, int ClipFromWorld)> _variants = [];

    /// <summary>How many variants all sets have compiled, on the one thread that draws.</summary>
    public static int Compiled { get; private set; }

    public unsafe void Use(ShaderFeatures features, in Matrix4x4 viewProjection)
    {
        if (!_variants.TryGetValue(features, out var variant))
        {
            var program = Link(features);
            _variants[features] = variant = (program, gl.GetUniformLocation(program, "clipFromWorld"));
            Compiled++;
        }

        var clipFromWorld = viewProjection * DepthRange;
        gl.UseProgram(variant.Program);
        gl.UniformMatrix4(variant.ClipFromWorld, 1, transpose: false, (float*)&clipFromWorld);
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderSet).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private static string Preamble(ShaderFeatures features)
    {
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n");
        return $"#version 330 core\n#define SHADOW_RESOLUTION {ShadowView.Resolution}.0\n"
            + string.Concat(defines) + Read("frame.glsl");
    }

    private uint Link(ShaderFeatures features)
    {
        var program = gl.CreateProgram();
        var preamble = Preamble(features);
        Attach(program, ShaderType.VertexShader, preamble + Read(vertexFile));
        Attach(program, ShaderType.FragmentShader, preamble + Read(fragmentFile));
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw Refusal(gl.GetProgramInfoLog(program));

        gl.UseProgram(program);
        foreach (var sampler in Enum.GetValues<Sampler>())
            gl.Uniform1(gl.GetUniformLocation(program, JsonNamingPolicy.CamelCase.ConvertName(sampler.ToString())), (int)sampler);
        return program;
    }

    private void Attach(uint program, ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw Refusal(gl.GetShaderInfoLog(shader));
        gl.AttachShader(program, shader);
        gl.DeleteShader(shader);
    }

    private DisplayException Refusal(string log) => new($"The graphics driver refused {vertexFile} with {fragmentFile}: {log}");
}
