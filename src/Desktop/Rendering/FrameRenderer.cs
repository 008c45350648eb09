using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace SkrimboGarden.Desktop;

/// <summary>Turns a draw list into a picture with OpenGL 3.3. All that it holds ends with its window's context.</summary>
public sealed class FrameRenderer
{
    private const uint WindowFramebuffer = 0;

    // Beyond this many pixels a software renderer draws the world smaller, and scales it up to the window.
    private const int SoftwareWorldPixels = 1280 * 720;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "software", "swiftshader", "basic render"];

    private readonly GL _gl;
    private readonly GpuBuffer _uniforms;
    private readonly MeshPass _meshes;
    private readonly QuadPass _quads;
    private readonly ShaderSet _sky;
    private readonly uint _noInputs;
    private readonly ShadowPass _shadows;
    private readonly RenderTarget _multisampled;
    private readonly RenderTarget _captured;
    private readonly FlatPicture _flat;
    private readonly HashSet<QualityLevel> _rehearsed = [];
    private static readonly Texture[] OwnTextureKinds = [new(2, 2) { HasMipmaps = false }, new(3, 3) { HasMipmaps = false }];
    private bool _interfaceRehearsed;
    private uint? _drawnApart;
    private readonly uint _nearestShadows;
    private QualityLevel? _shadowsLevel;
    private bool _rehearsing;

    internal FrameRenderer(GL gl)
    {
        _gl = gl;
        DeviceName = gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareNames.Any(name => DeviceName.Contains(name, StringComparison.OrdinalIgnoreCase));
        _uniforms = new GpuBuffer(gl, BufferTargetARB.UniformBuffer);
        _meshes = new MeshPass(gl, flushes: IsSoftware);
        _quads = new QuadPass(gl);
        _sky = new ShaderSet(gl, "sky.vert", "sky.frag");
        _noInputs = gl.GenVertexArray();
        _shadows = new ShadowPass(gl, _meshes);
        _multisampled = new RenderTarget(gl, samples: 4);
        _captured = new RenderTarget(gl, samples: 0);
        _flat = new FlatPicture(gl);
        _nearestShadows = NearestShadows(gl);

        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _uniforms.Handle);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public string DeviceName { get; }

    /// <summary>
    /// Whether the processor does the drawing. There every pixel counts: smooth edges come from a filter over the
    /// finished world rather than from several samples a pixel, and a large window gets a smaller world, scaled up.
    /// </summary>
    public bool IsSoftware { get; }

    /// <summary>High on a graphics card, medium where the processor does the drawing.</summary>
    public QualityLevel SuitedQuality => IsSoftware ? QualityLevel.Medium : QualityLevel.High;

    /// <summary>How many shader variants have been compiled so far.</summary>
    public int ShadersCompiled => ShaderSet.Compiled;

    /// <summary>How many the last picture took.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws into the window, which shows it at the next <see cref="GameWindow.Present"/>.</summary>
    public void Draw(DrawList list) => Draw(list, WindowFramebuffer);

    /// <summary>
    /// The first half of <see cref="Draw(DrawList)"/>: the world, where there is one, into a picture of its own;
    /// otherwise nothing. The window's last picture can still go up after it, and the driver goes on filling
    /// in pixels meanwhile. <see cref="DrawIntoWindow"/> draws the rest.
    /// </summary>
    public void DrawApart(DrawList list) =>
        _drawnApart = WorldFramebuffer(list, WindowFramebuffer) is var world && world != WindowFramebuffer
            ? DrawWorldInto(list, world)
            : null;

    /// <summary>The second half of <see cref="Draw(DrawList)"/>, after <see cref="DrawApart"/> with the same list.</summary>
    public void DrawIntoWindow(DrawList list)
    {
        var world = _drawnApart ?? DrawWorldInto(list, WindowFramebuffer);
        _drawnApart = null;
        FinishPicture(list, world, WindowFramebuffer);
    }

    /// <summary>
    /// Draws the game into the window as each level would, from the highest, and the list's own level last, and leaves
    /// the list as that level has it, for the <see cref="Draw(DrawList)"/> that covers all this. The driver compiles
    /// every level's shaders now, behind a cover, rather than in the frame in which a player changes the level. The
    /// maps of a level chosen in play are made behind the pause window, a step a frame.
    /// </summary>
    public void Rehearse(GameHost host, DrawList list)
    {
        var chosen = list.Quality;
        _rehearsing = true;
        foreach (var profile in Quality.Profiles.Reverse())
        {
            if (profile.Level == chosen)
                continue;

            // A higher level draws with small shadow maps, which compile the same: its larger ones would raise the
            // loading's peak above what the chosen level holds in play. A lower one's would not.
            _shadows.Rehearsing = profile.Level > chosen;
            host.Depict(list, profile.Level);
            Draw(list);

            // A software renderer did not free what was let go while a picture drawn with it was under way, even many
            // seconds later: each level's picture is finished before the next. What it let go, and the pages of the
            // compiler, are handed back then, so that the loading's peak holds one level's worth of them.
            _gl.Finish();
            Allocator.ReturnFreedMemory();
            CompilerPages.Release();
        }

        _shadows.Rehearsing = false;
        _flat.RehearseScaling(WindowFramebuffer, list.Size);
        host.Depict(list, chosen);
        Draw(list);
        _rehearsing = false;
    }

    /// <summary>Draws into memory at the list's own size, whatever the window's, and also when that is hidden.</summary>
    public Texture Capture(DrawList list)
    {
        Draw(list, _captured.Fitted(list.Size));

        var picture = new Texture(list.Size.Width, list.Size.Height);
        var rowLength = picture.Width * 4;
        for (var row = 0; row < picture.Height; row++)
        {
            var pixels = picture.Pixels.AsSpan(row * rowLength, rowLength);
            _gl.ReadPixels(0, picture.Height - 1 - row, (uint)picture.Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }

        return picture;
    }

    /// <summary>Waits until all that has been asked for is drawn, so that it can be timed.</summary>
    public void Finish() => _gl.Finish();

    /// <summary>Sets the drawing of all that has been asked for going, without waiting for it.</summary>
    public void Flush() => _gl.Flush();

    private void Draw(DrawList list, uint target) =>
        FinishPicture(list, DrawWorldInto(list, WorldFramebuffer(list, target)), target);

    // Where the world is drawn: straight into a target with depth of its own, unless it is smoothed or scaled on its
    // way there. The window has none.
    private uint WorldFramebuffer(DrawList list, uint target)
    {
        if (!list.HasCamera)
            return target;
        var smooth = list.Profile.Smooth;
        if (smooth && !IsSoftware)
            return _multisampled.Fitted(list.Size);
        if (smooth || target == WindowFramebuffer || WorldSize(list.Size) != list.Size)
            return _flat.Fitted(WorldSize(list.Size));
        return target;
    }

    // Starts a picture, and draws its world into the given framebuffer.
    private uint DrawWorldInto(DrawList list, uint world)
    {
        DrawCalls = 0;
        _quads.LetGo(list.TexturesLetGo);
        _uniforms.Fill([new FrameUniforms(list)]);
        _meshes.SetBones(list.Bones);
        SetSolid(true);

        var shadows = list.HasCamera ? UpdateShadows(list) : ShaderFeatures.None;
        var worldSize = list.HasCamera ? WorldSize(list.Size) : list.Size;
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, world);
        _meshes.Framebuffer = world;
        _gl.Viewport(0, 0, (uint)worldSize.Width, (uint)worldSize.Height);
        var background = list is { HasCamera: true, Lighting.Sky: { } sky } ? sky.Horizon : list.Background;
        _gl.ClearColor(background.R, background.G, background.B, 1f);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        if (list.HasCamera)
        {
            // One look into the shadow map takes the nearest texel: the edge filter softens the steps between them,
            // and a software renderer pays for four when it compares them filtered.
            var nearest = (shadows & ShaderFeatures.QuickShadows) != 0;
            _gl.BindSampler((uint)Sampler.Shadows, nearest ? _nearestShadows : 0);
            DrawWorld(list, shadows);
            _gl.BindSampler((uint)Sampler.Shadows, 0);
        }

        return world;
    }

    // Brings the world into the target, where it was drawn apart, and draws the interface over it.
    private void FinishPicture(DrawList list, uint world, uint target)
    {
        var (width, height) = list.Size;
        var smooth = list.HasCamera && list.Profile.Smooth;

        // The interface brings its own smooth edges, so it is drawn after the samples have been merged, and always at
        // the window's own size.
        if (world != target && smooth && !IsSoftware)
        {
            _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
            _gl.BlitFramebuffer(
                0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        }
        else if (world != target)
        {
            _flat.Show(target, list.Size, smooth);
            _gl.Viewport(0, 0, (uint)width, (uint)height);
        }

        DrawInterface(list);
        _meshes.EndFrame();
        _quads.EndFrame();
    }

    private static uint NearestShadows(GL gl)
    {
        var sampler = FlatPicture.NearestSampler(gl);
        gl.SamplerParameter(sampler, SamplerParameterI.CompareMode, (int)TextureCompareMode.CompareRefToTexture);
        return sampler;
    }

    private (int Width, int Height) WorldSize((int Width, int Height) size)
    {
        var pixels = (double)size.Width * size.Height;
        if (!IsSoftware || pixels <= SoftwareWorldPixels)
            return size;

        var scale = Math.Sqrt(SoftwareWorldPixels / pixels);
        return ((int)Math.Round(size.Width * scale), (int)Math.Round(size.Height * scale));
    }

    private ShaderFeatures UpdateShadows(DrawList list)
    {
        var (profile, coming) = (list.Profile, Quality.Of(list.Coming));
        var (baked, bakedComing) = (IsSoftware && profile.BakedSunOnSoftware, IsSoftware && coming.BakedSunOnSoftware);
        _shadows.Keep(
            profile.SceneryShadows || coming.SceneryShadows, profile.LiveShadows || coming.LiveShadows, baked || bakedComing);

        // What a level chosen in a menu will read is made a step a frame behind it, so that the level's first frame
        // finds it ready.
        if (coming != profile && coming.SceneryShadows)
            DrawCalls += _shadows.Prepare(list.SceneryShadows, coming.LiveShadows, bakedComing);
        if (!profile.SceneryShadows)
        {
            _shadowsLevel = list.Quality;
            return ShaderFeatures.None;
        }

        // Without live shadows nothing that moves casts, so the ground's light stays as it is until the scenery changes.
        // Where the processor draws, the rest of the scenery makes do with one look into the map, and what moves or
        // grows with none: it has a blob shadow under it, as without true shadows.
        DrawCalls += _shadows.Draw(list.SceneryShadows, list.LiveCasters, baked);
        if (_shadows.MadeMaps && _shadowsLevel is { } before && before != list.Quality && !_rehearsing)
            Log.Info($"The shadows of {list.Quality} were made in its first frame in play, after {before}.");
        _shadowsLevel = list.Quality;
        return baked ? ShaderFeatures.Shadowed | ShaderFeatures.QuickShadows : ShaderFeatures.Shadowed;
    }

    private void DrawWorld(DrawList list, ShaderFeatures shadows)
    {
        var viewProjection = list.Viewpoint.ViewProjection;
        // What the shadows were last drawn with stays behind at a level without them, where it does not apply.
        var (sunBaked, receivers) = shadows == ShaderFeatures.None ? (null, null) : (_shadows.BakedMeshes, _shadows.Receivers);
        _meshes.GroundParts = shadows == ShaderFeatures.None ? null : _shadows.GroundParts;
        // Only where the order of a mesh's triangles cannot matter: the others are drawn whole.
        _meshes.SceneryParts = shadows == ShaderFeatures.None ? null : _shadows.SceneryParts;
        DrawCalls += _meshes.Draw(list.Opaque, viewProjection, shadows, sunBaked, receivers);
        _meshes.SceneryParts = MeshPass.Whole;

        // After the meshes, the sky is worked out only where it shows.
        if (list.Lighting.Sky is not null)
        {
            _sky.Use(ShaderFeatures.None, viewProjection);
            _gl.BindVertexArray(_noInputs);
            _gl.Enable(EnableCap.ClipDistance0);
            _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            _gl.Disable(EnableCap.ClipDistance0);
            DrawCalls++;
        }

        SetSolid(false);
        DrawCalls += _quads.Draw(list.Blobs, viewProjection);
        _gl.Enable(EnableCap.CullFace);
        DrawCalls += _meshes.Draw(list.Transparent, viewProjection, shadows, sunBaked, receivers);
        _meshes.RehearseSeeThrough(list.Opaque, shadows, sunBaked, receivers);
        _gl.Disable(EnableCap.CullFace);
        DrawCalls += _quads.Draw(list.Effects, viewProjection);

        _gl.Enable(EnableCap.CullFace);
        // Each faded solid, from the furthest, lays down its depth first and then its colour where it is that nearest
        // surface, over all that is behind it. The depth stays, so the second drawing of a gardener over the labels
        // leaves a faded stall in front of him as it is.
        DrawCalls += _meshes.DrawDepthFirst(list.Faded, viewProjection, shadows, sunBaked, receivers);
        _meshes.RehearseDepthFirst(list.Opaque, shadows, sunBaked, receivers);

        // The depth of what is drawn again is already there, so it shows only where nothing stands in front of it.
        DrawCalls += _meshes.Draw(list.OverLabels, viewProjection, shadows, sunBaked, receivers);
        _gl.Disable(EnableCap.CullFace);
        if (_rehearsed.Add(list.Quality))
            RehearseEffects();
    }

    // A quad without area takes the upload and the driver's compiling out of the frame of the first hit, or of the first
    // blob shadow: at a level where only what moves has one, there may be none in the picture behind the cover.
    private void RehearseEffects()
    {
        var nothing = new QuadBatch();
        nothing.Add(DrawList.EffectTexture, new QuadVertex[4]);
        nothing.Add(DrawList.BlobTexture, new QuadVertex[4]);
        _quads.Draw(nothing, Matrix4x4.Identity);
    }

    private void DrawInterface(DrawList list)
    {
        SetSolid(false);
        _gl.Disable(EnableCap.DepthTest);
        DrawCalls += _quads.Draw(list.WorldInterface, list.Viewpoint.ViewProjection);

        var clipFromPixels = Matrix4x4.CreateScale(2f / list.Size.Width, 2f / list.Size.Height, 0f)
            * Matrix4x4.CreateTranslation(-1f, -1f, 0.5f);
        DrawCalls += _quads.Draw(list.ScreenInterface, clipFromPixels);
        if (_interfaceRehearsed)
            return;

        // A picture too large for a page of the atlas has a texture of its own, without mipmaps and of any size, which
        // the driver samples with code of its own: made behind the cover with a quad without area, rather than in the
        // frame that first shows an advert's poster, or a window made larger.
        _interfaceRehearsed = true;
        var nothing = new QuadBatch();
        foreach (var texture in OwnTextureKinds)
            nothing.Add(texture, new QuadVertex[4]);
        _quads.Draw(nothing, clipFromPixels);
    }

    /// <summary>Solid things have one side and hide what is behind them; all others have two and are blended.</summary>
    private void SetSolid(bool solid)
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthMask(solid);
        _gl.Enable(solid ? EnableCap.CullFace : EnableCap.Blend);
        _gl.Disable(solid ? EnableCap.Blend : EnableCap.CullFace);
    }
}
