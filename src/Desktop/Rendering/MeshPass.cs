using Silk.NET.OpenGL;

namespace SkrimboGarden.Desktop;

/// <summary>Draws lists of meshes, lit for the picture or as bare depth for a shadow map.</summary>
internal sealed class MeshPass
{
    // All but the sea and the fence's long rails take their haze at the corners.
    private static readonly ShaderFeatures[] MeshFeatures =
    [
        ShaderFeatures.None, ShaderFeatures.VertexHaze, ShaderFeatures.Jointed | ShaderFeatures.VertexHaze,
        ShaderFeatures.Shiny | ShaderFeatures.VertexHaze,
        ShaderFeatures.Jointed | ShaderFeatures.Shiny | ShaderFeatures.VertexHaze,
    ];

    // The haze thickens over two hundred units, too evenly to bend across a triangle no longer than this. Working it
    // out at the corners spares every pixel a square root and a distance to carry.
    private const float LongestEdgeHazedAtCorners = 20f;

    private static readonly ShaderFeatures[] HazedOrNot = [ShaderFeatures.None, ShaderFeatures.VertexHaze];

    private const ShaderFeatures KeptUnshadowed =
        ShaderFeatures.Jointed | ShaderFeatures.Shiny | ShaderFeatures.Swaying | ShaderFeatures.VertexHaze;

    // A software renderer works out where each triangle falls on the thread that draws, and fills in pixels on threads
    // of its own only once it is told to go ahead. Telling it every so many vertices lets the two work side by side.
    private const int VerticesBetweenFlushes = 8000;

    private readonly GL _gl;
    private readonly bool _flushes;
    private readonly HashSet<(uint Framebuffer, ShaderFeatures Features)> _rehearsed = [];
    private readonly HashSet<(uint Framebuffer, ShaderFeatures Features)> _rehearsedSeeThrough = [];
    private readonly HashSet<(uint Framebuffer, ShaderFeatures Features)> _rehearsedDepthFirst = [];
    private readonly ShaderSet _lit;
    private readonly ShaderSet _depth;
    private readonly GpuCache<Mesh, GpuMesh> _meshes;
    private readonly GpuBuffer _instances;
    private readonly GpuBuffer _bones;
    private int _sinceFlush;

