/*
 * Covers helpers that work without a scene: time stamps, reward lists and the length of particle
 * effects. The time tests pass an invented time zone to BareRun, since GUtils converts to the zone
 * of the current run; this keeps the results independent of the machine.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Tests;

public class UtilityTests
{
    /// <summary>
    /// 86400 seconds are one day after the epoch, which is 09:00 on 2 January in a zone nine hours
    /// ahead. The fraction is dropped, not rounded. A decimal comma, an empty text or a moment
    /// beyond the range of DateTime makes the reading fail.
    /// </summary>
    [Theory]
    [InlineData("86400.999", "1970-01-02T09:00:00")]
    [InlineData("86400", "1970-01-02T09:00:00")]
    [InlineData("", null)]
    [InlineData("86400,5", null)]
    [InlineData("999999999999999.0", null)]
    public void A_time_stamp_is_whole_seconds_in_the_local_zone(string stamp, string? local)
    {
        using var game = new BareRun(zone: TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null));
        Assert.Equal(local, GUtils.TryGetTime(stamp, out var time) ? GUtils.ToSavedText(time) : null);
    }

    // Adding the seconds to the epoch's local time would keep the winter offset all year, and move the day's turn by an hour in summer.
    [Theory]
    [InlineData(1, "2026-01-01T01:00:00")]
    [InlineData(7, "2026-07-01T02:00:00")]
    public void A_time_stamp_takes_the_offset_of_its_own_date(int month, string local)
    {
        // Summer time runs from 29 March, 02:00, to 25 October, 03:00, and adds one hour to a base
        // offset of one. Midnight UTC is therefore 01:00 in January and 02:00 in July.
        var summer = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new(1, 1, 1, 2, 0, 0), 3, 29);
        var winter = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new(1, 1, 1, 3, 0, 0), 10, 25);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1), summer, winter);
        using var game = new BareRun(zone: TimeZoneInfo.CreateCustomTimeZone("Summery", TimeSpan.FromHours(1), null, null, null, [rule]));
        long seconds = new DateTimeOffset(2026, month, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

        Assert.Equal(local, GUtils.ToSavedText(GUtils.GetTime($"{seconds}.25")));
    }

    [Fact]
    public void A_reward_list_may_have_weights_and_a_ragged_end_but_no_half_entry()
    {
        // The weight may be left out, as in the first entry. The last semicolon and the carriage
        // return behind it add no entry.
        Assert.Equal([new(1, 50), new(201, 2, 30)], Reward.ParseList("1,50;201,2,30;\r"));
        Assert.Empty(Reward.ParseList(null));
        // An entry with an item but no count is an error and is not skipped.
        Assert.Throws<FormatException>(() => Reward.ParseList("1,50;201"));
    }

    [Fact]
    public void An_effect_lasts_as_long_as_its_longest_part_unless_one_loops()
    {
        using var game = new BareRun();
        // The first child lasts 1 + 0.5 = 1.5, longer than the second. The outer effect loops, and
        // its own settings count only with isParent, where the result is -1 for endless.
        var effect = new Particles(new() { Loops = true }).Holding(
            new Particles(new() { Duration = 1, Lifetime = 0.5f }), new Particles(new() { Lifetime = 1 }));

        Assert.Equal(-1, GUtils.ParticleSystemLength(effect, isParent: true));
        Assert.Equal(1.5f, GUtils.ParticleSystemLength(effect, isParent: false));
    }
}
