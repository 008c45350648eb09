using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace SkrimboGarden.Desktop;

/// <summary>
/// Keeps the shadows up to date, so that a pixel has only one map to look into. The scenery's are drawn once. Casters
/// that stay in place, like plants, which only sway and now and then strike, are drawn over a copy of them a few times
/// a second; what walks or flies is drawn over a copy of that in each frame, which is copied again only where it was
/// drawn over in the frame before. Where there is nothing moving to draw,
/// the sunlight on what lies on the ground may be worked out once as well, which spares most pixels their look into
/// the map. The maps of a level chosen to follow are made ahead of it, a step a frame.
/// </summary>
internal sealed class ShadowPass(GL gl, MeshPass meshes)
{
    // Frames between the redrawing of what stays in place: their sway is slight, and a shadow is softer still.
    private const int InPlaceFrames = 6;

    /// <summary>
    /// The parts in which the scenery's map and the sunlight's are made for a level that is to follow, one a frame; a
    /// level's own frame draws all that is left of one at once.
    /// </summary>
    internal const int Portions = 8;

    // The side of the maps drawn behind the loading cover, which nobody sees: they serve only for the driver to compile
    // its code for each level, which does not depend on their size.
    private const int RehearsalSide = 64;

    private readonly ShadowMap _scenery = new(gl);
    private readonly ShadowMap _inPlace = new(gl);
    private readonly ShadowMap _everything = new(gl);
    private readonly List<MeshRun> _staying = [];
    private readonly List<MeshRun> _moving = [];
    private readonly HashSet<Mesh> _drawnInPlace = [];
    private readonly HashSet<Mesh> _stayingMeshes = [];
    private readonly List<TexelArea> _drawnOver = [];
    private bool _everythingCopied;
    private Placings _seen = new();
    private Placings _before = new();
    private int _inPlaceAge;
    private readonly SunlightMap _sunlight = new(gl);
    private (ShadowView? View, int Version, int Portion) _sceneryDrawn;
    private readonly HashSet<Mesh> _bakedMeshes = [];
    private readonly HashSet<Mesh> _sceneryMeshes = [];
    private (ShadowView? View, int Version, int Portion) _baked;
    private bool _bakedInUse;
    private readonly SunlitGround _sunlitGround = new();
    private readonly SunlitScenery _sunlitScenery = new();
    private bool _groundToSort;
    private bool _sceneryToSort;
    private bool _rehearsing;

    /// <summary>The meshes whose sunlight is in the baked map, while it is used.</summary>
    public IReadOnlySet<Mesh>? BakedMeshes => _bakedInUse ? _bakedMeshes : null;

    /// <summary>
    /// While the baked map is used, the only meshes that look into the shadow map: the scenery's own. What moves or
    /// grows has its blob shadow then, and the sun on it is left whole.
    /// </summary>
    public IReadOnlySet<Mesh>? Receivers => _bakedInUse ? _sceneryMeshes : null;

    /// <summary>While the baked map is used, the meshes of the ground drawn in parts by their sunlight, once sorted.</summary>
    public IReadOnlyDictionary<Mesh, SunlitParts>? GroundParts => _bakedInUse ? _sunlitGround.Parts : null;

    /// <summary>While the baked map is used, the meshes of the scenery drawn in parts by its shadows, once sorted.</summary>
    public IReadOnlyDictionary<Mesh, SceneryParts>? SceneryParts => _bakedInUse ? _sunlitScenery.Parts : null;

    /// <summary>Whether the last <see cref="Draw"/> made a map, or some of one, or drew the scenery's anew.</summary>
    public bool MadeMaps { get; private set; }

