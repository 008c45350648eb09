using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// One frame's picture as flat lists, which is all that a renderer gets to see of the game. The same list is meant to
/// be filled again and again: it keeps its memory, and the scenery's shadows.
/// </summary>
public sealed class DrawList
{
    private readonly List<Affine> _bones = [];
    private readonly List<Texture> _texturesLetGo = [];
    private readonly List<Texture> _texturesMade = [];
    private Camera? _camera;

    /// <summary>What particles and lines are drawn with, for a renderer to get ready before the first of them.</summary>
    public static Texture EffectTexture => EffectAtlas.Texture;

    /// <summary>What blob shadows are drawn with, for a renderer to get ready before the first of them.</summary>
    public static Texture BlobTexture => BlobShadow.Texture;

    /// <summary>The size of the screen in pixels.</summary>
    public (int Width, int Height) Size { get; private set; }

    /// <summary>Scaled game time, which drives the wind.</summary>
    public double Time { get; private set; }

    public QualityLevel Quality { get; private set; }

    /// <summary>What <see cref="Quality"/> asks of the renderer.</summary>
    public QualityProfile Profile => Engine.Quality.Of(Quality);

    /// <summary>The level chosen to follow <see cref="Quality"/> soon, or that level itself.</summary>
    public QualityLevel Coming { get; private set; }

    /// <summary>Whether the level shown or the one coming casts the scenery's shadows, which are then kept up to date.</summary>
    public bool KeepsSceneryShadows => Profile.SceneryShadows || Engine.Quality.Of(Coming).SceneryShadows;

    /// <summary>Without a camera there is only <see cref="Background"/> and <see cref="ScreenInterface"/>.</summary>
    public bool HasCamera { get; private set; }

    public Viewpoint Viewpoint { get; private set; }

    public Color Background { get; private set; }

    public Lighting Lighting { get; private set; } = Lighting.Daylight;

    public MeshList Opaque { get; } = new();

    /// <summary>Blob shadows: in world space, on the opaque meshes.</summary>
    public QuadBatch Blobs { get; } = new();

    /// <summary>What is see-through by nature, back to front.</summary>
    public MeshList Transparent { get; } = new();

    /// <summary>
    /// Solid things faded so that the player sees past them, back to front. Each shows only its nearest surface, as a
    /// solid does, with all behind it showing through, the <see cref="Effects"/> too: they are drawn after those.
    /// </summary>
    public MeshList Faded { get; } = new();

    /// <summary>For each bone of each jointed instance, the way from the mesh at rest to the world.</summary>
    public ReadOnlySpan<Affine> Bones => CollectionsMarshal.AsSpan(_bones);

    /// <summary>Has casters from medium quality up, and seldom changes.</summary>
    public ShadowView SceneryShadows => Scenery.View;

    /// <summary>At high quality, the moving things whose shadows are in view. They join those of the scenery.</summary>
    public MeshList LiveCasters { get; } = new();

    /// <summary>Particles, lines and trails: in world space, hidden by the meshes in front of them.</summary>
    public QuadBatch Effects { get; } = new();

    /// <summary>Opaque meshes drawn once more after <see cref="Effects"/>, where they are the nearest thing in sight.</summary>
    public MeshList OverLabels { get; } = new();

    /// <summary>World canvases, back to front: in world space, drawn over the meshes and effects.</summary>
    public QuadBatch WorldInterface { get; } = new();

    /// <summary>Screen canvases: in pixels from the bottom left, drawn over everything.</summary>
    public QuadBatch ScreenInterface { get; } = new();

    /// <summary>Textures that the game has let go of since the last picture: a renderer may drop its copies of them now.</summary>
    public IReadOnlyList<Texture> TexturesLetGo => _texturesLetGo;

    /// <summary>
    /// Textures of their own that the interface painted for this picture, megabytes each, such as an advert's backdrop.
    /// </summary>
    public IReadOnlyList<Texture> TexturesMade => _texturesMade;

    internal Frustum Frustum { get; private set; }

    internal SceneryShadows Scenery { get; } = new();

    internal void LetGo(IReadOnlyList<Texture> textures)
    {
        for (var i = 0; i < textures.Count; i++)
            _texturesLetGo.Add(textures[i]);
    }

    internal void Made(IReadOnlyList<Texture> textures)
    {
        for (var i = 0; i < textures.Count; i++)
            _texturesMade.Add(textures[i]);
    }

    internal void AddBone(in Matrix4x4 restToWorld) => _bones.Add(Affine.Of(restToWorld));

    /// <summary>About how many pixels a box in the world spans on the screen, at its widest, whichever way it turns.</summary>
    internal float PixelsAcross(in Bounds bounds)
    {
        var depth = Vector3.Dot(bounds.Center - Viewpoint.Position, Viewpoint.Forward);
        return 2f * bounds.Extents.Length() / _camera!.UnitsPerPixel(MathF.Max(depth, 0.01f));
    }

    /// <summary>Replaces the contents with the running game as it stands, at the level chosen or at another.</summary>
    internal void Fill(QualityLevel? level = null)
    {
        Clear();
        var camera = Camera.Main;
        Size = (Screen.Width, Screen.Height);
        Time = Engine.Time.Scaled;
        Quality = level ?? Engine.Quality.Level;
        Coming = level ?? Engine.Quality.Coming;
        Lighting = SceneLighting.Current;
        Background = camera?.Background ?? Color.Black;
        HasCamera = camera is not null;

        _camera = camera;
        if (camera is not null)
        {
            FillWorld(Viewpoint.Of(camera));
            Effect.DrawAll(Effects, camera);
        }

        UI.CanvasDrawing.Fill(this);
    }

    private void FillWorld(in Viewpoint viewpoint)
    {
        Viewpoint = viewpoint;
        Frustum = new Frustum(viewpoint.ViewProjection);

        Renderer.DrawAll(this);

        Scenery.Settle(this);
        LiveCasters.Arrange();
        Opaque.Arrange();
        Transparent.Arrange();
        Faded.Arrange();
        OverLabels.Arrange();
    }

    private void Clear()
    {
        _bones.Clear();
        _texturesLetGo.Clear();
        _texturesMade.Clear();
        LiveCasters.Clear();
        Opaque.Clear();
        Blobs.Clear();
        Transparent.Clear();
        Faded.Clear();
        OverLabels.Clear();
        Effects.Clear();
        WorldInterface.Clear();
        ScreenInterface.Clear();
    }
}
