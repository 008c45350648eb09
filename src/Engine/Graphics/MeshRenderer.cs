namespace Engine;

/// <summary>Shows a mesh at its object's place. All that show the same mesh are one draw, whatever their materials.</summary>
public sealed class MeshRenderer : Renderer
{
    private const float LongestShadow = 8f;

    // Between the two, a renderer keeps the mesh that it showed last, so that one at the edge does not flicker.
    private const float DistantBelowPixels = 110f;
    private const float DetailedAbovePixels = 130f;

    private Bounds _bounds;
    private (Mesh? Mesh, uint PoseVersion) _boundsSource;
    private bool _showsDistant;

    public required Mesh Mesh { get; set; }

    /// <summary>
    /// A simpler mesh with the same bones, shown, and cast as a shadow, where the model spans no more of the
    /// screen than a few lines of the interface (scenery only at low quality). Its shape at rest and its blob come from
    /// <see cref="Mesh"/>.
    /// </summary>
    public Mesh? Distant { get; set; }

    public Material Material { get; set; } = Material.Matte;

    /// <summary>The transforms that move a jointed mesh, one for each of its <see cref="Mesh.BonePivots"/>.</summary>
    public IReadOnlyList<Transform> Bones { get; init; } = [];

    public ShadowCaster Shadow { get; set; } = ShadowCaster.Moving;

    /// <summary>For what casts no shadow: never moves, like the ground, so the sunlight on it can be worked out once.</summary>
    public bool Still { get; set; }

    /// <summary>
    /// Drawn again over the world's labels and buttons, wherever nothing else hides it, so that none of them covers it: for
    /// whoever the player follows.
    /// </summary>
    public bool ShowsOverLabels { get; set; }

    /// <summary>
    /// Whether it is a solid thing shown faded by <see cref="Fade"/>, rather than one that is see-through by nature: below
    /// its full colour it shows only its nearest surface, not its inside and its back through its front.
    /// </summary>
    public bool FadesAsSolid { get; private set; }

    /// <summary>For what leaves the ground, the height in the world at which its blob shadow stays behind.</summary>
    public float? GroundHeight { get; set; }

    /// <summary>The box in the world around the mesh at rest.</summary>
    public Bounds Bounds
    {
        get
        {
            if (_boundsSource != (Mesh, Transform.Version))
                (_bounds, _boundsSource) = (Mesh.Bounds.Transformed(Transform.LocalToWorld), (Mesh, Transform.Version));
            return _bounds;
        }
    }

    /// <summary>Shows this solid thing at so much of its colour, so that the player sees past it.</summary>
    public void Fade(float alpha) => (Color, FadesAsSolid) = (Color.WithAlpha(alpha), true);

    internal override void Draw(DrawList list)
    {
        if (Color.A <= 0f)
            return;

        var reach = Reach();
        var seen = list.Frustum.Touches(reach);
        var profile = list.Profile;
        var castsLive = Shadow is ShadowCaster.Moving or ShadowCaster.LiveOnly && profile.LiveShadows;
        var shades = castsLive && Color.A >= 0.5f && (seen || list.Frustum.Touches(WithShadow(reach, list)));

        if (Shadow == ShadowCaster.Scenery && profile.SceneryShadows)
        {
            list.Scenery.Add(this);
        }
        else if (seen && !castsLive && Shadow is ShadowCaster.Moving or ShadowCaster.Scenery)
        {
            DrawBlob(list);
            // Under a blob now, and casting in the level coming, whose shadows are made ahead of it.
            if (Shadow == ShadowCaster.Scenery && list.KeepsSceneryShadows)
                list.Scenery.Add(this);
        }
        else if ((Still || Shadow == ShadowCaster.Scenery) && list.KeepsSceneryShadows)
        {
            list.Scenery.Add(this);
        }

        if (!seen && !shades)
            return;

        var instance = Pose(list);
        var mesh = ForSize(list);
        if (shades)
            list.LiveCasters.AddGrouped(mesh, instance);
        if (!seen)
            return;

        var pieces = mesh.Pieces;
        if (pieces.Count == 0)
            Show(list, mesh, instance, reach);

        // The shadows above were cast by the whole mesh, since the sun sees more than the camera.
        var margin = reach.Extents - Bounds.Extents;
        for (var i = 0; i < pieces.Count; i++)
        {
            var pieceReach = pieces[i].Bounds.Transformed(Transform.LocalToWorld);
            pieceReach = pieceReach with { Extents = pieceReach.Extents + margin };
            if (list.Frustum.Touches(pieceReach))
                Show(list, pieces[i], instance, pieceReach, orderedAs: mesh);
        }
    }

