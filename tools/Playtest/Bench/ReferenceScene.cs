/*
 * Draws a fixed load whose frame time other measurements can be divided by. Start runs Build as
 * the only scene at low quality; Build places a camera before a grid of balls that share the one
 * mesh made by Ball.
 */
namespace SkrimboGarden.Playtest;

/// <summary>The yardstick: a wall of 150 lit balls of 512 triangles that fills the view, and nothing else.</summary>
internal static class ReferenceScene
{
    private const int Columns = 15;
    private const int Rows = 10;
    private const int Segments = 16;

    public static GameDriver Start() => new(
        new GameDefinition { Scenes = [new SceneDefinition("Reference", Build)] },
        platform => platform with { DefaultQuality = QualityLevel.Low });

    private static void Build()
    {
        new SceneObject("Camera").Add<Camera>().Transform.Position = new Vector3(0f, 0f, -0.9f * Rows);

        var mesh = Ball(radius: 0.5f);
        for (var i = 0; i < Columns * Rows; i++)
        {
            var ball = new SceneObject("Ball").Add(new MeshRenderer { Mesh = mesh, Shadow = ShadowCaster.None });
            // Centres the grid on the camera's axis: ball 0 stands at (-7, -4.5) and ball 149 at
            // (7, 4.5), one unit apart, so balls of radius 0.5 touch.
            ball.Transform.Position = new Vector3(i % Columns - (Columns - 1) / 2f, i / Columns - (Rows - 1) / 2f, 0f);
        }
    }

    private static Mesh Ball(float radius)
    {
        const int Row = Segments + 1;
        var vertices =
            from ring in Enumerable.Range(0, Row)
            from step in Enumerable.Range(0, Row)
            let normal = Quaternion.Euler(180f * ring / Segments, 360f * step / Segments, 0f).Rotate(Vector3.Up)
            select new Vertex(normal * radius, normal, Color.White.Pack());
        // Two triangles to a cell, with Row the step to the next ring. The cell at ring 1, step 2
        // starts at vertex 19 and gives 19, 36, 37 and 19, 37, 20.
        var indices =
            from ring in Enumerable.Range(0, Segments)
            from step in Enumerable.Range(0, Segments)
            from corner in new[] { 0, Row, Row + 1, 0, Row + 1, 1 }
            select ring * Row + step + corner;
        return new Mesh([.. vertices], [.. indices]);
    }
}
