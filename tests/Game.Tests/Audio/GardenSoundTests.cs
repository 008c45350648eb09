/*
 * Drives whole games and checks the audio they give off, by the log in one test and by the
 * recorded mix in another. The first reads the log entries that each step of play adds. The second
 * fills the base, records short moments while asking for a coin sound after each, then measures
 * loudness, peak and refusals. The last passes a computed mix straight to the limiter and shares
 * with the second the count of flattened stretches.
 */
using Game.Scripts.Audio;
using QOR.Audio;
using static Game.Scripts.Audio.FXSoundNames;

namespace Game.Tests.Audio;

public sealed class GardenSoundTests
{
    [Fact]
    public void Each_step_of_play_makes_its_sounds()
    {
        using var game = Playthrough.NewGame();
        var player = game.Player;
        player.Wait(1);
        // Hear knows sounds by their log messages, so debugging is switched on before the first
        // step that is checked.
        SoundsController.SetDebugEnabled(true);

        game.Press(Key.Space);
        Hear(() => game.RunFor(1.5), Jump, Landing);
        Hear(() => player.OpenSeedShop(), StepLoop, OpenUIPanel);
        Hear(() => player.Buy("Radish Seed"), BuySeeds, CloseUIPanel);
        Hear(() => player.Plant("Radish Seed"), ChoiceSubject, PutPlant);
        Hear(() => game.RunUntil(() => player.Owned(ItemType.SlotSkrimbo) is not [], seconds: 180),
            PlantFinished, SkrimboSpawn, PlantAttack, DamageIn, SkrimboDeath);
        Hear(() => player.Place(player.Owned(ItemType.SlotSkrimbo)[0].Id), PutSkrimbo);
        player.Wait(2);
        Hear(() => player.Collect(player.Pedestals[0]), MoneyIn);

        void Hear(Action step, params string[] sounds)
        {
            // Only entries added during the step count, so a sound logged earlier cannot satisfy a
            // later step. Order and further sounds are not checked.
            var before = game.LogEntries.Count;
            step();
            var heard = game.LogEntries.Skip(before).Select(entry => entry.Message).ToList();
            Assert.All(sounds, sound => Assert.Contains($"Played sound {sound} as default", heard));
        }
    }

    [Theory]
    [InlineData(0.5f, -25f, -18f)]
    [InlineData(1f, -19f, -10f)]
    public void A_full_base_is_heard_well_never_clips_and_leaves_room_for_the_players_own_sounds(
        float sliders, float quietest, float loudest)
    {
        const int Moments = 200;
        var recorder = new SoundRecorder();
        using var game = Playthrough.NewGame(recorder.Connect);
        game.FillBase();
        game.Get<ISettingService>().SetMusicVolume(sliders);
        game.Get<ISettingService>().SetEffectVolume(sliders);

        game.RunUntil(() => SoundsController.GetAllSound(StreamGroup.FX).Exists(sound => sound.Name == PlantAttack));
        recorder.RecordStall(game, 1);

        var (heard, refused) = (new List<float>(), 0);
        for (var moment = 0; moment < Moments; moment++)
        {
            heard.AddRange(recorder.Record(game, 0.05));
            // The coin sound is only a probe: it is released before the game runs on, and a handle
            // that is not playing counts as refused. Of 200 tries, 200 / 20 = 10 may be refused.
            var coins = SoundsController.PlaySound(MoneyIn);
            refused += coins.IsPlaying ? 0 : 1;
            coins.Release();
        }

        // Ten times the logarithm of the mean square is the level in decibels: an even 0.1 gives
        // 10 × log10(0.01) = -20, inside the first row's range.
        var rms = 10f * MathF.Log10(heard.Average(sample => sample * sample));
        Assert.InRange(rms, quietest, loudest);
        Assert.InRange(heard.Max(MathF.Abs), 0.1f, 0.891f);
        Assert.InRange(refused, 0, Moments / 20);
        Assert.Equal(0, HeldAtTheCeiling(heard));
    }

    [Fact]
    public void A_sudden_crowd_of_low_sounds_is_pressed_down_before_its_crests_reach_the_ceiling()
    {
        // A thump each fifth of a second over a quiet tune, a low swing that starts at its crest and dies away: the
        // crowd of a full garden with both sliders at the top.
        var mix = new StereoSample[AudioClip.SampleRate];
        for (var i = 0; i < mix.Length; i++)
        {
            var time = i / (float)AudioClip.SampleRate;
            // Restarts at zero every 0.2 seconds, where the cosine is 1, so each thump leaps to
            // 2.5 at once and has sunk to about 0.92 after 0.06 seconds.
            var since = time % 0.2f;
            var swing = 0.3f * MathF.Sin(2f * MathF.PI * 440f * time)
                + 2.5f * MathF.Cos(2f * MathF.PI * 70f * since) * MathF.Exp(-since / 0.06f);
            mix[i] = new StereoSample(swing, swing);
        }

        new Limiter().Apply(mix);

        Assert.Equal(0, HeldAtTheCeiling([.. mix.Select(sample => sample.Left)]));
    }

    // Stretches of three samples or more in a row pressed flat against the limiter's ceiling: what a listener hears
    // as a mix overdriven.
    private static int HeldAtTheCeiling(List<float> heard)
    {
        var (stretches, length) = (0, 0);
        // The added zero closes a stretch that lasts to the final sample, which would otherwise go
        // uncounted.
        foreach (var sample in heard.Append(0f))
        {
            if (MathF.Abs(sample) >= 0.84f)
                length++;
            else
                (stretches, length) = (stretches + (length >= 3 ? 1 : 0), 0);
        }

        return stretches;
    }
}
