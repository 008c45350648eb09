/*
 * Build sets up a camera, a ground, fourteen trees and three balls. Each visible thing goes
 * through Add, which reuses one sphere mesh under its own scale, colour and material. From then on
 * Steering reads the input each frame, moves the object it sits on and sets the quality level.
 */
namespace SkrimboGarden.Content;

/// <summary>A meadow with a ball to steer (W A S D; a click changes its colour; 1, 2 and 3 choose the quality).</summary>
internal static class SampleScene
{
    private static readonly Mesh Ball = Sphere(16);

    public static void Build()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0, 6, 15);
        camera.Transform.LookAt(new Vector3(0, 1.5f, 0));
        camera.Add<Camera>();
        camera.Add<SceneLighting>();

        // The mesh has radius 1, so a scale is a half extent: centred at -1, this flattened sphere
        // peaks at y = 0.
        Add("Meadow", new Vector3(0, -1, 0), new Vector3(60, 1, 60), 0x86CF55, Material.Matte, ShadowCaster.None);
        for (var i = 0; i < 14; i++)
        {
            // Yaw runs from 70° to 291° in steps of 17°, which leaves the arc round 0° open;
            // distances cycle through 10, 15 and 20.
            var foot = Quaternion.Euler(0, 70 + i * 17, 0).Rotate(Vector3.Forward * (10 + i % 3 * 5));
            Add("Trunk", foot + Vector3.Up, new Vector3(0.35f, 2, 0.35f), 0x9A6740, Material.Matte);
            Add("Crown", foot + Vector3.Up * 3.6f, new Vector3(1.7f), 0x4DAF50, new Material { Sway = 0.05f });
        }

        Add("Gold", new Vector3(-4, 1, 3), Vector3.One, 0xFFC933, new Material { Shine = 1f });
        Add("Diamond", new Vector3(4, 1, 3), Vector3.One, 0x9BE8FF, new Material { Shine = 1f, Glow = 0.3f });
        Add("Ball", new Vector3(0, 1, 4), Vector3.One, 0xF2545B, new Material { Shine = 0.3f }, ShadowCaster.Moving)
            .Add<Steering>();
    }

    private static SceneObject Add(
        string name, Vector3 position, Vector3 scale, uint color, Material material, ShadowCaster shadow = ShadowCaster.Scenery)
    {
        var thing = new SceneObject(name);
        (thing.Transform.Position, thing.Transform.LocalScale) = (position, scale);
        thing.Add(new MeshRenderer { Mesh = Ball, Color = Color.Hex(color), Material = material, Shadow = shadow });
        return thing;
    }

    private static Mesh Sphere(int rings)
    {
        // One column beyond the full turn repeats the first at 360°: 16 rings give 33 columns,
        // 11.25° apart.
        var columns = 2 * rings + 1;
        var points = Enumerable.Range(0, (rings + 1) * columns)
            .Select(i => Quaternion.Euler(i / columns * 180f / rings, i % columns * 180f / rings, 0).Rotate(Vector3.Up));
        // The last start, 526, reaches 526 + 34 = 560, the last of 561 points; one more would
        // overrun them.
        var indices = Enumerable.Range(0, rings * columns - 1)
            .SelectMany(i => new[] { i, i + columns, i + columns + 1, i, i + columns + 1, i + 1 });
        return new Mesh([.. points.Select(point => new Vertex(point, point, Color.White.Pack()))], [.. indices]);
    }

    private sealed class Steering : Component
    {
        protected override void OnFrame()
        {
            // Frame time makes it 6 units a second along each axis, and opposite keys cancel out.
            Transform.Position += new Vector3(Axis(Key.D, Key.A), 0, Axis(Key.W, Key.S)) * (6f * Time.Delta);
            if (Input.WasPressed(MouseButton.Left))
                Require<MeshRenderer>().Color = Color.Hex(0xB25BF2);

            for (var level = QualityLevel.Low; level <= QualityLevel.High; level++)
            {
                // Relies on Low being 0 and on levels and digit keys both being consecutive.
                if (Input.WasPressed(Key.Digit1 + (int)level))
                    Quality.Level = level;
            }
        }

        private static float Axis(Key less, Key more) => (Input.IsHeld(more) ? 1f : 0f) - (Input.IsHeld(less) ? 1f : 0f);
    }
}
