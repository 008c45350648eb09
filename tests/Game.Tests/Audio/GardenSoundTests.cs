using Game.Scripts.Audio;
using QOR;
using QOR.Audio;
using SkrimboGarden.Content;
using static Game.Scripts.Audio.FXSoundNames;

namespace Game.Tests.Audio;

public sealed class GardenSoundTests
{
    [Fact]
    public void Each_step_of_play_makes_its_sounds()
    {
        using var game = Playthrough.NewGame();
        var player = game.Player;
        SoundsController.SetDebugEnabled(true);

        Hear(() => game.Press(Key.Space), Jump);
        Hear(() => game.RunFor(1.5), Landing);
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
        var recorder = new SoundRecorder();
        using var game = Playthrough.NewGame(recorder.Connect);
        game.FillBase();
        AudioController.SetStreamsVolume(StreamGroup.FX, 1f);
        AudioController.SetStreamsVolume(StreamGroup.MUSIC, 1f);

        var (peak, busiest) = (0f, 0);
        var all = new List<float>();
        for (var moment = 0; moment < 1200; moment++)
        {
            var r = recorder.Record(game, 0.05); all.AddRange(r);
            peak = MathF.Max(peak, r.Max(MathF.Abs));
            busiest = Math.Max(busiest, SoundsController.GetAllSound(StreamGroup.FX).Count);
        }
        Assert.Fail($"{peak} {busiest} rms {Math.Sqrt(all.Average(x => x * x))}");
    }
}