    /// <summary>
    /// While a level is drawn behind a cover for the driver to compile its code, its maps may be made small: the driver
    /// compiles the same for them, and the loading's peak is spared tens of megabytes. Every map is let go whenever this
    /// is set, so that none of either size serves in the other.
    /// </summary>
    public bool Rehearsing
    {
        get => _rehearsing;
        set
        {
            Keep(scenery: false, live: false, baked: false);
            _rehearsing = value;
            foreach (var map in (ShadowMap[])[_scenery, _inPlace, _everything])
                map.NextSide = value ? RehearsalSide : ShadowView.Resolution;
            _sunlight.NextSide = value ? RehearsalSide : SunlightMap.Size;
        }
    }

    /// <param name="bake">Whether the sunlight on the ground is to be ready in its own map.</param>
    /// <returns>The number of draw calls.</returns>
    public int Draw(ShadowView scenery, MeshList liveCasters, bool bake)
    {
        var calls = 0;
        MadeMaps = !IsDrawn(_sceneryDrawn, scenery) || bake && !IsDrawn(_baked, scenery)
            || !liveCasters.Runs.IsEmpty && !(_inPlace.IsMade && _everything.IsMade);
        if (!IsDrawn(_sceneryDrawn, scenery))
            calls += DrawScenery(scenery, oneStep: false);

        _bakedInUse = bake;
        if (bake && !IsDrawn(_baked, scenery))
            calls += Bake(scenery, oneStep: false);
        else if (bake && _groundToSort)
            SortGround(scenery);

        if (bake)
        {
            TakeSorted(scenery);
            _sunlight.Bind();
        }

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
            _everythingCopied = false;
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

        // The whole map is eight megabytes: most frames put back only what the last one drew over.
        if (_everythingCopied)
            _everything.Begin(copyOf: _inPlace, CollectionsMarshal.AsSpan(_drawnOver));
        else
            _everything.Begin(copyOf: _inPlace);
        _everythingCopied = true;
        _drawnOver.Clear();
        foreach (var run in _moving)
            Cover(liveCasters, run, scenery.ViewProjection, _drawnOver);
        calls += meshes.Draw(liveCasters, CollectionsMarshal.AsSpan(_moving), scenery.ViewProjection, ShaderFeatures.DepthOnly);
        _everything.Bind();
        return calls;
    }

    /// <summary>
    /// Takes a step towards the maps of a level that is to follow, which nothing reads until that level draws: a portion
    /// of the scenery's map or of the sunlight's, the sorting of the ground once that is whole, or one of the maps of
    /// live shadows. The level's own first <see cref="Draw"/> makes at once whatever is not made by then.
    /// </summary>
    /// <returns>The number of draw calls.</returns>
    public int Prepare(ShadowView scenery, bool live, bool bake)
    {
        if (!IsDrawn(_sceneryDrawn, scenery))
            return DrawScenery(scenery, oneStep: true);
        if (bake && !IsDrawn(_baked, scenery))
            return Bake(scenery, oneStep: true);
        if (bake && _groundToSort)
        {
            SortGround(scenery);
            return 0;
        }

        if (bake)
        {
            TakeSorted(scenery);
        }

        if (live && !_inPlace.IsMade)
            _inPlace.Make();
        else if (live)
            _everything.Make();
        return 0;
    }

    /// <summary>
    /// Lets go of the maps that neither the level shown nor the one to follow reads: the two of live shadows, sixteen
    /// megabytes, the sunlight's, four, and without true shadows the scenery's too, which is drawn again, and the
    /// sunlight worked out again, when one does.
    /// </summary>
    public void Keep(bool scenery, bool live, bool baked)
    {
        if (!live || !scenery)
            ReleaseLive();
        if (!baked || !scenery)
            ReleaseBaked();
        if (!scenery)
        {
            _scenery.Release();
            _sceneryDrawn = default;
        }
    }

    private void ReleaseLive()
    {
        if (!_inPlace.IsMade && !_everything.IsMade)
            return;

        _inPlace.Release();
        _everything.Release();
        _everythingCopied = false;
        _drawnInPlace.Clear();
        _inPlaceAge = InPlaceFrames;
        _seen.Clear();
        _before.Clear();
    }