    private void Show(DrawList list, Mesh mesh, in MeshInstance instance, in Bounds reach, Mesh? orderedAs = null)
    {
        var distance = Vector3.DistanceSquared(reach.Center, list.Viewpoint.Position);
        if (Color.A < 1f)
            (FadesAsSolid ? list.Faded : list.Transparent).AddBackToFront(mesh, instance, distance);
        else
            list.Opaque.AddGrouped(mesh, instance, distance, orderedAs);

        if (ShowsOverLabels && Color.A >= 1f)
            list.OverLabels.AddGrouped(mesh, instance, distance, orderedAs);
    }

    private Mesh ForSize(DrawList list)
    {
        if (Distant is null || Shadow == ShadowCaster.Scenery && !list.Profile.CoarseProps)
            return Mesh;

        var pixels = list.PixelsAcross(Bounds);
        _showsDistant = pixels < (_showsDistant ? DetailedAbovePixels : DistantBelowPixels);
        return _showsDistant ? Distant : Mesh;
    }

    /// <summary>This renderer as an instance, whose bones are added to the list.</summary>
    internal MeshInstance Pose(DrawList list)
    {
        var firstBone = list.Bones.Length;
        for (var i = 0; i < Mesh.BonePivots.Count; i++)
        {
            list.AddBone(i < Bones.Count
                ? Matrix4x4.CreateTranslation(-Mesh.BonePivots[i]) * Bones[i].LocalToWorld
                : Transform.LocalToWorld);
        }

        return new MeshInstance(
            Affine.Of(Transform.LocalToWorld), Color, Material.Shine, Material.Glow, Material.Sway, firstBone);
    }

    /// <summary>The bounds with room for swinging limbs and the wind.</summary>
    private Bounds Reach()
    {
        var bounds = Bounds;
        var margin = bounds.Size.Y * Material.Sway + (Bones.Count > 0 ? bounds.Extents.Length() : 0f);
        return bounds with { Extents = bounds.Extents + new Vector3(margin) };
    }

    private static Bounds WithShadow(Bounds bounds, DrawList list) =>
        bounds.Including(bounds with { Center = bounds.Center + list.Lighting.SunDirection * LongestShadow });

    private void DrawBlob(DrawList list)
    {
        // Taken from the mesh rather than its box in the world, which swells and shrinks as the object turns.
        var extents = Mesh.Bounds.Extents * Vector3.Abs(Transform.WorldScale);
        var radius = (extents.X + extents.Z) / 2f;
        var liesFlat = extents.Y < radius / 2f;
        if (liesFlat)
            return;

        // An origin near the bottom is where the model meets the ground; what lies below it is buried.
        var bottom = Bounds.Center.Y - extents.Y;
        var foot = Transform.Position.Y < bottom + extents.Y / 2f ? MathF.Max(bottom, Transform.Position.Y) : bottom;
        var ground = GroundHeight ?? foot;
        var fade = 1f / (1f + 0.25f * MathF.Abs(foot - ground));
        BlobShadow.Add(list.Blobs, Bounds.Center with { Y = ground }, radius, Color.A * fade);
    }
}

public enum ShadowCaster
{
    None,

    /// <summary>Never moves, so its shadow can be drawn once and kept.</summary>
    Scenery,

    /// <summary>Casts a live shadow at high quality and a blob below that.</summary>
    Moving,

    /// <summary>Casts a live shadow at high quality, and leaves the blob to its owner.</summary>
    LiveOnly,
}
