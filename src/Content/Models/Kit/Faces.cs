using static SkrimboGarden.Content.Models.Palette;
using static SkrimboGarden.Content.Models.Sketch;

namespace SkrimboGarden.Content.Models;

/// <summary>
/// Features and markings. Each is given by its X and Y alone, and settles on the front of whatever is already drawn there.
/// </summary>
internal static class Faces
{
    private const float PaintThickness = 0.02f;

    /// <summary>Shuts the joints that <c>Eyes</c> made, for a moment in every few seconds. It takes a layer of its own.</summary>
    public static KeyframeClip Blink(params string[] eyes)
    {
        var clip = new ClipBuilder("Blink", 3.7f, loops: true);
        foreach (var path in eyes)
            clip.Scale(path, t => V(1f, Math.Clamp(MathF.Abs(t - 0.5f) * 40f, 0.1f, 1f), 1f));
        return clip.Build();
    }

    extension(MeshBuilder mesh)
    {
        /// <summary>The side that <see cref="MeshBuilder.Front"/> would otherwise never find.</summary>
        public MeshBuilder Back => mesh.Turned(yaw: 180f);

        /// <summary>Big, glossy eyes on the joint "Eyes": a pair, or one where X is 0. Lids half shut them.</summary>
        public MeshBuilder Eyes(float x, float y, float radius, Color? lids = null)
        {
            var eyes = mesh.Bone("Eyes", V(0f, y, 0f));
            float[] sides = x == 0f ? [0f] : [x, -x];
            foreach (var side in sides)
            {
                // They follow the curve of the head only part of the way, or they would look in two directions.
                var slope = (mesh.Front(side - radius / 2f, y).Z - mesh.Front(side + radius / 2f, y).Z) / radius;
                var yaw = float.RadiansToDegrees(MathF.Atan(slope)) * 0.7f;
                eyes.At(mesh.Front(side, y)).Turned(yaw: yaw).Scaled(radius, radius * 1.12f, radius).Eye(lids);
            }

            return mesh;
        }

        /// <summary>Brows whose outer ends rise by <paramref name="slant"/>: cross if positive, worried if negative.</summary>
        public MeshBuilder Brows(Color color, float x, float y, float width, float slant) => mesh.Mirrored(side =>
        {
            var (inner, outer) = (side.Front(x - width / 2f, y - slant / 2f), side.Front(x + width / 2f, y + slant / 2f));
            var proud = V(0f, 0f, width * 0.15f);
            side.Capsule(color, inner + proud, outer + proud, width * 0.17f, sides: 4);
        });

        /// <summary>A curved line for a mouth. A negative <paramref name="dip"/> makes a frown.</summary>
        public MeshBuilder Smile(float y, float width, float dip = 0.3f)
        {
            var thickness = width * 0.05f + 0.012f;
            return mesh.Tube(Ink, 3, Along(-1f, 0f), Along(-0.6f, 1f), Along(0f, 1f), Along(0.6f, 1f), Along(1f, 0f));

            (Vector3, float) Along(float share, float fullness) =>
                (mesh.Front(share * width / 2f, y + share * share * width * dip) + V(0f, 0f, 0.01f), thickness * fullness);
        }

        /// <summary>An open mouth with a tongue, hanging from its upper lip at <paramref name="y"/>.</summary>
        public MeshBuilder Grin(float y, float width)
        {
            return mesh.Paint(Ink, rings: 1, sides: 10, at => V(at.X * width * 0.55f, y + Drop(at) * width * 0.45f, 0f))
                .Patch(Pink, 0f, y - width * 0.42f, width * 0.24f, width * 0.12f);

            static float Drop(Vector2 at) => MathF.Min(at.Y, 0.2f) - 0.3f + at.X * at.X * 0.4f;
        }

        public MeshBuilder Cheeks(Color color, float x, float y, float radius) =>
            mesh.Mirrored(side => side.Patch(color, x, y, radius, radius * 0.7f));

        /// <summary>An oval of colour that hugs the surface: a spot, a belly.</summary>
        public MeshBuilder Patch(Shade shade, float x, float y, float halfWidth, float halfHeight)
        {
            var (rings, sides) = halfWidth > 0.2f ? (2, 12) : (1, 8);
            return mesh.Paint(shade, rings, sides, at => V(x + at.X * halfWidth, y + at.Y * halfHeight, 0f));
        }

        /// <summary>Lays a disc of radius 1, as <paramref name="shape"/> moves and bends it, on the surface.</summary>
        private MeshBuilder Paint(Shade shade, int rings, int sides, Func<Vector2, Vector3> shape)
        {
            return mesh.Sheet(rings + 1, sides + 1, Point, ring => shade.At(ring, rings + 1));

            Vector3 Point(int ring, int step)
            {
                var (sin, cos) = float.SinCosPi(2f * (step % sides) / sides);
                var flat = shape(new Vector2(sin, -cos) * (rings - ring) / rings);
                return mesh.Front(flat.X, flat.Y) + V(0f, 0f, PaintThickness);
            }
        }

        private void Eye(Color? lid)
        {
            mesh.Turned(pitch: 90f)
                .Lathe(White, 12, (0f, -1.6f), (1f, 0.08f))
                .Lathe(White, 12, (1f, 0.08f), (0.66f, 0.3f))
                .Lathe(Ink, 12, (0.66f, 0.3f), (0f, 0.42f))
                .At(0.22f, 0.42f, lid is null ? -0.26f : 0.1f).Lathe(White, 6, (0.22f, -0.03f), (0f, 0.02f));
            if (lid is { } color)
                mesh.At(0f, 0.25f, 0f).Scaled(1f, 1f, 0.55f).Lathe(color, 8, (1.1f, 0f), (0.8f, 0.6f), (0f, 0.9f));
        }
    }
}
