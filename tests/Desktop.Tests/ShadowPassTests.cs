namespace SkrimboGarden.Desktop.Tests;

public sealed class ShadowPassTests
{
    /// <summary>
    /// A map made for a level that is to follow is drawn a portion a frame, and the level's own first frame draws the rest
    /// at once: drawn either way, every run goes in once and in its order, and no portion takes much more than its share.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("5")]
    [InlineData("1 1 1")]
    [InlineData("2 2 2 2 2 2 2 2 2 2 2 2 2 2 2 2 2")]
    [InlineData("400 1 1 1 1 1 1 1 1")]
    [InlineData("1 1 1 1 1 1 1 1 400")]
    [InlineData("30 3x4 7 100 2x9 60 1 1 45 12x2 8")]
    public void Portions_draw_every_run_once_in_order_and_share_the_triangles(string runs)
    {
        var all = Runs(runs);
        var total = all.Sum(Triangles);
        var largest = all.Select(Triangles).DefaultIfEmpty(0).Max();

        for (var upTo = 0; upTo <= ShadowPass.Portions; upTo++)
        {
            var drawn = new List<MeshRun>();
            for (var portion = 0; portion < upTo; portion++)
            {
                var one = ShadowPass.Portion(all, portion, portion + 1).ToArray();
                Assert.InRange(one.Sum(Triangles), 0, total / ShadowPass.Portions + largest);
                drawn.AddRange(one);
            }

            drawn.AddRange(ShadowPass.Portion(all, upTo, ShadowPass.Portions).ToArray());
            Assert.Equal(all, drawn);
        }
    }

    // "3x4" is a run of four copies of a mesh of three triangles.
    private static MeshRun[] Runs(string runs)
    {
        var first = 0;
        return [.. runs.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(run =>
        {
            var (triangles, copies) = run.Split('x') is [var t, var c] ? (int.Parse(t), int.Parse(c)) : (int.Parse(run), 1);
            var mesh = new Mesh([new Vertex(Vector3.Zero, Vector3.UnitY, 0xffffffff)], new int[triangles * 3]);
            first += copies;
            return new MeshRun(mesh, first - copies, copies);
        })];
    }

    private static long Triangles(MeshRun run) => run.Mesh.Indices.Length / 3 * run.Count;
}
