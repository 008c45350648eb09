using Silk.NET.OpenGL;

namespace SkrimboGarden.Desktop;

/// <summary>
/// Keeps the shadows up to date. The scenery's are drawn once, and what moves is drawn over a copy of them in each
/// frame, so that a pixel has only one map to look into.
/// </summary>
internal sealed class ShadowPass(GL gl, MeshPass meshes)
{
    private readonly ShadowMap _scenery = new(gl);
    private readonly ShadowMap _everything = new(gl);
    private (ShadowView? View, int Version) _drawn;

    /// <returns>The number of draw calls.</returns>
    public int Draw(ShadowView scenery, MeshList liveCasters)
    {
        var calls = 0;
        if (_drawn != (scenery, scenery.Version))
        {
            _drawn = (scenery, scenery.Version);
            _scenery.Begin();
            calls += meshes.Draw(scenery.Casters, scenery.ViewProjection, ShaderFeatures.DepthOnly);
        }

        if (liveCasters.Runs.IsEmpty)
        {
            _scenery.Bind();
            return calls;
        }

        _everything.Begin(copyOf: _scenery);
        calls += meshes.Draw(liveCasters, scenery.ViewProjection, ShaderFeatures.DepthOnly);
        _everything.Bind();
        return calls;
    }
}
