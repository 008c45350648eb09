/*
 * Checks small helpers by worked examples: number and time formats, ranges, sequences, flags,
 * searches through the scene tree, a bone follower and a validator. The formatting, range and
 * sequence tests are plain calls. Those that touch scene objects or expect logged errors first
 * create an empty GameDriver, and the follower also needs frames to run before it acts.
 */
using System.Globalization;
using Game.Scripts.DataTypes;
using Game.Scripts.Extensions;

namespace Game.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// Digits are cut and not rounded: 1,099 gives 1.0 and so 1K, and 999,999 stays 999.9K instead
    /// of becoming 1000K. Negative numbers are written out whole. The expected texts use a point,
    /// which is replaced by the decimal separator of the current culture.
    /// </summary>
    [Theory]
    [InlineData(-5_000, "-5000")]
    [InlineData(999, "999")]
    [InlineData(1_099, "1K")]
    [InlineData(4_100, "4.1K")]
    [InlineData(12_399, "12.3K")]
    [InlineData(999_999, "999.9K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(999_999_999, "999.9M")]
    [InlineData(int.MaxValue, "2.1B")]
    public void Large_numbers_are_cut_to_one_decimal_and_a_suffix(int value, string text) =>
        Assert.Equal(text.Replace(".", NumberFormatInfo.CurrentInfo.NumberDecimalSeparator), NumberFormatter.Format(value));

    /// <summary>
    /// Fractions are dropped, so 59.6 reads as 59. The formats differ from an hour up: 3,725 s is 1
    /// h 2 min 5 s, or 62:05 in minutes. At 93,600 s, which is 26 h, the TimeSpan form drops the
    /// whole day and shows 02.
    /// </summary>
    [Theory]
    [InlineData(59.6f, "00:59", "00:59", "00:59", "00:00:59")]
    [InlineData(3_599f, "59:59", "59:59", "59:59", "00:59:59")]
    [InlineData(3_725f, "01:02:05", "01:02:05", "62:05", "01:02:05")]
    [InlineData(93_600f, "26:00:00", "02:00:00", "1560:00", "26:00:00")]
    public void Times_read_as_clocks(float seconds, string timer, string span, string minutes, string full)
    {
        Assert.Equal(timer, seconds.FormatTime());
        Assert.Equal(span, TimeSpan.FromSeconds(seconds).FormatTime());
        Assert.Equal(minutes, seconds.SecondsToMinutesSecondsTimeStringFormat());
        Assert.Equal(full, seconds.SecondsToFullTimeStringFormat());
    }

    /// <summary>
    /// Within a normal range the share is (value - min) / (max - min), so 2.5 of 0 to 10 gives
    /// 0.25, and 12 is capped at 1. An empty or inverted range gives 1 from min upwards; of the
    /// range from 10 to 0, 10 gives 1 and 2.5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 5f, 1f)]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(0f, 10f, 12f, 1f)]
    [InlineData(10f, 0f, 12f, 1f)]
    [InlineData(10f, 0f, 2.5f, 0f)]
    [InlineData(10f, 0f, 10f, 1f)]
    public void A_delta_is_the_share_of_the_range_passed_and_an_inverted_range_only_tells_if_its_start_is_reached(
        float min, float max, float value, float delta) =>
        Assert.Equal(delta, new FloatRange(min, max).GetDelta(value), tolerance: 1e-6);

    [Fact]
    public void Sequences_go_round_and_flags_need_only_one_common_bit()
    {
        string[] letters = ["A", "B", "C"];
        var index = 2;

        // A is followed by B, the last letter wraps to the first, and X, which is not in the list,
        // also gives the first.
        Assert.Equal(["B", "A", "A"], new[] { "A", "C", "X" }.Select(letters.GetNextOrFirst));
        // The tuple is evaluated from left to right, so index is read after GetNext has moved it
        // from 2 round to 0.
        Assert.Equal(("A", 0), (letters.GetNext(ref index), index));
        // Called by its class name because the built-in Enum.HasFlag would win as an instance
        // method, and that one asks for all the bits.
        Assert.True(EnumFlagExtensions.HasFlag(ItemType.Plant, ItemType.Plant | ItemType.Tool));
        Assert.Equal(ItemType.Tool, ItemType.Plant.AddFlag(ItemType.Weapon).ToggleFlag(ItemType.Tool).RemoveFlag((ItemType)3));
    }

    [Fact]
    public void Searches_go_depth_first_and_look_at_the_root_last()
    {
        using var game = GameDriver.Empty();
        var root = new SceneObject("Root");
        // A1 is switched off and must still be found. With multiple set to false, the search
        // returns A but not the A1 beneath it.
        root.AddChild("A").AddChild("A1").SetActive(false);
        root.AddChild("B");

        Assert.Equal(["A", "A1", "B", "Root"], Names(findInMain: true, multiple: true));
        Assert.Equal(["A", "B"], Names(findInMain: false, multiple: false));

        var marker = root.AddChild("Elsewhere").Add<SpawnMarker>();
        // The marker sits on a child, so the reference must be replaced by a component on the root
        // itself, which is created since the root has none.
        root.Transform.ValidateComponent(ref marker, createIfNull: true);
        Assert.Same(root.Get<SpawnMarker>(), marker);

        IEnumerable<string> Names(bool findInMain, bool multiple) =>
            root.Transform.FindAllComponentsInChildren<Transform>(findInMain, multiple).Select(found => found.SceneObject.Name);
    }

    [Fact]
    public void A_follower_keeps_its_pose_relative_to_the_bone()
    {
        using var game = GameDriver.Empty();
        var bone = new SceneObject("Bone").Transform;
        var mesh = new SceneObject("Mesh", new Transform { LocalPosition = Vector3.Forward });
        mesh.Add(new BoneFollower { Bone = bone, FollowScale = false });
        // Lets the follower take its offset from the bone, one unit forward, before the bone
        // moves.
        game.RunFrames();

        bone.ApplyDataAsLocal(new TransformData(Vector3.Up, new Vector3(0f, 90f, 0f), new Vector3(2f)));
        game.RunFrames();

        // Turned by 90 degrees, the forward offset points right, and the bone has risen by 1,
        // which gives (1, 1, 0). With FollowScale off, the bone's scale of 2 stretches neither the
        // offset nor the mesh.
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 0f), mesh.Transform.Position) < 1e-4f);
        Assert.Equal(90f, mesh.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(Vector3.One, mesh.Transform.LocalScale);
    }

    [Fact]
    public void The_validator_reports_every_gap()
    {
        using var game = GameDriver.Empty();

        Assert.True(SimpleValidator.Validate(new Sign("Seeds", "Fresh")));
        // A title of only spaces counts as empty, and a null note as not filled in. Both errors
        // are expected, so the validator may not stop at the first gap.
        Assert.False(SimpleValidator.Validate(new Sign(" ", null)));

        game.ExpectError("Sign.Title пустая строка");
        game.ExpectError("Sign.Note не заполнено");
    }

    private sealed record Sign(string? Title, string? Note);
}
