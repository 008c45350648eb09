namespace SkrimboGarden.Content.Scenery;

/// <summary>Shapes of very few faces for scenery, of which there is a lot. Each stands on the builder's origin.</summary>
internal static class RoughPieces
{
    /// <summary>A mesh that is built when first needed. Flat shading sets scenery apart from the smooth figures.</summary>
    public static Lazy<Mesh> Compose(Action<MeshBuilder> draw) => new(() => Build(new MeshBuilder(), draw));

    /// <summary>The same, with a coarser mesh beside it for where it spans few pixels, if that has fewer triangles.</summary>
    public static Lazy<SceneryMesh> ComposeWithDistant(Action<MeshBuilder> draw) => new(() =>
    {
        var (mesh, distant) = (Build(new MeshBuilder(), draw), Build(MeshBuilder.Coarse, draw));
        return new SceneryMesh(mesh, distant.Indices.Length < mesh.Indices.Length ? distant : null);
    });

    private static Mesh Build(MeshBuilder builder, Action<MeshBuilder> draw)
    {
        var mesh = builder.Faceted;
        draw(mesh);
        return mesh.ToMesh();
    }

    public static Vector3 Direction(float yaw) => Quaternion.Euler(0, yaw, 0).Rotate(Vector3.Forward);

    extension(MeshBuilder at)
    {
        /// <summary>Joins two rows of as many points. Its front is where they run right, the first below.</summary>
        public void Band(Func<Vector3, Color> colorAt, IReadOnlyList<Vector3> lower, IReadOnlyList<Vector3> upper)
        {
            for (var i = 1; i < lower.Count; i++)
                at.Face(colorAt, lower[i], lower[i - 1], upper[i - 1], upper[i]);
        }

        /// <summary>Flat and round, with as many corners as a lathe in the same builder would have sides.</summary>
        public void Disc(Color color, int corners, float radius)
        {
            var turns = at.FacetedSides(corners);
            at.Face(color, [.. Enumerable.Range(0, turns).Select(corner => Direction(360f * corner / turns) * radius)]);
        }

        /// <summary>A cylinder without a bottom.</summary>
        public void Post(Color color, float radius, float height, int sides = 6) =>
            at.Lathe(color, sides, (radius, 0f), (radius, height)).At(0, height, 0).Disc(color, sides, radius);

        public void Block(Color color, float width, float height, float depth) =>
            at.Box(color, new Vector3(0, height / 2f, 0), new Vector3(width, height, depth));

        /// <summary>
        /// As a lathe makes, but square, with a share of each side cut off at the corners. A coarse builder leaves the
        /// corners whole.
        /// </summary>
        public void Frame(Color color, float cut, params (float HalfWidth, float Y)[] outline)
        {
            var side = 1f - cut;
            Vector3[] corners = at.IsCoarse || cut == 0f
                ? [new(1, 0, 1), new(1, 0, -1)]
                : [new(side, 0, 1), new(1, 0, side), new(1, 0, -side)];
            at.Around(4, quarter => quarter.Sheet(
                outline.Length,
                corners.Length,
                (row, column) => corners[column] * outline[row].HalfWidth + Vector3.Up * outline[row].Y,
                _ => color));
        }

        /// <summary>One upright triangle, seen from both sides.</summary>
        public void Blade(Color root, Color tip, float width, float length)
        {
            Vector3 left = new(-width / 2f, 0, 0), right = -left, point = new(0, length, 0);
            at.Face(ColorAt, left, right, point).Face(ColorAt, right, left, point);

            Color ColorAt(Vector3 corner) => corner.Y > 0f ? tip : root;
        }
    }
}

/// <summary>A mesh of scenery, and a coarser one for where it spans few pixels, or none.</summary>
internal sealed record SceneryMesh(Mesh Mesh, Mesh? Distant);