    /// <param name="flushes">Whether to hand the work over in parts, which suits a software renderer.</param>
    public MeshPass(GL gl, bool flushes)
    {
        (_gl, _flushes) = (gl, flushes);
        _lit = new ShaderSet(gl, "mesh.vert", "mesh.frag");
        _depth = new ShaderSet(gl, "mesh.vert", "depth.frag");
        _instances = new GpuBuffer(gl, BufferTargetARB.ArrayBuffer);
        var laidOnce = GpuMesh.CanStartAtLaterCopy(gl) ? _instances : null;
        _meshes = new GpuCache<Mesh, GpuMesh>(mesh => new GpuMesh(gl, mesh, laidOnce));
        _bones = new GpuBuffer(gl, BufferTargetARB.TextureBuffer);

        _bones.Fill([default(Affine)]);
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.Bones);
        gl.BindTexture(TextureTarget.TextureBuffer, gl.GenTexture());
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, _bones.Handle);
    }

    /// <summary>
    /// The framebuffer that the picture's meshes are drawn into. A software renderer compiles its pixel code for the
    /// formats drawn into as well, so what is got ready for one, such as the picture of the world, is got ready again
    /// for another, such as a capture's.
    /// </summary>
    public uint Framebuffer { get; set; }

    /// <summary>
    /// Meshes of the ground whose sunlight is baked, drawn in two parts: one in full sun, drawn as if nothing cast a
    /// shadow, and one that looks the baked sunlight up.
    /// </summary>
    public IReadOnlyDictionary<Mesh, SunlitParts>? GroundParts { get; set; }

    /// <summary>
    /// Meshes of the scenery that look into the shadow map, drawn in two parts where each copy drawn is one they were
    /// sorted for: one drawn as if nothing cast a shadow, and one that looks into the map. While none are sorted, what
    /// their parts in full sun call for is made ready as the scenery is drawn whole; <see cref="Whole"/> draws it whole
    /// and makes nothing ready, for lists drawn in another state.
    /// </summary>
    public IReadOnlyDictionary<Mesh, SceneryParts>? SceneryParts { get; set; }

    /// <summary>No parts, for <see cref="SceneryParts"/>.</summary>
    public static IReadOnlyDictionary<Mesh, SceneryParts> Whole { get; } = new Dictionary<Mesh, SceneryParts>();

    public void SetBones(ReadOnlySpan<Affine> bones)
    {
        if (!bones.IsEmpty)
            _bones.Fill(bones);
    }

    /// <param name="sunBaked">Shadowed meshes whose sunlight has been baked, and is read rather than worked out.</param>
    /// <param name="receivers">
    /// When given, the only meshes that look into the shadow map; the others are drawn in full sun, and keep the blob
    /// shadow under them.
    /// </param>
    /// <returns>The number of draw calls.</returns>
    public int Draw(
        MeshList list, in Matrix4x4 viewProjection, ShaderFeatures features, IReadOnlySet<Mesh>? sunBaked = null,
        IReadOnlySet<Mesh>? receivers = null) =>
        Draw(list, list.Runs, viewProjection, features, sunBaked, receivers);

    /// <summary>Draws only some of a list's runs.</summary>
    public int Draw(
        MeshList list, ReadOnlySpan<MeshRun> runs, in Matrix4x4 viewProjection, ShaderFeatures features,
        IReadOnlySet<Mesh>? sunBaked = null, IReadOnlySet<Mesh>? receivers = null)
    {
        if (runs.IsEmpty)
            return 0;

        _instances.Fill(list.Instances);
        return DrawFilled(list, runs, viewProjection, features, sunBaked, receivers);
    }

    /// <summary>
    /// Draws each run of a list of faded solids, from the first: its depth alone, then its colour where it is that
    /// nearest surface. Takes and leaves the state of see-through draws.
    /// </summary>
    public int DrawDepthFirst(
        MeshList list, in Matrix4x4 viewProjection, ShaderFeatures features, IReadOnlySet<Mesh>? sunBaked,
        IReadOnlySet<Mesh>? receivers)
    {
        var runs = list.Runs;
        if (runs.IsEmpty)
            return 0;

        _instances.Fill(list.Instances);
        for (var i = 0; i < runs.Length; i++)
        {
            DepthFirst(true);
            DrawFilled(list, runs.Slice(i, 1), viewProjection, features, sunBaked, receivers);
            DepthFirst(false);
            DrawFilled(list, runs.Slice(i, 1), viewProjection, features, sunBaked, receivers);
        }

        return 2 * runs.Length;
    }

    // Draws runs of a list whose instances are in the buffer already.
    private int DrawFilled(
        MeshList list, ReadOnlySpan<MeshRun> runs, in Matrix4x4 viewProjection, ShaderFeatures features,
        IReadOnlySet<Mesh>? sunBaked, IReadOnlySet<Mesh>? receivers)
    {
        // Only what goes into the picture shines, and gets its variants ready ahead.
        var isLit = (features & (ShaderFeatures.DepthOnly | ShaderFeatures.Baking)) == 0;
        var shaders = (features & ShaderFeatures.DepthOnly) != 0 ? _depth : _lit;
        var readsBaked = (features & ShaderFeatures.Shadowed) != 0 && sunBaked is { Count: > 0 };
        if (isLit)
            RehearseAll(runs[0], features, sunBaked, receivers, _rehearsed);
        var unshadowed = features & ~(ShaderFeatures.Shadowed | ShaderFeatures.QuickShadows);

        ShaderFeatures? inUse = null;
        var (draws, clipFromWorld) = (0, viewProjection);
        foreach (var run in runs)
        {
            var needed = features;
            if (run.Mesh.BonePivots.Count > 0)
                needed |= ShaderFeatures.Jointed;
            needed |= Surface(list.Instances.Slice(run.First, run.Count), isLit);
            // The parts were sorted for the mesh's one copy, and for no more sway in the wind than they allow for.
            if (readsBaked && sunBaked!.Contains(run.Mesh) && run.Count == 1
                && list.Instances[run.First].Sway <= SunlitGround.MostSway)
            {
                if (GroundParts?.TryGetValue(run.Mesh, out var parts) == true)
                {
                    if (parts.InSun is { } inSun)
                        DrawOne(run with { Mesh = inSun }, needed & (unshadowed | KeptUnshadowed));
                    if (parts.Shaded is { } shaded)
                        DrawOne(run with { Mesh = shaded }, needed | ShaderFeatures.SunBaked);
                    continue;
                }

                // Until the ground is sorted it is drawn whole. What its part in full sun calls for is made ready now,
                // with or without the haze at the corners, which follows the part's own edges: sorted behind the pause
                // window, it would otherwise be compiled in the first frame in play.
                if (isLit && RehearseInSun(run, needed & (unshadowed | KeptUnshadowed)))
                    inUse = null;
            }

            if (readsBaked && sunBaked!.Contains(run.Mesh))
            {
                needed |= ShaderFeatures.SunBaked;
            }
            else if (receivers is not null && !receivers.Contains(run.Mesh))
            {
                needed &= unshadowed | KeptUnshadowed;
            }
            else if (receivers is not null && isLit)
            {
                if (SceneryParts?.TryGetValue(run.Mesh, out var parts) == true
                    && parts.Holds(list.Instances.Slice(run.First, run.Count)))
                {
                    if (parts.Split.InSun is { } inSun)
                        DrawOne(run with { Mesh = inSun }, needed & (unshadowed | KeptUnshadowed));
                    if (parts.Split.Shaded is { } shaded)
                        DrawOne(run with { Mesh = shaded }, needed);
                    continue;
                }

                // As for the ground, until the scenery is sorted.
                if (SceneryParts is null && RehearseInSun(run, needed & (unshadowed | KeptUnshadowed)))
                    inUse = null;
            }

            DrawOne(run, needed);
        }

        return draws;

        void DrawOne(MeshRun run, ShaderFeatures needed)
        {
            var mesh = _meshes[run.Mesh];
            if (isLit && mesh.LongestEdge <= LongestEdgeHazedAtCorners)
                needed |= ShaderFeatures.VertexHaze;
            if (inUse != needed)
                shaders.Use(needed, clipFromWorld);
            inUse = needed;
            mesh.Draw(run, _instances);
            draws++;
            FlushNowAndThen(run.Mesh.Vertices.Length * run.Count);
        }
    }

    /// <summary>
    /// Gets ready, with a mesh of the given list shrunk to nothing, what a see-through draw with these features calls for.
    /// A software renderer compiles its pixel code anew for blending: without this, the first figure that fades in front
    /// of the gardener at a level would pay for it in play.
    /// </summary>
    /// <remarks>The blending that see-through meshes are drawn with must be set.</remarks>
    public void RehearseSeeThrough(
        MeshList list, ShaderFeatures features, IReadOnlySet<Mesh>? sunBaked = null, IReadOnlySet<Mesh>? receivers = null) =>
        RehearseWithState(list, features, sunBaked, receivers, _rehearsedSeeThrough);

    /// <summary>
    /// As <see cref="RehearseSeeThrough"/>, for the depth that a faded solid lays down before its colour: drawn with its
    /// colour writes off and depth written, which a software renderer compiles its pixel code anew for too.
    /// </summary>
    /// <remarks>The state that see-through meshes are drawn with must be set.</remarks>
    public void RehearseDepthFirst(
        MeshList list, ShaderFeatures features, IReadOnlySet<Mesh>? sunBaked = null, IReadOnlySet<Mesh>? receivers = null)
    {
        if (list.Runs.IsEmpty || _rehearsedDepthFirst.Contains((Framebuffer, features)))
            return;

        DepthFirst(true);
        RehearseWithState(list, features, sunBaked, receivers, _rehearsedDepthFirst);
        DepthFirst(false);
    }

    /// <summary>
    /// From see-through drawing to depth alone, with colour writes off, or back. Back again, the depth test passes where
    /// a mesh is what has just laid its depth down, and only there.
    /// </summary>
    public void DepthFirst(bool depth)
    {
        _gl.ColorMask(!depth, !depth, !depth, !depth);
        _gl.DepthMask(depth);
    }

    private void RehearseWithState(
        MeshList list, ShaderFeatures features, IReadOnlySet<Mesh>? sunBaked, IReadOnlySet<Mesh>? receivers,
        HashSet<(uint Framebuffer, ShaderFeatures Features)> done)
    {
        if (list.Runs.IsEmpty || done.Contains((Framebuffer, features)))
            return;

        _instances.Fill(list.Instances);
        RehearseAll(list.Runs[0], features, sunBaked, receivers, done);
    }

    /// <summary>Drops the driver's copy of a mesh that will not be drawn again.</summary>
    public void LetGo(Mesh mesh) => _meshes.Remove(mesh);

    public void EndFrame()
    {
        _meshes.EndFrame();
        _sinceFlush = 0;
    }

    private void FlushNowAndThen(int vertices)
    {
        _sinceFlush += vertices;
        if (!_flushes || _sinceFlush < VerticesBetweenFlushes)
            return;

        _sinceFlush = 0;
        _gl.Flush();
    }

    // Each set of features that a draw of the list may call for, once: with the shadow map, with the baked sunlight,
    // and without either for what does not look into the map.
    private void RehearseAll(
        MeshRun run, ShaderFeatures features, IReadOnlySet<Mesh>? sunBaked, IReadOnlySet<Mesh>? receivers,
        HashSet<(uint Framebuffer, ShaderFeatures Features)> done)
    {
        var first = run with { Count = 1 };
        if (done.Add((Framebuffer, features)))
            Rehearse(first, features, receivers);
        var readsBaked = (features & ShaderFeatures.Shadowed) != 0 && sunBaked is { Count: > 0 };
        if (readsBaked && done.Add((Framebuffer, features | ShaderFeatures.SunBaked)))
            Rehearse(first, features | ShaderFeatures.SunBaked, sunBaked);
        var unshadowed = features & ~(ShaderFeatures.Shadowed | ShaderFeatures.QuickShadows);
        if (receivers is not null && done.Add((Framebuffer, unshadowed)))
            Rehearse(first, unshadowed, only: null);
    }

    // Drivers finish compiling at a shader's first draw. Better now, shrunk to nothing, than when a creature walks in.
    // A software driver holds the best part of a megabyte for each variant, so none is made that no mesh could call
    // for: when the only meshes drawn with the features are known, such as the scenery's, and none has joints, no
    // jointed variant.
    private void Rehearse(MeshRun run, ShaderFeatures features, IReadOnlySet<Mesh>? only)
    {
        var jointed = only?.Any(static mesh => mesh.BonePivots.Count > 0) ?? true;
        foreach (var extra in MeshFeatures)
        {
            if (!jointed && (extra & ShaderFeatures.Jointed) != 0)
                continue;
            _lit.Use(features | extra, Matrix4x4.CreateScale(0f));
            _meshes[run.Mesh].Draw(run, _instances);
        }
    }

    // Whether it drew, and left other shaders in use. A part of a mesh hazed at its corners is hazed there as well.
    private bool RehearseInSun(MeshRun run, ShaderFeatures features)
    {
        var (first, drew) = (run with { Count = 1 }, false);
        var hazedWhole = _meshes[run.Mesh].LongestEdge <= LongestEdgeHazedAtCorners;
        foreach (var haze in HazedOrNot)
        {
            if (hazedWhole && haze == ShaderFeatures.None || !_rehearsed.Add((Framebuffer, features | haze)))
                continue;
            _lit.Use(features | haze, Matrix4x4.CreateScale(0f));
            _meshes[run.Mesh].Draw(first, _instances);
            drew = true;
        }

        return drew;
    }

    /// <summary>What the copies call for, if any one of them does.</summary>
    private static ShaderFeatures Surface(ReadOnlySpan<MeshInstance> instances, bool isLit)
    {
        var features = ShaderFeatures.None;
        foreach (ref readonly var instance in instances)
        {
            if (isLit && instance.Shine > 0f)
                features |= ShaderFeatures.Shiny;
            if (instance.Sway > 0f)
                features |= ShaderFeatures.Swaying;
        }

        return features;
    }
}
