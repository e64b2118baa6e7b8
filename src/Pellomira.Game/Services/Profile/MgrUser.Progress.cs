/*
 * Keeps what the player has reached: stars, chests, failures, guides, endless tries and the mini
 * game. Nearly all of it sits in the User record, which is changed in memory and then saved whole,
 * while many setters also upload the changed entry. The highest unlocked level is the exception:
 * it is a preference of its own, outside the record. A won level enters through
 * GameLevelCleanSuccess, which stores the stars, unlocks the next level and grants vitality. That
 * first step also creates the level's status entry, which the special reward needs.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

// Levels, islands, guides, endless mode and the mini game.
public sealed partial class MgrUser
{
    /// <summary>The highest level unlocked. Every feature unlocks by it.</summary>
    public int GetLastLeve() => Math.Max(GUtils.GetProfileInt(Constant.Prefs.CUR_USER_LAST_LEVEL, 1), 1);

    /// <summary>Only ever raises it.</summary>
    public void SetLastLevel(int value)
    {
        if (value > GetLastLeve())
            GUtils.SetProfileInt(Constant.Prefs.CUR_USER_LAST_LEVEL, value);
    }

    public void openAllLevel()
    {
        // The row count is taken as a level number: with 200 rows, level 200 becomes the highest
        // unlocked, unless a higher one already is.
        SetLastLevel(GameDataMgr.Instance.CopyDataList.Count);
        SaveGameData();
    }

    public int GetSelectedLevel() => Math.Max(User.CurLevel, 1);

    /// <summary>A level that is still locked selects the highest one unlocked.</summary>
    public void SetSelectedLevel(int level)
    {
        // Sets the session's copy and the saved one together. Only the upper bound is applied
        // here; GetSelectedLevel applies the lower one when it reads.
        GameData.Instance.levelIndex = User.CurLevel = Math.Min(level, GetLastLeve());
        SaveGameData();
    }

    public int GetSelectedIsland() => Math.Max(User.CurIsland, 1);

    public void SetSelectedIsland(int island)
    {
        GameData.Instance.selectedIsland = User.CurIsland = island;
        SaveGameData();
        UploadValue(nameof(User.CurIsland), island);
    }

    public int GetAllStarNum() => User.LevelStatusList.Sum(status => status.StarNum);

    public int GetStarOfLevel(int level) => StatusOf(level)?.StarNum ?? 0;

    /// <summary>Keeps the best result.</summary>
    public void SetStarForLevel(int level, int starnum)
    {
        // A level without an entry gets one even for 0 stars. With 2 stars stored, a 3 replaces
        // them and is uploaded, while a 2 or a 1 changes nothing.
        if (StatusOf(level) is not { } best || best.StarNum < starnum)
        {
            var status = FindOrAdd(User.LevelStatusList, entry => entry.Level == level, new() { Level = level, IsLocked = 0 });
            status.StarNum = starnum;
            UploadEntry(nameof(User.LevelStatusList), level, status);
        }

        SaveGameData();
    }

    public void GameLevelCleanSuccess(int starNum, int level)
    {
        SetStarForLevel(level, starNum);
        // Winning level 7 unlocks 8. Replaying level 3 then unlocks nothing, because SetLastLevel
        // ignores lower values.
        SetLastLevel(level + 1);
        AddLevelVitality();
    }

    public void AddGameCount()
    {
        User.sumGameCount++;
        SaveGameData();
    }

    public bool GetSpecialRewardStatus(int level) => StatusOf(level)?.isReward == 1;

    public void SetSpecialRewardStatus(int level, bool gotit)
    {
        // Entries are created by SetStarForLevel, so the stars must be stored before a reward can
        // be marked; otherwise this logs an error and changes nothing.
        if (StatusOf(level) is not { } status)
        {
            Run.Current.Log.LogError("Error! this level can't got three star.");
            return;
        }

        status.isReward = gotit ? 1 : 0;
        // Only a claim is sent to the server. Withdrawing one is saved on the device alone.
        if (gotit)
            UploadEntry(nameof(User.LevelStatusList), level, status);
        SaveGameData();
    }

    /// <summary>Whether the island's chest has been taken. The first question about an island enters it in the record.</summary>
    public bool GetChapterSpecialRewardStatus(int ChapterId)
    {
        if (User.ChapterRewardInfos.Find(entry => entry.chapterId == ChapterId) is { } chest)
            return chest.isGot;

        // The new entry starts as not taken. It is saved but not uploaded;
        // SetChapterSpecialRewardStatus does the upload.
        User.ChapterRewardInfos.Add(new() { chapterId = ChapterId });
        SaveGameData();
        return false;
    }

    public void SetChapterSpecialRewardStatus(int ChapterId, bool gotit)
    {
        var chest = FindOrAdd(User.ChapterRewardInfos, entry => entry.chapterId == ChapterId, new() { chapterId = ChapterId });
        chest.isGot = gotit;
        SaveGameData();
        UploadEntry(nameof(User.ChapterRewardInfos), ChapterId, chest);
    }

    public int GetLevelFailedTimes(int level) => User.LevelFailedList.Find(entry => entry.levelID == level)?.failedTimes ?? 0;

    /// <summary>Counts a failure, unless the level has been won before.</summary>
    public void AddLevelFailedList(int level)
    {
        if (GetStarOfLevel(level) > 0)
            return;

        var failures = FindOrAdd(User.LevelFailedList, entry => entry.levelID == level, new());
        // A fresh entry has no level and 0 failures. Parse fills in both, so the first failure is
        // stored as 1 and the next as 2.
        failures.Parse(level, failures.failedTimes + 1);
        UploadEntry(nameof(User.LevelFailedList), level, failures);
        SaveGameData();
    }

    public void RemoveLevelFailedByList(int level)
    {
        // Saves only when an entry was really removed, since each save writes the whole record.
        if (User.LevelFailedList.RemoveAll(entry => entry.levelID == level) > 0)
            SaveGameData();
    }

    /// <summary>Whether the guide has been shown.</summary>
    public bool GetGuideStatus(int id) => User.GuideInfos.Find(entry => entry.ID == id)?.IsShow ?? false;

    public void SetGuideStatus(int guideId, bool isShow)
    {
        var guide = FindOrAdd(User.GuideInfos, entry => entry.ID == guideId, new() { ID = guideId });
        guide.IsShow = isShow;
        UploadEntry(nameof(User.GuideInfos), guideId, guide);
        SaveGameData();
    }

    public int GetEndlessLevelNum() => User.EndlessLevelNum;

    public void SetEndlessLevelNum(int value)
    {
        User.EndlessLevelNum = value;
        SaveGameData();
        UploadValue(nameof(User.EndlessLevelNum), value);
    }

    public void SetMiniGameData(MiniGameSaveData saveData)
    {
        User.MiniGData = saveData;
        SaveGameData();

        // The tiles stay out of the upload and are saved only on the device; the server gets the
        // game's three plain values.
        var withoutTiles = new JsonObject
        {
            [nameof(saveData.isPause)] = saveData.isPause,
            [nameof(saveData.remainSteps)] = saveData.remainSteps,
            [nameof(saveData.vedioTime)] = saveData.vedioTime,
        };
        SaveDataToServer(new() { [nameof(User.MiniGData)] = withoutTiles }, EntryUpload);
    }

    // The map's nodes ask in every frame, so this makes no closure.
    LevelStatus? StatusOf(int level)
    {
        foreach (var status in User.LevelStatusList)
        {
            if (status.Level == level)
                return status;
        }
        return null;
    }
}
