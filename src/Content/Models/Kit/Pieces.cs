namespace SkrimboGarden.Content.Models;

/// <summary>The shapes that models are made of. Each returns the builder, so that they chain.</summary>
internal static class Pieces
{
    extension(MeshBuilder mesh)
    {
        /// <summary>An outline of (radius, height) points, from the bottom up, spun about the Y axis.</summary>
        public MeshBuilder Lathe(Shade shade, int sides, params (float Radius, float Y)[] outline)
        {
            var turns = mesh.FacetedSides(sides);
            return mesh.Sheet(
                outline.Length,
                turns + 1,
                (row, column) => Compass(column, turns) * outline[row].Radius + Vector3.Up * outline[row].Y,
                row => shade.At(row, outline.Length));
        }

        public MeshBuilder Ball(Shade shade, Vector3 centre, float radius, int sides = 8) =>
            mesh.Ball(shade, centre, new Vector3(radius), sides);

        /// <summary>An ellipsoid. With 6, 8 or 12 sides it has 36, 64 or 144 triangles.</summary>
        public MeshBuilder Ball(Shade shade, Vector3 centre, Vector3 radii, int sides = 8)
        {
            var bands = mesh.FacetedSides(mesh.Sides(sides)) / 2 + 1;
            var outline = Enumerable.Range(0, bands + 1)
                .Select(i => (float.SinPi((float)i / bands), -float.CosPi((float)i / bands)));
            mesh.At(centre).Scaled(radii.X, radii.Y, radii.Z).Lathe(shade, sides, [.. outline]);
            return mesh;
        }

        /// <summary>A skin around a line of points, each with its radius. A radius of 0 closes an end to a tip.</summary>
        public MeshBuilder Tube(Shade shade, int sides, params (Vector3 Point, float Radius)[] spine)
        {
            var frames = new Quaternion[spine.Length];
            var frame = Quaternion.Identity;
            for (var i = 0; i < spine.Length; i++)
            {
                var along = spine[Math.Min(i + 1, spine.Length - 1)].Point - spine[Math.Max(i - 1, 0)].Point;
                frames[i] = frame = along == Vector3.Zero ? frame : Quaternion.FromTo(frame.Rotate(Vector3.Up), along) * frame;
            }

            return mesh.Sheet(
                spine.Length,
                sides + 1,
                (row, column) => spine[row].Point + frames[row].Rotate(Compass(column, sides)) * spine[row].Radius,
                row => shade.At(row, spine.Length));
        }

        /// <summary>A cone without its base: a horn, a thorn, a blade of grass.</summary>
        public MeshBuilder Taper(Shade shade, Vector3 root, Vector3 tip, float radius, int sides = 5) =>
            mesh.Tube(shade, sides, (root, radius), (tip, 0f));

        /// <summary>A rod with rounded ends, whose centres are the two points.</summary>
        public MeshBuilder Capsule(Shade shade, Vector3 from, Vector3 to, float radius, int sides = 6)
        {
            var cap = (to - from).Normalized() * radius * 0.8f;
            return mesh.Tube(shade, sides,
                (from - cap, 0f), (from - cap * 0.3f, radius), (to + cap * 0.3f, radius), (to + cap, 0f));
        }

        /// <summary>An upright cylinder with a flat top and bottom, standing on a point.</summary>
        public MeshBuilder Cylinder(Shade shade, Vector3 foot, float radius, float height, int sides = 10)
        {
            mesh.At(foot)
                .Lathe(shade, sides, (radius, 0f), (radius, height))
                .Lathe(shade.Bottom, sides, (0f, 0f), (radius, 0f))
                .Lathe(shade.Top, sides, (radius, height), (0f, height));
            return mesh;
        }

        /// <summary>A box of 12 triangles, or of 60 when its edges are rounded off by <paramref name="rounding"/>.</summary>
        public MeshBuilder Box(Shade shade, Vector3 centre, Vector3 size, float rounding = 0f)
        {
            var (half, r) = (size / 2f, rounding);
            (float Inset, float Y)[] rings = r > 0f
                ? [(r, -half.Y), (0f, r - half.Y), (0f, half.Y - r), (r, half.Y)]
                : [(0f, -half.Y), (0f, half.Y)];
            var sides = r > 0f ? 8 : 4;
            var box = mesh.At(centre).Faceted;
            box.Sheet(rings.Length, sides + 1, Corner, row => shade.At(row, rings.Length))
                .Face(shade.Top, [.. Enumerable.Range(0, sides).Select(column => Corner(rings.Length - 1, column))])
                .Face(shade.Bottom, [.. Enumerable.Range(0, sides).Reverse().Select(column => Corner(0, column))]);
            return mesh;

            Vector3 Corner(int row, int column)
            {
                var corner = column % sides * 4 / sides;
                var signs = new Vector3(corner < 2 ? 1 : -1, 0, corner is 0 or 3 ? 1 : -1);
                var cut = (corner + column) % 2 == 0 ? Vector3.UnitX : Vector3.UnitZ;
                var inset = rings[row].Inset > 0f ? new Vector3(r) : cut * r;
                return signs * (half - inset) + Vector3.Up * rings[row].Y;
            }
        }

        /// <summary>A plump leaf or petal of 16 triangles, lying flat but for an upward <paramref name="arch"/>.</summary>
        public MeshBuilder Leaf(Shade shade, Vector3 root, Vector3 tip, float width, float arch = 0.1f)
        {
            var along = tip - root;
            var level = Vector3.Cross(Vector3.Up, along).Normalized();
            var across = level == Vector3.Zero ? Vector3.Right : level;
            var face = Vector3.Cross(along, across).Normalized();
            (float Share, float Width)[] ribs = [(0f, 0f), (0.35f, 0.46f), (0.72f, 0.46f), (1f, 0f)];
            return mesh.Sheet(ribs.Length, 5, Point, row => shade.At(row, ribs.Length));

            Vector3 Point(int row, int column)
            {
                var (share, ring) = (ribs[row].Share, Compass(column, 4) * ribs[row].Width * width);
                return root + along * share + face * (arch * float.SinPi(share) - ring.Z * 0.25f) + across * ring.X;
            }
        }

        /// <summary>A rounded leaf, ear or wing with its flat side to the front. It leans, in degrees, towards +X.</summary>
        public MeshBuilder Blade(Shade shade, Vector3 root, float length, float width, float lean)
        {
            mesh.At(root).Turned(roll: -lean).Scaled(width / 2f, length, width / 7f)
                .Lathe(shade, 4, (0f, 0f), (0.55f, 0.25f), (1f, 0.55f), (0.8f, 0.82f), (0f, 1f));
            return mesh;
        }

        /// <summary>A stroke of lightning, placed as a <c>Blade</c> is.</summary>
        public MeshBuilder Bolt(Shade shade, Vector3 root, float length, float lean)
        {
            mesh.At(root).Turned(roll: -lean).Scaled(length).Faceted.Tube(shade, 4,
                (Vector3.Zero, 0.09f), (new(0.2f, 0.42f, 0f), 0.17f), (new(-0.14f, 0.52f, 0f), 0.16f), (new(0.1f, 1f, 0f), 0f));
            return mesh;
        }
    }

    // The last step is the first again, exactly, so that the seam closes.
    private static Vector3 Compass(int step, int steps)
    {
        var (sin, cos) = float.SinCosPi(2f * (step % steps) / steps);
        return new Vector3(sin, 0f, cos);
    }
}
