using Silk.NET.OpenGL;

namespace SkrimboGarden.Desktop;

/// <summary>
/// Keeps the shadows up to date. The scenery's are drawn once, and what moves is drawn over a copy of them in each
/// frame, so that a pixel has only one map to look into. Where there is nothing moving to draw, the sunlight on what
/// lies on the ground may be worked out once as well, which spares most pixels their look into the map.
/// </summary>
internal sealed class ShadowPass(GL gl, MeshPass meshes)
{
    private readonly ShadowMap _scenery = new(gl);
    private readonly ShadowMap _everything = new(gl);
    private readonly SunlightMap _sunlight = new(gl);
    private (ShadowView? View, int Version) _drawn;
    private readonly HashSet<Mesh> _bakedMeshes = [];
    private (ShadowView? View, int Version) _baked;
    private bool _bakedInUse;

    /// <summary>The meshes whose sunlight is in the baked map, while it is used.</summary>
    public IReadOnlySet<Mesh>? BakedMeshes => _bakedInUse ? _bakedMeshes : null;

    /// <param name="bake">Whether the sunlight on the ground is to be ready in its own map.</param>
    /// <returns>The number of draw calls.</returns>
    public int Draw(ShadowView scenery, MeshList liveCasters, bool bake)
    {
        var calls = 0;
        if (_drawn != (scenery, scenery.Version))
        {
            _drawn = (scenery, scenery.Version);
            _scenery.Begin();
            calls += meshes.Draw(scenery.Casters, scenery.ViewProjection, ShaderFeatures.DepthOnly);
        }

        _bakedInUse = bake;
        if (bake && _baked != (scenery, scenery.Version))
        {
            _baked = (scenery, scenery.Version);
            _scenery.Bind();
            var fromAbove = _sunlight.Begin(scenery);
            gl.Disable(EnableCap.CullFace);
            calls += meshes.Draw(scenery.Ground, fromAbove, ShaderFeatures.Shadowed | ShaderFeatures.Baking);
            gl.Enable(EnableCap.CullFace);
            _sunlight.End();
            _bakedMeshes.Clear();
            foreach (var run in scenery.Ground.Runs)
                _bakedMeshes.Add(run.Mesh);
        }

        if (bake)
            _sunlight.Bind();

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