    private void ReleaseBaked()
    {
        _sunlitGround.Forget(meshes.LetGo);
        _sunlitScenery.Forget(meshes.LetGo);
        _groundToSort = _sceneryToSort = false;
        _sunlight.Release();
        _baked = default;
        _bakedInUse = false;
    }

    private static bool IsDrawn((ShadowView? View, int Version, int Portion) drawn, ShadowView view) =>
        drawn == (view, view.Version, Portions);

    // Draws the scenery's casters into its map from where the last drawing of this view left off, to its end or one
    // portion further. A new view, or a new version of it, starts afresh.
    private int DrawScenery(ShadowView scenery, bool oneStep)
    {
        if ((_sceneryDrawn.View, _sceneryDrawn.Version) != (scenery, scenery.Version))
            _sceneryDrawn = (scenery, scenery.Version, 0);
        var upTo = oneStep ? _sceneryDrawn.Portion + 1 : Portions;
        if (_sceneryDrawn.Portion == 0)
            _scenery.Begin();
        else
            _scenery.Continue();

        var casters = scenery.Casters;
        var calls = meshes.Draw(
            casters, Portion(casters.Runs, _sceneryDrawn.Portion, upTo), scenery.ViewProjection, ShaderFeatures.DepthOnly);
        _sceneryDrawn.Portion = upTo;
        if (upTo < Portions)
            return calls;

        _sceneryMeshes.Clear();
        foreach (var run in casters.Runs)
            AddWithPieces(_sceneryMeshes, run.Mesh);

        // Whatever stays in place is drawn again over the new scenery as soon as there is any.
        _inPlaceAge = InPlaceFrames;
        return calls;
    }

    // Bakes the sunlight on the ground from where the last baking of this view left off, to its end or one portion
    // further, as the scenery's map is drawn. It reads that map, which is whole by then.
    private int Bake(ShadowView scenery, bool oneStep)
    {
        if ((_baked.View, _baked.Version) != (scenery, scenery.Version))
            _baked = (scenery, scenery.Version, 0);
        var upTo = oneStep ? _baked.Portion + 1 : Portions;
        _scenery.Bind();
        var fromAbove = _baked.Portion == 0 ? _sunlight.Begin(scenery) : _sunlight.Continue(scenery);
        gl.Disable(EnableCap.CullFace);
        var ground = scenery.Ground;
        var calls = meshes.Draw(
            ground, Portion(ground.Runs, _baked.Portion, upTo), fromAbove, ShaderFeatures.Shadowed | ShaderFeatures.Baking);
        gl.Enable(EnableCap.CullFace);
        _baked.Portion = upTo;
        if (upTo < Portions)
            return calls;

        _sunlight.End();
        _bakedMeshes.Clear();
        foreach (var run in ground.Runs)
            AddWithPieces(_bakedMeshes, run.Mesh);
        _sunlitGround.Forget(meshes.LetGo);
        _sunlitScenery.Forget(meshes.LetGo);
        _groundToSort = true;
        _sceneryToSort = false;
        return calls;
    }

    // A frame after the baking the map is long drawn, and reading it back waits for nothing.
    private void SortGround(ShadowView scenery)
    {
        _groundToSort = false;
        _sunlitGround.Sort(scenery.Ground, _sunlight.Side, SunlightMap.Placement(scenery), _sunlight.ReadBack);
        _sceneryToSort = true;
    }

    // The scenery is sorted by its own map, which was drawn before the baking, once the ground's sorting has let its
    // copy of the sunlight go: the two maps read back would otherwise add to the peak of the memory together.
    private void TakeSorted(ShadowView scenery)
    {
        _sunlitGround.TakeWhenSorted();
        _sunlitScenery.TakeWhenSorted();
        if (!_sceneryToSort || _sunlitGround.IsSorting)
            return;

        _sceneryToSort = false;
        _sunlitScenery.Sort(scenery, _scenery.Side, _scenery.ReadBack);
    }

