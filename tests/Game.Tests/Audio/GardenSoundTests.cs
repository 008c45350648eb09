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
            var before = game.LogEntries.Count;
            step();
            var heard = game.LogEntries.Skip(before).Select(entry => entry.Message).ToList();
            Assert.All(sounds, sound => Assert.Contains($"Played sound {sound} as default", heard));
        }
    }

    [Fact]
    public void A_full_base_at_full_volume_leaves_room_in_the_mix_and_for_the_players_own_sounds()
    {
        const int Moments = 200;
        var recorder = new SoundRecorder();
        using var game = Playthrough.NewGame(recorder.Connect);
        game.FillBase();
        AudioController.SetStreamsVolume(StreamGroup.FX, 1f);
        AudioController.SetStreamsVolume(StreamGroup.MUSIC, 1f);

        game.RunUntil(() => SoundsController.GetAllSound(StreamGroup.FX).Exists(sound => sound.Name == PlantAttack));
        recorder.RecordStall(game, 1);

        var (peak, refused) = (0f, 0);
        for (var moment = 0; moment < Moments; moment++)
        {
            peak = MathF.Max(peak, recorder.Record(game, 0.05).Max(MathF.Abs));
            var coins = SoundsController.PlaySound(MoneyIn);
            refused += coins.IsPlaying ? 0 : 1;
            coins.Release();
        }

        // The limiter would hold the peak at 0.95.
        Assert.InRange(peak, 0.1f, 0.9f);
        Assert.InRange(refused, 0, Moments / 20);
    }
}
