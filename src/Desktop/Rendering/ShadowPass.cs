using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace SkrimboGarden.Desktop;

/// <summary>
/// Keeps the shadows up to date, so that a pixel has only one map to look into. The scenery's are drawn once. Casters
/// that stay in place, like plants, which only sway and now and then strike, are drawn over a copy of them a few times
/// a second; what walks or flies is drawn over a copy of that in each frame. Where there is nothing moving to draw,
/// the sunlight on what lies on the ground may be worked out once as well, which spares most pixels their look into
/// the map.
/// </summary>
internal sealed class ShadowPass(GL gl, MeshPass meshes)
{
    // Frames between the redrawing of what stays in place: their sway is slight, and a shadow is softer still.
    private const int InPlaceFrames = 6;

    private readonly ShadowMap _scenery = new(gl);
    private readonly ShadowMap _inPlace = new(gl);
    private readonly ShadowMap _everything = new(gl);
    private readonly List<MeshRun> _staying = [];
    private readonly List<MeshRun> _moving = [];
    private readonly HashSet<Mesh> _drawnInPlace = [];
    private readonly HashSet<Mesh> _stayingMeshes = [];
    private Placings _seen = new();
    private Placings _before = new();
    private int _inPlaceAge;
    private readonly SunlightMap _sunlight = new(gl);
    private (ShadowView? View, int Version) _drawn;
    private readonly HashSet<Mesh> _bakedMeshes = [];
    private readonly HashSet<Mesh> _sceneryMeshes = [];
    private (ShadowView? View, int Version) _baked;
    private bool _bakedInUse;

    /// <summary>The meshes whose sunlight is in the baked map, while it is used.</summary>
    public IReadOnlySet<Mesh>? BakedMeshes => _bakedInUse ? _bakedMeshes : null;

    /// <summary>
    /// While the baked map is used, the only meshes that look into the shadow map: the scenery's own. What moves or
    /// grows has its blob shadow then, and the sun on it is left whole.
    /// </summary>
    public IReadOnlySet<Mesh>? Receivers => _bakedInUse ? _sceneryMeshes : null;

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
            _sceneryMeshes.Clear();
            foreach (var run in scenery.Casters.Runs)
                AddWithPieces(_sceneryMeshes, run.Mesh);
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
                AddWithPieces(_bakedMeshes, run.Mesh);
        }

        if (bake)
            _sunlight.Bind();

        if (liveCasters.Runs.IsEmpty)
        {
            _scenery.Bind();
            return calls;
        }

        // What has come to rest joins the others at the next redrawing; what has set off calls for one at once.
        Sort(liveCasters);
        if (calls > 0 || ++_inPlaceAge >= InPlaceFrames || !_drawnInPlace.IsSubsetOf(_stayingMeshes))
        {
            _inPlaceAge = 0;
            _drawnInPlace.Clear();
            _drawnInPlace.UnionWith(_stayingMeshes);
            _inPlace.Begin(copyOf: _scenery);
            calls += meshes.Draw(liveCasters, CollectionsMarshal.AsSpan(_staying), scenery.ViewProjection, ShaderFeatures.DepthOnly);
        }
        else
        {
            foreach (var run in _staying)
            {
                if (!_drawnInPlace.Contains(run.Mesh))
                    _moving.Add(run);
            }
        }

        if (_moving.Count == 0)
        {
            _inPlace.Bind();
            return calls;
        }

        _everything.Begin(copyOf: _inPlace);
        calls += meshes.Draw(liveCasters, CollectionsMarshal.AsSpan(_moving), scenery.ViewProjection, ShaderFeatures.DepthOnly);
        _everything.Bind();
        return calls;
    }

    // The camera may see a wide mesh in pieces.
    private static void AddWithPieces(HashSet<Mesh> meshes, Mesh mesh)
    {
        meshes.Add(mesh);
        meshes.UnionWith(mesh.Pieces);
    }

    // A run stays in place when all of its copies stand where they stood in the last frame.
    private void Sort(MeshList casters)
    {
        (_seen, _before) = (_before, _seen);
        _seen.Clear();
        _staying.Clear();
        _stayingMeshes.Clear();
        _moving.Clear();
        foreach (var run in casters.Runs)
        {
            var copies = casters.Instances.Slice(run.First, run.Count);
            if (_before.Stood(run.Mesh, copies))
            {
                _staying.Add(run);
                _stayingMeshes.Add(run.Mesh);
            }
            else
            {
                _moving.Add(run);
            }

            _seen.Add(run.Mesh, copies);
        }
    }

    /// <summary>Where the copies of each mesh stood in one frame.</summary>
    private sealed class Placings
    {
        private readonly Dictionary<Mesh, (int First, int Count)> _runs = [];
        private readonly List<Affine> _places = [];

        public void Add(Mesh mesh, ReadOnlySpan<MeshInstance> copies)
        {
            _runs[mesh] = (_places.Count, copies.Length);
            foreach (ref readonly var copy in copies)
                _places.Add(copy.ToWorld);
        }

        public bool Stood(Mesh mesh, ReadOnlySpan<MeshInstance> copies)
        {
            if (!_runs.TryGetValue(mesh, out var run) || run.Count != copies.Length)
                return false;
            for (var i = 0; i < copies.Length; i++)
            {
                if (copies[i].ToWorld != _places[run.First + i])
                    return false;
            }

            return true;
        }

        public void Clear()
        {
            _runs.Clear();
            _places.Clear();
        }
    }
}
