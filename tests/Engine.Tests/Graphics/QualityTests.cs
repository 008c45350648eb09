namespace Engine.Tests;

public sealed class QualityTests
{
    [Fact]
    public void Every_level_has_its_own_profile_and_each_does_no_less_than_the_one_below()
    {
        var levels = Enum.GetValues<QualityLevel>();
        Assert.Equal(levels, Quality.Profiles.Select(profile => profile.Level));
        Assert.Equal(levels.Length, Quality.Profiles.Select(profile => profile.TextKey).Distinct().Count());

        foreach (var (lower, higher) in Quality.Profiles.Zip(Quality.Profiles.Skip(1)))
        {
            Assert.True(higher.Smooth || !lower.Smooth, $"{higher.Level} is rougher than {lower.Level}");
            Assert.True(higher.SceneryShadows || !lower.SceneryShadows, $"{higher.Level} drops the scenery's shadows");
            Assert.True(higher.LiveShadows || !lower.LiveShadows, $"{higher.Level} drops the live shadows");
        }
    }

    // Each pair would draw a wrong picture: shadows on a mesh that did not cast them, a baked ground under live
    // shadows, or live shadows with no scenery's map to join.
    [Fact]
    public void No_profile_asks_for_what_cannot_go_together()
    {
        Assert.All(Quality.Profiles, profile =>
        {
            Assert.False(profile.CoarseProps && profile.SceneryShadows, $"{profile.Level}: coarse props with true shadows");
            Assert.False(profile.BakedSunOnSoftware && profile.LiveShadows, $"{profile.Level}: baked sun with live shadows");
            Assert.False(profile.LiveShadows && !profile.SceneryShadows, $"{profile.Level}: live shadows alone");
        });
    }
}
