using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>The rows of the guide table at which card play points the hand; each is null when the table lacks it.</summary>
public static class HandGuides
{
    const int ExitGuideLevel = 6;

    /// <summary>At the portrait in the top bar. <see cref="Leave"/> follows once the profile panel is open.</summary>
    public static GGuideData? Exit => GameDataMgr.Instance.GetGuideDataByTrigger(ExitGuideLevel);

    public static GGuideData? Leave => ByTypeParam("15");

    public static GGuideData? MoreCards => ByTypeParam("1");

    public static GGuideData? EndlessStart => ByTypeParam("13");

    public static bool IsExitGuideDue =>
        GameData.Instance.levelIndex == ExitGuideLevel && GUtils.GetProfileInt(Constant.Prefs.CUR_FRIST_GUIDE_EXIT) == 0;

    public static GGuideData? ByTypeParam(string typeParam) => GameDataMgr.Instance.GuideList.FirstOrDefault(row => row.TypeParam == typeParam);
}
