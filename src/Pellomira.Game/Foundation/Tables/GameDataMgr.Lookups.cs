/*
 * Finds table rows by scanning the loaded lists from the start, and decides whether a guide is
 * due. The two Confirm methods differ only in the guide type they pass to ChooseGuide, which joins
 * the trigger lookup with the guide flags and also rewrites the shared GameData.GameGuideData.
 */
namespace Pellomira.Game.Foundation;

// Each lookup gives the first row that matches, or null.
public sealed partial record GameDataMgr
{
    const int LevelGuideType = 1;
    const int CardGuideType = 2;
    const int FirstLevelGuideId = 0;

    public GCopyData? GetCopyDataByLevel(int level) => CopyDataList.FirstOrDefault(row => row.Level == level);

    public GIslandData? GetIslandDataById(int id) => IslandDataList.FirstOrDefault(row => row.Id == id);

    public GItemData? GetItemDataById(int itemId) => ItemdataList.FirstOrDefault(row => row.Id == itemId);

    public GGuideData? GetGuideDataByTrigger(int trigger) => GuideList.FirstOrDefault(row => row.Trigger == trigger);

    public GEndlessLevelData? GetEndLevelDataById(int id) => EndlessLevelList.FirstOrDefault(row => row.Id == id);

    public GMiniGameData? GetMiniGameDataByNum(int num) => MiniGameDataList.FirstOrDefault(row => row.Num == num);

    public GMiniGameData? GetMiniGameDataById(int id) => MiniGameDataList.FirstOrDefault(row => row.Id == id);

    public GPetData? GetPetDataById(int petId) => PetDataList.FirstOrDefault(row => row.Id == petId);

    public GPetSkillData? GetPetSkillDataBySkillID(int id) => PetSkillDataList.FirstOrDefault(row => row.Id == id);

    public GPetLvData? GetPetLvDataByPetIDAndPetLv(int id, int lv) => PetLVDataList.FirstOrDefault(row => row.PetId == id && row.Lv == lv);

    public string? GetPetSkillIdsByPetIdAndPetLv(int id, int lv) => GetPetLvDataByPetIDAndPetLv(id, lv)?.SkillId;

    public bool IsLevelOneGuided() => Run.Current.Get<IGuideFlags>().GetGuideStatus(FirstLevelGuideId);

    /// <summary>Whether the level opens with a guide, which is then left in <see cref="GameData.GameGuideData"/>.</summary>
    public bool ConfirmLevelNeedGuideByLevelIdProcess(int lId) => ChooseGuide(lId, LevelGuideType);

    /// <summary>The same for the guide of a special card, whose trigger is its kind.</summary>
    public bool ConfirmItemNeedGuideByTriggerProcess(int trigger) => ChooseGuide(trigger, CardGuideType);

    /// <summary>
    /// Only the first row with the trigger is looked at, and its type is compared afterwards, so a
    /// trigger has to be unique across both guide types.
    /// </summary>
    bool ChooseGuide(int trigger, int type)
    {
        var guide = GetGuideDataByTrigger(trigger);
        // Without a row, guide?.Type is null and equals no type, so guide.Id is read only when a
        // row was found.
        var isDue = guide?.Type == type && !Run.Current.Get<IGuideFlags>().GetGuideStatus(guide.Id);
        // Assigned in both cases: null clears the guide that an earlier call may have left.
        GameData.Instance.GameGuideData = isDue ? guide : null;
        return isDue;
    }
}
