namespace SkrimboGarden.Desktop.Tests;

public sealed class ShaderSourceTests
{
    // A software renderer runs a shader's pow as a logarithm and an exponential, each a long polynomial, for every pixel
    // or corner: a fixed power is raised by squaring instead.
    [Fact]
    public void No_shader_raises_to_a_power_with_pow()
    {
        var assembly = typeof(FrameRenderer).Assembly;
        var shaders = assembly.GetManifestResourceNames()
            .Where(name => name.EndsWith(".frag", StringComparison.Ordinal) || name.EndsWith(".vert", StringComparison.Ordinal)
                || name.EndsWith(".glsl", StringComparison.Ordinal))
            .ToList();

        Assert.Contains("mesh.frag", shaders);
        foreach (var name in shaders)
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            Assert.False(reader.ReadToEnd().Contains("pow(", StringComparison.Ordinal), $"{name} calls pow.");
        }
    }
}