    /// <summary>
    /// The runs from the start of one of <see cref="Portions"/> portions to the start of another, the portions being about
    /// equal in triangles drawn: a run whose first triangle lies in a portion goes whole with it.
    /// </summary>
    internal static ReadOnlySpan<MeshRun> Portion(ReadOnlySpan<MeshRun> runs, int from, int to)
    {
        long total = 0;
        foreach (var run in runs)
            total += Triangles(run);

        var (first, end) = (runs.Length, runs.Length);
        long before = 0;
        for (var i = 0; i < runs.Length; i++)
        {
            // Which portion the run's first triangle lies in.
            var portion = total == 0 ? 0 : (int)(before * Portions / total);
            if (portion >= from && first == runs.Length)
                first = i;
            if (portion >= to)
            {
                end = i;
                break;
            }

            before += Triangles(runs[i]);
        }

        return runs[Math.Min(first, end)..end];

        static long Triangles(MeshRun run) => (long)run.Mesh.Indices.Length / 3 * run.Count;
    }

    // The camera may see a wide mesh in pieces.
    private static void AddWithPieces(HashSet<Mesh> meshes, Mesh mesh)
    {
        meshes.Add(mesh);
        meshes.UnionWith(mesh.Pieces);
    }

    /// <summary>Adds the texels of the map that a run's copies may draw on, with room for their limbs and the wind.</summary>
    private static void Cover(MeshList casters, MeshRun run, in Matrix4x4 toMap, List<TexelArea> areas)
    {
        var (center, extents) = run.Mesh.Bounds;
        var jointed = run.Mesh.BonePivots.Count > 0;
        foreach (ref readonly var copy in casters.Instances.Slice(run.First, run.Count))
        {
            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector4(center + extents * Corner(corner), 1f);
                var (x, y, z) = (copy.ToWorld.X, copy.ToWorld.Y, copy.ToWorld.Z);
                var world = new Vector3(Vector4.Dot(x, point), Vector4.Dot(y, point), Vector4.Dot(z, point));
                (min, max) = (Vector3.Min(min, world), Vector3.Max(max, world));
            }

            // Limbs swing about their own pivots, which the copy's place does not follow.
            var size = max - min;
            var margin = new Vector3((jointed ? size.Length() / 2f : 0f) + size.Y * copy.Sway);
            areas.Add(Texels(min - margin, max + margin, toMap));
        }

        // Fewer and larger areas are put back sooner than many small ones that overlap.
        for (var i = areas.Count - 1; i > 0; i--)
        {
            for (var j = i - 1; j >= 0; j--)
            {
                if (!areas[i].Overlaps(areas[j]))
                    continue;
                areas[j] = areas[j].Including(areas[i]);
                areas.RemoveAt(i);
                break;
            }
        }
    }

    /// <summary>The texels under a box in the world, and one more all round.</summary>
    private static TexelArea Texels(Vector3 min, Vector3 max, in Matrix4x4 toMap)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var clip = Vector3.Transform((min + max) / 2f + (max - min) / 2f * Corner(corner), toMap);
            var texel = (new Vector2(clip.X, clip.Y) * 0.5f + new Vector2(0.5f)) * ShadowView.Resolution;
            (low, high) = (Vector2.Min(low, texel), Vector2.Max(high, texel));
        }

        static int Clamped(float texel) => Math.Clamp((int)texel, 0, ShadowView.Resolution);
        return new TexelArea(
            Clamped(MathF.Floor(low.X) - 1f), Clamped(MathF.Floor(low.Y) - 1f), Clamped(MathF.Ceiling(high.X) + 1f),
            Clamped(MathF.Ceiling(high.Y) + 1f));
    }

    private static Vector3 Corner(int corner) => new((corner & 1) * 2 - 1, (corner >> 1 & 1) * 2 - 1, (corner >> 2) * 2 - 1);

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
