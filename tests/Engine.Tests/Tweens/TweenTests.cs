/*
 * Checks where tweens and sequences leave their objects and which callbacks they make. Each test
 * builds its own GameDriver, starts a tween, then lets time pass with RunFor, RunFrames or
 * RunUntil. Changes made between those calls are what the next frame finds, which is how the tests
 * interfere midway.
 */
namespace Engine.Tests;

public sealed class TweenTests
{
    [Fact]
    public void A_delayed_tween_starts_from_where_the_object_then_is_and_ends_on_time()
    {
        using var game = GameDriver.Empty();
        var box = new SceneObject("Box").Transform;
        var done = 0;
        box.TweenLocalPosition(new(10, 0, 0), 1f).Eased(Ease.Linear).Delayed(0.5f).WhenDone(() => done++);

        game.RunFor(0.25);
        box.LocalPosition = new(6, 0, 0);
        game.RunFor(0.75);
        // Of the one second so far, half was delay and half was the tween's first half, so X is
        // midway from 6 to 10. A start taken at creation would give 5.
        Assert.Equal(8f, box.LocalPosition.X, tolerance: 0.01f);

        game.RunFor(0.5);
        Assert.Equal((10f, 1), (box.LocalPosition.X, done));
    }

    /// <summary>
    /// At 1.25 s the second pass is a quarter done: 25 when it starts over, 75 when it runs back
    /// from 100.
    /// </summary>
    [Theory]
    [InlineData(false, 25, 100)]
    [InlineData(true, 75, 0)]
    public void A_second_pass_starts_over_or_runs_back(bool backAndForth, int aQuarterIn, int atTheEnd)
    {
        using var game = GameDriver.Empty();
        var value = -1;
        var tween = Tween.Between(0, 100, 1f, next => value = next).Eased(Ease.Linear).Repeated(2, backAndForth);

        game.RunFor(1.25);
        Assert.Equal(aQuarterIn, value);
        game.RunUntil(() => !tween.IsAlive);
        Assert.Equal(atTheEnd, value);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(144)]
    public void A_repeated_sequence_keeps_its_order_at_any_frame_rate(int framesPerSecond)
    {
        using var game = GameDriver.Empty();
        game.FramesPerSecond = framesPerSecond;
        var box = new SceneObject("Box").Transform;
        var heard = new List<string>();
        // At 3 frames a second a frame lasts 0.33 s, longer than the move or the scaling, so
        // several steps fall due at once. The second "start at 0" holds only if the repeat puts
        // the box back from 1 before the call.
        var sequence = new TweenSequence()
            .ThenCall(() => heard.Add($"start at {box.LocalPosition.X}"))
            .Then(box.TweenLocalPosition(Vector3.UnitX, 0.2f))
            .With(box.TweenScale(Vector3.Zero, 0.3f))
            .ThenWait(0.1f)
            .ThenCall(() => heard.Add($"scale {box.LocalScale.X}"))
            .Repeated(2)
            .WhenDone(() => heard.Add("done"));

        game.RunUntil(() => !sequence.IsAlive);

        Assert.Equal(["start at 0", "scale 0", "start at 0", "scale 0", "done"], heard);
    }

    [Theory]
    [InlineData(false, 1f, "")]
    [InlineData(true, 3f, "done")]
    public void A_killed_sequence_never_makes_its_remaining_calls(bool complete, float scale, string expected)
    {
        using var game = GameDriver.Empty();
        var box = new SceneObject("Box").Transform;
        var heard = "";
        var sequence = new TweenSequence().Then(box.TweenScale(new(3), 1f)).ThenCall(() => heard += "call");
        sequence.WhenDone(() => heard += "done");

        // Completing jumps to the end scale and reports done, but skips the call; the two seconds
        // after would bring out a late one.
        sequence.Kill(complete);
        game.RunFor(2);

        Assert.Equal((scale, expected), (box.LocalScale.X, heard));
    }

    [Fact]
    public void Overlapping_punches_leave_the_scale_as_it_was()
    {
        using var game = GameDriver.Empty();
        var label = new SceneObject("Label").Transform;
        label.PunchScale(new(0.2f), 0.5f, swings: 5);
        game.RunFrames(3);
        Assert.Equal(1.2f, label.LocalScale.X, tolerance: 0.01f);

        // The first punch is still near 1.2 here; taking that for the resting scale would leave
        // the label too large.
        label.PunchScale(new(0.2f), 0.5f, swings: 5);
        game.RunFor(1);
        Assert.Equal(1f, label.LocalScale.X, tolerance: 1e-5f);
    }

    [Fact]
    public void Only_real_time_tweens_run_while_time_stands_still_and_pausing_all_stops_those_too()
    {
        using var game = GameDriver.Empty();
        var box = new SceneObject("Box").Transform;
        var scaled = box.TweenScale(Vector3.Zero, 1f);
        var real = box.TweenPosition(Vector3.UnitX, 1f).InRealTime();
        box.TweenTurn(Vector3.Up, 90f, 1f).Pause();
        Time.Scale = 0f;

        // The turn is left out because it was paused already, so resuming this list would not wake
        // it.
        Assert.Equal([scaled, real], Tweens.PauseAll());
        game.RunFor(2);
        Assert.Equal(Vector3.Zero, box.Position);

        scaled.Resume();
        real.Resume();
        game.RunFor(2);
        Assert.Equal((Vector3.UnitX, Vector3.One), (box.Position, box.LocalScale));
    }

    [Fact]
    public void A_tween_that_loses_its_object_or_fails_ends_unfinished_and_frees_whoever_awaits_it()
    {
        using var game = GameDriver.Empty();
        var box = new SceneObject("Box");
        var done = false;
        var orphan = box.Transform.TweenScale(Vector3.Zero, 1f).WhenDone(() => done = true).AsTask(CancellationToken.None);
        Tween.Between(0f, 1f, 1f, _ => throw new InvalidOperationException("Broken")).WhenDone(() => done = true);

        box.Destroy();
        game.RunFor(2);

        Assert.True(orphan.IsCompletedSuccessfully);
        Assert.False(done);
        // One error over two seconds of frames shows that the tween ended at its first throw.
        Assert.Equal(1, game.ExpectError("Broken"));
    }
}
