/*
 * Tests the stored form of the player record and what becomes of it across restarts, changes of
 * culture, damage and a changed cipher key. Each test writes through `MgrUser` or straight into
 * the preferences, then starts a new run on the same preferences and looks at the static `Player`,
 * which by then belongs to that new run. `Player.Recovery` tells whether the record was read
 * normally, restored from an earlier good one, or lost.
 */
using System.Globalization;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;
using static Pellomira.Game.Foundation.Constant.Prefs;

namespace Pellomira.Game.Tests;

public sealed class UserRecordTests : IDisposable
{
    /// <summary>
    /// The base row with id 7; other rows are copies made with `with`, so they differ in the named
    /// fields alone.
    /// </summary>
    static readonly GQuest Quest = new(7, 1, 1, 2, 1, (int)ConditionType.Win, 0, 3, "QuestWin", 1, 50, 60, 100, 1, 0);

    readonly BareRun game = new();

    static MgrUser Player => MgrUser.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The comparison is by text, so the order of the keys counts as well as their names and
    /// defaults. Removing the line endings joins the wrapped lines into the single line that
    /// `Write` produces.
    /// </summary>
    [Fact]
    public void The_saved_form_has_every_key_in_its_place() => Assert.Equal(
        """
        {"ID":"","username":"","nickname":"GUEST","avator":"","LevelStatusList":[],"ItemInfos":[],"ChapterRewardInfos":[],
        "mCoinNum":0,"mEndlessNum":0,"mCurLevel":1,"mCurIsland":1,"GuideInfos":[],
        "MiniGData":{"isPause":false,"remainSteps":0,"vedioTime":0,"elementsList":[]},"Pets":[],"DailyRewards":[],"DailyQuest":[],
        "DailyCompleteQuest":[],"CompleteBuyActivity":[],"InvalidActivity":[],"AutoOpenActivity":[],"sumGameCount":0,
        "LevelFailedList":[],"vitality":{"siginVitality":0,"levelVitality":0,"propVitality":0,"payVatality":0},"GetVitalityReward":[],
        "PurchaseCount":[],"FirstRechangeList":[],"ReceiveFirstRechangeList":[],"noScreenADTimes":0,"noADTimes":0}
        """.ReplaceLineEndings(""),
        UserJson.Write(new User()));

    /// <summary>
    /// The cultures differ where formatting tends to break: Swedish has its own minus sign, Thai
    /// and Saudi Arabian use other calendars, and German orders dates differently. A date and two
    /// negative numbers are therefore saved under one and read under another.
    /// </summary>
    [Theory]
    [InlineData("sv-SE", "ar-SA")]
    [InlineData("th-TH", "de-DE")]
    public void What_is_saved_under_one_culture_reads_the_same_under_another(string first, string second)
    {
        var (culture, given) = (CultureInfo.CurrentCulture, new DateTime(2030, 2, 3, 16, 5, 6));
        try
        {
            CultureInfo.CurrentCulture = new(first);
            var quest = new DailyQuest(Quest);
            quest.SetDateTime(given);
            Player.SetNewQuest(quest);
            Player.NonoScreenADTimes = -1;
            GUtils.SetProfileInt("debt", -12345);

            CultureInfo.CurrentCulture = new(second);
            using var restarted = game.Restart();
            Assert.Equal((given, -1, -12345), (Player.GetAllQuest[0].GivenAt, Player.NonoScreenADTimes, GUtils.GetProfileInt("debt")));
        }
        finally
        {
            // The culture outlives the test body, so it is put back even if an assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_restart_does_not_forget_which_quests_were_given_or_completed()
    {
        Player.SetNewQuest(new(Quest));
        Player.AddDailyCompleteQuest(new(Quest with { id = 8 }));

        using var restarted = game.Restart();
        GQuest[] rows = [Quest, Quest with { id = 8 }, Quest with { id = 9, openLimit = 2 }, Quest with { id = 10 }];
        // True means that the quest may still be given. Row 7 is already held, 8 is completed, 9
        // is barred by its `openLimit` of 2, and 10 alone remains.
        Assert.Equal([false, false, false, true], rows.Select(row => Player.IsCompleteQuestContains(new(row))));

        // Giving the same quest again leaves one entry, and removal works with a newly built
        // object, so quests are matched by content and not by reference.
        Player.SetNewQuest(new(Quest));
        Assert.Single(Player.GetAllQuest);
        Player.RemoveQuestById(new(Quest));
        Assert.Empty(Player.GetAllQuest);
    }

    /// <summary>
    /// The damage reaches different depths: text that cannot be deciphered, JSON cut short, and
    /// valid JSON with null where the record, a list or an entry is needed.
    /// </summary>
    [Theory]
    [InlineData(false, "no cipher text")]
    [InlineData(true, """{"mCoinNum":12""")]
    [InlineData(true, "null")]
    [InlineData(true, """{"Pets":null}""")]
    [InlineData(true, """{"LevelStatusList":[null]}""")]
    public void An_unreadable_record_is_set_aside_and_the_last_good_one_takes_over(bool isEnciphered, string text)
    {
        Player.SetCoinNum(777);
        var damaged = isEnciphered ? DESDecder.DES.StringEncoder(text) : text;
        // Written straight into the preferences, past the code that saves and enciphers, so the
        // good record with 777 coins stays behind as the fallback.
        game.Preferences.SetString(CUR_USER, damaged);

        using (game.Restart())
            Assert.Equal((SaveRecovery.Restored, 777), (Player.Recovery, Player.GetCoinNum()));
        // The second restart reports no recovery, which shows that the first one wrote the
        // restored record back.
        using (game.Restart())
            Assert.Equal((SaveRecovery.None, 777), (Player.Recovery, Player.GetCoinNum()));
        Assert.Equal(damaged, game.Preferences.GetString("cur_user_damaged_1"));
    }

    [Fact]
    public void A_record_under_the_other_cipher_key_is_kept_and_its_loss_is_not_silent()
    {
        Player.SetCoinNum(777);
        var stored = game.Preferences.GetString(CUR_USER);

        // The same preferences under a different key: neither the record nor an earlier copy can
        // be read, so the player starts with the configured gold. The old cipher text is kept
        // unchanged under the damaged key.
        using var restarted = new BareRun(game.Preferences, BareRun.ShippedSettings with { PublishCipherKey = "0therKey" });
        Assert.Equal(SaveRecovery.Lost, Player.Recovery);
        Assert.Equal(GameDataMgr.Instance.Config.GetIntValue(ConfigKey.NewRoleGold), Player.GetCoinNum());
        Assert.Equal(stored, game.Preferences.GetString("cur_user_damaged_1"));
    }
}
