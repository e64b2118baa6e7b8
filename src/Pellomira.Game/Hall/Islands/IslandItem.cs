/*
 * Draws one island as a pressable card and works out whether it is locked, still to come, or has a
 * chest to collect. IslandSelection creates the cards and supplies the callback for a press.
 * Created fills in name and picture and has SetTotalLevel derive the state from the level table
 * and the player's progress. Nothing else calls SetTotalLevel, so a card keeps the state it had
 * when it was created.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

/// <summary>An island's card: its picture, its stars, its chest, and what it takes to unlock it.</summary>
public sealed class IslandItem : Component
{
    const int StarsPerLevel = 3;

    readonly Image BackgroundImage = new Image().Sized(260, 220);
    readonly Label IsLandTitleText = Kit.Text(null, Lettering.Golden(27), 256);
    readonly KitBar starBar = Kit.Bar(196, 36, ButtonTone.Buy);
    readonly Image SelectedPannel = Kit.Backing("Hall/CardChosen", 30);
    readonly Sprite LockPannel = new("Hall/Padlock");
    readonly Pill UnlockObj = Kit.Plank(maxWidth: 220);
    readonly Label ComingSoonPannel = Kit.Text("IslandComingSoon", Lettering.Outlined(28), 240);
    readonly Node canGotFlagObj = new(Kit.Rays(170), Kit.Twinkles(90, 70));
    readonly Node stars;

    public IslandItem(GIslandData island, Action<IslandItem> onChosen)
    {
        IslandData = island;
        specialRewardObj = Kit.Pressable(onClickPassStageRewardBtn, 84, 78, canGotFlagObj, new Sprite("Kit/Chest").Scaled(0.8f).Turned(-6));
        stars = new Node(starBar.At(14, 0), new Image("Kit/StarWon").Sized(58, 58).At(-88, 2).Turned(10));
        Kit.Pressable(() => onChosen(this), 296, 372,
            SelectedPannel,
            Kit.Backing("Hall/Card", 14),
            BackgroundImage.At(0, 58),
            LockPannel.At(0, 76),
            UnlockObj.At(0, -12).Scaled(1.1f),
            ComingSoonPannel.At(0, 58),
            IsLandTitleText.At(0, -84),
            stars.At(0, -134),
            // High enough in the picture that a guide's ring around the chest stays off the name.
            specialRewardObj.At(100, 14))
            .With(this);
    }

    public GIslandData IslandData { get; }

    public BouncyButton specialRewardObj { get; }

    /// <summary>
    /// Starts as true, so a card cannot be chosen before Created has worked out its real state.
    /// </summary>
    public bool Islocked { get; private set; } = true;

    public bool IsSelected
    {
        get => SelectedPannel.Active;
        set => SelectedPannel.Active = value;
    }

    /// <summary>
    /// Reached by a press on the chest and, through IslandSelection.OnIslandRewardClick, by a click
    /// on the guide's hand.
    /// </summary>
    public void onClickPassStageRewardBtn()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        var dialog = new IslandSpecialRewardLayer();
        Run.Get<MgrGameHall>().GetHallMenu.TopUI.Add(dialog.Node).Active = true;
        dialog.InitChapterRewardLayer(IslandData, specialRewardObj);
    }

    protected override void Created()
    {
        IsLandTitleText.Say(IslandData.Name ?? "");
        BackgroundImage.Picture = GUtils.LoadSprite(IslandData.Icon);
        SetTotalLevel();
        // Must follow SetTotalLevel, which sets Islocked; any earlier, the starting value would
        // tint every card as locked.
        BackgroundImage.Tint = Islocked ? Palette.Stone.Base : Rgba.White;
    }

    void SetTotalLevel()
    {
        var player = MgrUser.Instance;
        int[] levels = [.. GameDataMgr.Instance.CopyDataList.Where(row => row.Island == IslandData.Id).Select(row => row.Level)];
        bool isOpen = IslandData.Open != 0 && levels.Length > 0;
        // The isOpen test comes first because Min throws on an empty array. After it, both
        // conditions must hold: with levels 19 to 36 and UnlockStart 45, a player at level 18 is
        // locked out, and so is one at level 19 with 44 stars.
        Islocked = !isOpen || player.GetLastLeve() < levels.Min() || player.GetAllStarNum() < IslandData.UnlockStart;

        ComingSoonPannel.Active = !isOpen;
        // The padlock and the coming-soon text exclude each other. The plank joins the padlock
        // only if stars are asked for, so an island held back by level alone shows no number.
        LockPannel.Active = isOpen && Islocked;
        UnlockObj.Active = LockPannel.Active && IslandData.UnlockStart > 0;
        UnlockObj.Label.Say("UnlockStars", IslandData.UnlockStart);
        specialRewardObj.Active = !Islocked && !player.GetChapterSpecialRewardStatus(IslandData.Id);
        // The glow needs the player to be past the island's last level: with maxLevelId 18 it is
        // off at level 18 and on at 19. The chest itself shows earlier, as soon as the island is
        // unlocked.
        canGotFlagObj.Active = IslandData.maxLevelId < player.GetLastLeve();

        stars.Active = isOpen;
        // Leaves before the bar is filled, since an island without levels would give it a total of
        // zero.
        if (!isOpen)
            return;
        int won = levels.Sum(player.GetStarOfLevel);
        // Eighteen levels make a total of 54, so 40 stars won read as 40/54.
        starBar.ShowCount(won, StarsPerLevel * levels.Length);
        starBar.Label.Text = FormattableString.Invariant($"{won}/{StarsPerLevel * levels.Length}");
    }
}
