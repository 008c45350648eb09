/*
 * Checks particles, world lines and trails by their counts and by the corners they leave in the
 * picture. Draw moves the clock on and runs frames into the picture, and Corners reads the last of
 * them. RunFor and RunFrames let time pass without filling this picture, so a Draw has to come
 * before Corners or the runs are read.
 */
namespace Engine.Tests;

public sealed class EffectTests
{
    private readonly DrawList _picture = new();

    [Fact]
    public void A_reused_burst_appears_once_where_it_was_moved_to_and_reports_when_its_children_are_done_too()
    {
        using var game = GameWithCamera();
        var hit = new SceneObject("Hit");
        hit.AddChild("Smoke").Add(new ParticleEmitter { Style = new() { Burst = 2, Lifetime = (1f, 1f) } });
        var emitter = hit.Add(new ParticleEmitter { Style = new() { Burst = 5, Lifetime = (0.2f, 0.2f) } });
        var stops = 0;
        emitter.Stopped += () => stops++;
        game.RunFrames();

        // Reuses the burst as a pool would: cleared, played, moved and played again. The second
        // Play must not add another five, and the burst must appear where the object stands when
        // drawn, not where it was first played.
        emitter.Stop(clear: true);
        emitter.Play();
        hit.Transform.Position = new(9, 0, 0);
        emitter.Play();
        Draw(game);
        // Five quads of its own and two from the smoke, which started along with its parent, all
        // in one run.
        Assert.Equal(7, Assert.Single(_picture.Effects.Runs.ToArray()).QuadCount);
        Assert.All(Corners(), corner => Assert.InRange(corner.X, 8.5f, 9.5f));

        // The emitter's own particles live 0.2 s and are gone, but the smoke lives 1 s, so Stopped
        // has to wait. The Stop that cleared the burst earlier raised nothing either.
        game.RunFor(0.5);
        Assert.Equal(0, stops);
        game.RunFor(2);
        Assert.Equal(1, stops);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(240)]
    public void A_stream_gives_the_same_number_at_any_frame_rate_and_leaves_the_game_s_randomness_alone(int framesPerSecond)
    {
        using var game = GameDriver.Empty(platform => platform with { Seed = 7 });
        game.FramesPerSecond = framesPerSecond;
        // 25 a second for 1.1 s makes 27.5, of which 27 are whole. They live at least 5 s, so
        // after 2 s none has died and the count is the number given out.
        var style = new ParticleStyle { Rate = 25f, Duration = 1.1f, Lifetime = (5f, 6f) };
        var emitter = new SceneObject("Fountain").Add(new ParticleEmitter { Style = style });

        game.RunFor(2);

        Assert.Equal(27, emitter.ParticleCount);
        // The first value of a new sequence with the same seed is still the next one of Rng, so
        // the emitter took none from it.
        Assert.Equal(new RandomSequence(7).Value(), Rng.Value());
    }

    [Fact]
    public void Arrows_cover_a_line_from_end_to_end_even_with_a_repeated_point()
    {
        using var game = GameWithCamera();
        var line = new SceneObject("Path").Add(new WorldLine { Look = EffectLook.Arrow, Width = 1f, LiesFlat = true });
        line.Points.AddRange([Vector3.Zero, Vector3.Zero, new(3, 0, 0)]);
        // Arrows are 1 long here. Shifted by 0.25 they meet at 0.75, 1.75 and 2.75, and the ones
        // at the ends are cut off at 0 and 3.
        line.PatternOffset = 0.25f;

        Draw(game);

        Assert.Equal([0f, 0.75f, 1.75f, 2.75f, 3f], Corners().Select(corner => MathF.Round(corner.X, 3)).Distinct().Order());
    }

    [Fact]
    public void A_disabled_trail_runs_out_while_a_deactivated_one_goes_at_once()
    {
        using var game = GameWithCamera();
        var trail = new SceneObject("Runner").Add<Trail>();
        // Moves 5 units a second, so there is a trail to see once a second has passed.
        trail.Transform.TweenPosition(new(50, 0, 0), 10f);
        game.RunFor(1);

        trail.Enabled = false;
        Draw(game);
        Assert.NotEmpty(Corners());
        game.RunFor(0.5);
        Draw(game);
        Assert.Empty(Corners());

        trail.Enabled = true;
        game.RunFor(1);
        trail.SceneObject.SetActive(false);
        Draw(game);
        Assert.Empty(Corners());
    }

    [Fact]
    public void A_frame_of_tweens_animation_and_effects_allocates_nothing()
    {
        using var game = GameWithCamera();
        var comet = new SceneObject("Comet");
        var wobble = new ClipBuilder("Wobble", 0.5f, loops: true).Sway("", new(0, 0, 20)).Event(0.5f, "Turn").Build();
        comet.Add(new Animator { Graph = AnimationGraph.Of(wobble) });
        comet.Add(new ParticleEmitter { Style = new() { Rate = 20f } });
        comet.Add<Trail>().Transform.TweenPosition(new(5, 0, 0), 1f).Endless(backAndForth: true);
        comet.Add(new WorldLine { Look = EffectLook.Dash, ScrollSpeed = 1f }).Points.AddRange([Vector3.Zero, Vector3.One]);
        // Runs long enough for buffers to grow and for clip, event and tween to come round, so
        // that the frames measured next are settled ones.
        Draw(game, frames: 300);

        Assert.Equal(0, Allocations.Of(() => Draw(game, frames: 120)));
    }

    private static GameDriver GameWithCamera()
    {
        var game = GameDriver.Empty();
        new SceneObject("Camera").Add<Camera>().Transform.Position = new(0, 2, -20);
        return game;
    }

    private void Draw(GameDriver game, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The clock is moved by hand because the host is called directly; without this no time
            // would pass between the frames.
            game.Clock.Advance(1.0 / game.FramesPerSecond);
            game.Host.RunFrame(_picture);
        }
    }

    private Vector3[] Corners() => [.. _picture.Effects.Vertices.ToArray().Select(vertex => vertex.Position)];
}
