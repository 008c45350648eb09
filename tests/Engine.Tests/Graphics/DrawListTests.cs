/*
 * Checks what a frame writes into a DrawList: runs of equal meshes with their instances,
 * see-through and faded things, bones, blobs and shadow casters. The tests place renderers in
 * front of the camera that the constructor adds, call Draw and read the one picture, which each
 * frame fills anew. xUnit makes a new instance of the class for each case, so game and picture
 * start fresh, and Dispose ends the game. Post and Tree are shared by the tests and told apart by
 * identity. Quality.Level is static and has to be set before the Draw it is meant for.
 */
namespace Engine.Tests;

public sealed class DrawListTests : IDisposable
{
    private static readonly Mesh Post = Standing(width: 1, height: 2);
    private static readonly Mesh Tree = Standing(width: 2, height: 5);

    private readonly GameDriver _game = GameDriver.Empty();
    private readonly DrawList _picture = new();

    /// <summary>
    /// Field initialisers run before this body, so the game is there to take the camera. It stays
    /// at the origin and looks along +Z, which makes a thing's Z its depth.
    /// </summary>
    public DrawListTests() => new SceneObject("Camera").Add<Camera>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Copies_of_a_mesh_are_one_run_whatever_their_looks()
    {
        Place(Post, new(0, 0, 12)).Material = new Material { Shine = 1f };
        Place(Tree, new(0, 0, 11));
        Place(Post, new(0, 0, 10)).Color = Color.Black;
        Place(Post, new(0, 0, 9)).Enabled = false;

        Draw();

        // A run names its mesh, the index of its first instance and their number: the posts are
        // instances 0 and 1, the tree is 2. The tree stands between the posts in depth and still
        // does not split them, and the disabled post leaves nothing.
        Assert.Equal([new MeshRun(Post, 0, 2), new MeshRun(Tree, 2, 1)], _picture.Opaque.Runs.ToArray());
        // Within the run the nearer comes first: the black post at Z 10 is instance 0, and the
        // shining one at Z 12 is instance 1 though it was placed earlier.
        Assert.Equal(Color.Black, _picture.Opaque.Instances[0].Tint);
        Assert.Equal(1f, _picture.Opaque.Instances[1].Shine);
    }

    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(10.5f, 10, true)]
    [InlineData(12, 10, false)]
    [InlineData(-12, 10, false)]
    [InlineData(0, -2, false)]
    [InlineData(0, 600, false)]
    public void Only_what_reaches_into_the_view_is_drawn(float x, float z, bool drawn)
    {
        // The post is drawn in view once before it moves, so a picture that kept to its old bounds
        // would fail. At Z 10 a post at X 10.5 has its near side at 10 and is drawn; at X 12 that
        // side is at 11.5 and it is not.
        var post = Place(Post, new(0, 0, 5));
        Draw();

        post.Transform.Position = new(x, 0, z);
        Draw();

        Assert.Equal(drawn ? 1 : 0, _picture.Opaque.Instances.Length);
    }

    // Above Low the scenery's shadows are cast by its own meshes, so only those may take them. A live shadow comes
    // from the mesh shown.
    [Theory]
    [InlineData(ShadowCaster.Moving, QualityLevel.Medium, true)]
    [InlineData(ShadowCaster.Moving, QualityLevel.High, true)]
    [InlineData(ShadowCaster.None, QualityLevel.Medium, true)]
    [InlineData(ShadowCaster.Scenery, QualityLevel.Low, true)]
    [InlineData(ShadowCaster.Scenery, QualityLevel.Medium, false)]
    [InlineData(ShadowCaster.Scenery, QualityLevel.High, false)]
    public void Far_off_the_simpler_mesh_is_shown_and_near_the_edge_each_keeps_the_one_it_had(
        ShadowCaster shadow, QualityLevel level, bool simpler)
    {
        Quality.Level = level;
        var post = Place(Post, new(0, 0, 5));
        (post.Distant, post.Shadow) = (Tree, shadow);
        // Live casters are expected for a moving mesh at High and for no other case.
        var castsLive = shadow == ShadowCaster.Moving && level == QualityLevel.High;

        // Depth 12.5 comes twice, once on the way out and once on the way back, and shows
        // whichever mesh was there before: Post first, Tree after 30. The sequence is lazy, so the
        // frames are drawn while the last assertion walks it; walking it a second time would draw
        // them again from another starting state.
        var shown = new[] { 5f, 12.5f, 30f, 12.5f, 5f }.Select(z =>
        {
            post.Transform.Position = new(0, 0, z);
            Draw();
            var shownMesh = Assert.Single(_picture.Opaque.Runs.ToArray()).Mesh;
            Assert.Equal(castsLive ? [shownMesh] : [], _picture.LiveCasters.Runs.ToArray().Select(run => run.Mesh));
            return shownMesh;
        });

        Assert.Equal(simpler ? [Post, Post, Tree, Tree, Post] : [Post, Post, Post, Post, Post], shown);
    }

    [Fact]
    public void A_wide_mesh_is_cut_into_pieces_and_only_those_in_view_are_drawn()
    {
        var ground = Ground(squares: 50, width: 60f);
        Assert.Equal(16, ground.Pieces.Count);
        // Compares the sorted triangles of the whole with those of the pieces, so a triangle lost,
        // doubled or moved by the cutting would show.
        Assert.Equal(Middles(ground), ground.Pieces.SelectMany(Middles).OrderBy(Key));
        Assert.Empty(Post.Pieces);
        // The same triangles with a bone pivot stay whole, so it is not size alone that decides.
        Assert.Empty(new Mesh([.. ground.Vertices], [.. ground.Indices]) { BonePivots = [Vector3.Zero] }.Pieces);

        Place(ground, new(0, -1, 0));
        Draw();

        // The camera stands in the middle and looks along +Z, so the half behind it is left out.
        var drawn = _picture.Opaque.Runs.ToArray().Select(run => run.Mesh).ToList();
        Assert.InRange(drawn.Count, 4, 8);
        Assert.All(drawn, mesh => Assert.Contains(mesh, ground.Pieces));
        Assert.All(drawn, mesh => Assert.True(mesh.Bounds.Max.Z > 0f));

        // Stands for each triangle by the sum of its corners, three times its middle. Dividing
        // would change nothing in the comparison.
        static IEnumerable<Vector3> Middles(Mesh mesh) => Enumerable.Range(0, mesh.Indices.Length / 3)
            .Select(i => mesh.Vertices[mesh.Indices[i * 3]].Position + mesh.Vertices[mesh.Indices[i * 3 + 1]].Position
                + mesh.Vertices[mesh.Indices[i * 3 + 2]].Position)
            .OrderBy(Key);

        // Vector3 has no order of its own, while a tuple compares part by part, which gives
        // OrderBy something to sort by.
        static (float, float, float) Key(Vector3 point) => (point.X, point.Y, point.Z);
    }

    [Fact]
    public void Transparent_meshes_go_back_to_front_across_meshes()
    {
        // Placed at 10, 30 and 20, so neither the order of placing nor that of the meshes gives
        // the expected one by chance.
        foreach (var (mesh, z) in new[] { (Post, 10), (Post, 30), (Tree, 20) })
            Place(mesh, new(0, 0, z)).Color = Color.White.WithAlpha(0.5f);

        Draw();

        // ToWorld holds its rows as vectors with the translation in W, so Z.W is the world Z of
        // the instance.
        Assert.Equal([30f, 20f, 10f], _picture.Transparent.Instances.ToArray().Select(instance => instance.ToWorld.Z.W));
        // Depth goes before batching here: the two posts become two runs, because the tree lies
        // between them.
        Assert.Equal([Post, Tree, Post], _picture.Transparent.Runs.ToArray().Select(run => run.Mesh));
    }

    // A solid thing faded out of the way shows only its nearest surface, drawn over what is see-through by nature
    // behind it; faded back to its full colour it is solid again.
    [Fact]
    public void A_faded_solid_is_drawn_apart_from_what_is_see_through_by_nature_and_back_to_front()
    {
        var glass = Place(Post, new(0, 0, 40));
        glass.Color = Color.White.WithAlpha(0.5f);
        var (stall, figure, gardener) = (Place(Tree, new(0, 0, 20)), Place(Post, new(0, 0, 30)), Place(Post, new(0, 0, 10)));
        foreach (var faded in new[] { stall, figure, gardener })
            faded.Fade(0.3f);

        Draw();

        Assert.Equal([40f], _picture.Transparent.Instances.ToArray().Select(instance => instance.ToWorld.Z.W));
        Assert.Equal([30f, 20f, 10f], _picture.Faded.Instances.ToArray().Select(instance => instance.ToWorld.Z.W));
        Assert.Equal([Post, Tree, Post], _picture.Faded.Runs.ToArray().Select(run => run.Mesh));
        // The fade arrives as the alpha of the tint, since the colour of these three is opaque.
        Assert.All(_picture.Faded.Instances.ToArray(), instance => Assert.Equal(0.3f, instance.Tint.A));

        stall.Fade(1f);
        Draw();

        Assert.Equal([Tree], _picture.Opaque.Runs.ToArray().Select(run => run.Mesh));
        Assert.Equal(2, _picture.Faded.Instances.Length);
    }

    [Fact]
    public void Each_creature_bends_about_the_pivots_of_its_own_bones()
    {
        var neck = new Vector3(0, 1, 0);
        // One pivot makes one bone, and the head transform of each creature drives it.
        var jointed = new Mesh(Post.Vertices.ToArray(), []) { BonePivots = [neck] };
        foreach (var (z, bow) in new[] { (20, 0), (10, 90) })
        {
            var creature = new SceneObject("Creature");
            var head = creature.AddChild("Head", neck).Transform;
            (creature.Transform.Position, head.LocalEulerAngles) = (new(0, 0, z), new(bow, 0, 0));
            creature.Add(new MeshRenderer { Mesh = jointed, Bones = [head] });
        }

        Draw();

        // The top of the post in the mesh's own space. W is 1 so that the dot products with the
        // bone's rows take in its translation.
        var crown = new Vector4(0, 2, 0, 1);
        var crowns = _picture.Opaque.Instances.ToArray()
            .Select(instance => _picture.Bones[(int)instance.FirstBone])
            .Select(bone => Vector2.Round(new Vector2(Vector4.Dot(bone.Y, crown), Vector4.Dot(bone.Z, crown))));
        // The crown is 1 above the neck. Bowed by 90 degrees at Z 10 it points forward, at height
        // 1 and Z 11; upright at Z 20 it stays at height 2. The nearer creature comes first, and
        // had both read the same bones the two results could not differ.
        Assert.Equal([new Vector2(1, 11), new Vector2(2, 20)], crowns);
    }

    [Theory]
    [InlineData(QualityLevel.Low, 2, 0, 0)]
    [InlineData(QualityLevel.Medium, 1, 2, 0)]
    [InlineData(QualityLevel.High, 0, 2, 2)]
    public void The_quality_decides_the_shadows_and_true_ones_also_fall_from_out_of_view(
        QualityLevel level, int blobs, int scenery, int live)
    {
        // The second pair stands just out of view on the sunny side, so its shadows fall into the picture.
        foreach (var x in new[] { 0, -13 })
        {
            Place(Tree, new(x, 0, 10)).Shadow = ShadowCaster.Scenery;
            Place(Post, new(x, 0, 8));
        }

        // At Low the tree and the post in view get blobs. Medium gives both trees true shadows,
        // which leaves the one post in view its blob, and High turns the two posts into live
        // casters.
        Quality.Level = level;
        Draw();
        Draw();

        // A blob is a quad of four corners.
        Assert.Equal(blobs, _picture.Blobs.Vertices.Length / 4);
        Assert.Equal(scenery, _picture.SceneryShadows.Casters.Instances.Length);
        Assert.Equal(live, _picture.LiveCasters.Instances.Length);
    }

    [Fact]
    public void The_shadows_of_the_scenery_are_kept_until_it_changes()
    {
        var tree = Place(Tree, new(0, 0, 10));
        tree.Shadow = ShadowCaster.Scenery;
        var ground = Place(Post, new(4, 0, 10));
        (ground.Shadow, ground.Still) = (ShadowCaster.None, true);
        // Sets the version that the first call of Renews compares with.
        Draw();

        // The ground only takes the light, so it is kept apart from what casts.
        Assert.Equal(1, _picture.SceneryShadows.Casters.Instances.Length);
        Assert.Equal(1, _picture.SceneryShadows.Ground.Instances.Length);
        // The camera stays turned round from here on, so the changes below have to count although
        // tree and ground are now behind it.
        Assert.False(Renews(() => Camera.Main!.Transform.EulerAngles = new(0, 180, 0)));
        // The new post is in view but no part of the scenery, so it leaves the kept shadows alone.
        Assert.False(Renews(() => Place(Post, new(0, 0, -5))));
        Assert.True(Renews(() => tree.Transform.Position += Vector3.Right));
        Assert.True(Renews(() => ground.Transform.Position += Vector3.Right));
        Assert.True(Renews(() => tree.Mesh = Post));
        Assert.False(Renews(() => WhileAt(QualityLevel.Low, () => { })));
        // A move made while Low was drawn has to be noticed on the return, whereas the same round
        // trip without a change, just above, renews nothing.
        Assert.True(Renews(() => WhileAt(QualityLevel.Low, () => tree.Transform.Position += Vector3.Right)));
        Assert.True(Renews(() => tree.SceneObject.SetActive(false)));

        // Drawn at a level without the scenery's shadows, and back.
        void WhileAt(QualityLevel level, Action change)
        {
            // Draws at the other level before and after the change. The former level is only put
            // back here; the Draw in Renews is the first to use it.
            var before = Quality.Level;
            Quality.Level = level;
            Draw();
            change();
            Draw();
            Quality.Level = before;
        }

        bool Renews(Action change)
        {
            // The version has to be read before the change and compared after a Draw, because it
            // is the frame that takes notice.
            var before = _picture.SceneryShadows.Version;
            change();
            Draw();
            return _picture.SceneryShadows.Version != before;
        }
    }

    // A level chosen in a menu is coming until it is set, and each picture tells the renderer so, which makes that
    // level's maps ready meanwhile. One filled as another level draws, as behind the loading cover, has none coming.
    [Fact]
    public void A_picture_tells_of_the_level_coming_until_that_is_set()
    {
        Quality.Level = QualityLevel.Low;
        Draw();
        Assert.Equal((QualityLevel.Low, QualityLevel.Low), (_picture.Quality, _picture.Coming));

        // A value beyond the highest level is taken as the highest, so the picture tells of High.
        Quality.Coming = (QualityLevel)7;
        Draw();
        Assert.Equal((QualityLevel.Low, QualityLevel.High), (_picture.Quality, _picture.Coming));
        // Filled as Medium, the picture names Medium twice, although High is still coming for the
        // game itself.
        _game.Host.Depict(_picture, QualityLevel.Medium);
        Assert.Equal((QualityLevel.Medium, QualityLevel.Medium), (_picture.Quality, _picture.Coming));

        // Setting any level ends the wait: High was coming, Medium is set, and nothing is coming
        // afterwards.
        Quality.Level = QualityLevel.Medium;
        Draw();
        Assert.Equal((QualityLevel.Medium, QualityLevel.Medium), (_picture.Quality, _picture.Coming));
    }

    // The renderer makes the coming level's shadow maps from the scenery's view of the pictures before it shows: that
    // view is the scenery as it is, also at a level that casts none of its own, or the maps are made again in the level's
    // first frame.
    [Fact]
    public void The_scenery_seen_while_a_level_with_its_shadows_is_coming_is_the_one_it_shows()
    {
        var tree = Place(Tree, new(0, 0, 10));
        tree.Shadow = ShadowCaster.Scenery;
        Quality.Level = QualityLevel.Medium;
        Draw();
        Quality.Level = QualityLevel.Low;
        Draw();
        // The tree moves while Low is drawn and nothing is coming, so the scenery seen at Medium
        // before no longer holds.
        tree.Transform.Position += Vector3.Right;
        Draw();

        Quality.Coming = QualityLevel.Medium;
        Draw();
        Draw();
        // Read after the coming level is announced and before it is set. If the first frame at
        // Medium renewed the scenery, the version would differ from this one.
        var prepared = _picture.SceneryShadows.Version;
        Quality.Level = QualityLevel.Medium;
        Draw();
        Assert.Equal(prepared, _picture.SceneryShadows.Version);
    }

    [Theory]
    [InlineData(null, 3f)]
    [InlineData(0.5f, 0.5f)]
    public void A_blob_lies_at_the_feet_unless_the_ground_is_further_down(float? ground, float height)
    {
        Quality.Level = QualityLevel.Low;
        // The post's origin, its feet, is at Y 3. Without a ground height the blob lies there, and
        // with 0.5 it drops to that; in both cases it floats 0.01 to 0.05 above.
        Place(Post, new(0, 3, 10)).GroundHeight = ground;

        Draw();

        Assert.InRange(_picture.Blobs.Vertices[0].Position.Y, height + 0.01f, height + 0.05f);
    }

    [Fact]
    public void Drawing_allocates_nothing()
    {
        // Mixes both meshes, three kinds of shadow and depths from 0 to 49 out of order, so
        // sorting and batching have real work in the frame measured.
        for (var i = 0; i < 200; i++)
            Place(i % 2 == 0 ? Post : Tree, new(0, 0, i * 7 % 50)).Shadow = (ShadowCaster)(i % 3);
        // The frames before the measured one let buffers grow to the size they need, so that only
        // a settled frame is counted.
        Draw();
        Draw();

        Assert.Equal(0, Allocations.Of(() => Draw()));
    }

    /// <summary>Flat squares of their own corners, as a faceted ground has, centred on the origin.</summary>
    private static Mesh Ground(int squares, float width)
    {
        // Counts the squares row by row: i % squares is the column and i / squares, a whole
        // division, the row. With 50 squares over 60 the step is 1.2, and square 51 is column 1 of
        // row 1 with its corner at (-28.8, 0, -28.8).
        var step = width / squares;
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        for (var i = 0; i < squares * squares; i++)
        {
            var corner = new Vector3(i % squares * step - width / 2, 0, i / squares * step - width / 2);
            // Has to be read before the four corners are added, as the indices count from it. The
            // two triangles share the diagonal from the first corner to the third and wind the
            // same way.
            var first = vertices.Count;
            indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
            foreach (var offset in new Vector3[] { new(0, 0, 0), new(step, 0, 0), new(step, 0, step), new(0, 0, step) })
                vertices.Add(new Vertex(corner + offset, Vector3.Up, 0));
        }

        return new Mesh([.. vertices], [.. indices]);
    }

    /// <summary>
    /// Two opposite corners are enough to give the mesh its bounds, with the feet at Y 0. It has no
    /// triangles.
    /// </summary>
    private static Mesh Standing(float width, float height) =>
        new([new(new(-width / 2, 0, -width / 2), Vector3.Up, 0), new(new(width / 2, height, width / 2), Vector3.Up, 0)], []);

    private static MeshRenderer Place(Mesh mesh, Vector3 position)
    {
        var thing = new SceneObject("Thing");
        thing.Transform.Position = position;
        return thing.Add(new MeshRenderer { Mesh = mesh });
    }

    /// <summary>
    /// Runs one frame into the picture and leaves the driver's clock alone, so tests here change
    /// things between frames and not over time.
    /// </summary>
    private void Draw() => _game.Host.RunFrame(_picture);
}
