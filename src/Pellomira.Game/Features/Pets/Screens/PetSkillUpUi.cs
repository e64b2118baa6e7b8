/*
 * Runs the window in which a pet is raised by a level. Build lays it out around one PetPanel,
 * FirstRun fills it, and a click on the button goes through OnClickLvUpEvent, which checks,
 * charges and raises the pet through the panel. A success effect then plays, and
 * PlaySucessAnimator ends it by filling the window again. The pet and its level are read from the
 * panel each time, so window and strip share one model.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>Raises a pet by one level, for coins, once the player has won enough stars.</summary>
public sealed class PetSkillUpUi(PetPanel petPanel) : Component
{
    const string StrengthSuccess = "StrengthSuccess";
    const float SuccessSeconds = 0.5f;
    const float ToastSeconds = 1;
    const float Height = 446;

    /// <summary>
    /// Offsets from the top left corner, unlike those of PetPanel: the portrait is 430 wide, so x
    /// 214 is about its middle.
    /// </summary>
    static readonly Vector2[] mStarS = [new(214, -134), new(172, -134), new(259, -134), new(130, -134), new(301, -134)];
    static readonly Vector2[] mStarD = [new(240, -134), new(198, -134), new(282, -134), new(156, -134)];

    Label petNameTex = null!;
    Label petLvTex = null!;
    Label upNeedTex1 = null!;
    Label upNeedTex2 = null!;
    PetStars stars = null!;
    OffscreenView view = null!;
    Column parentTrans = null!;
    Node petSkillUpObj = null!;
    Node petSkillFullObj = null!;
    Node SuccessEffectObj = null!;
    Node upEffectTextOjb = null!;
    Animator SuccessEffectTex = null!;

    public KitButton LevelUpButton { get; private set; } = null!;

    GPetData PetData => petPanel.PetData;

    Pet PetModel => petPanel.PetModel;

    /// <summary>
    /// The row for a step is filed under the level it starts from: 3 to 4 is row 3. Null means that
    /// the top level is reached or the table has no such row, and then no upgrade is made.
    /// </summary>
    GPetLvData? NextStep => PetModel.Level < PetData.MaxLv ? GameDataMgr.Instance.GetPetLvDataByPetIDAndPetLv(PetData.Id, PetModel.Level) : null;

    public static Node Build(PetPanel petPanel)
    {
        var screen = new PetSkillUpUi(petPanel);
        var dialog = Kit.Dialog("PetUpGradeTitle", screen.onClickClose, Kit.Row(14, screen.BuildPortrait(), screen.BuildSkills()));
        var title = screen.upEffectTextOjb = dialog.Add(Kit.Heading("PetUpGradeSuccess", 900, 84).At(0, 60).Sorted(Layer.Top).Inactive());
        // The title has faded out by the end of the clip, which is when PlaySucessAnimator
        // switches it off.
        screen.SuccessEffectTex = new Animator(new Clip(StrengthSuccess, SuccessSeconds)
            .Scale(title, (0, 0.3f), (0.2f, 1, Ease.OutBack), (SuccessSeconds, 1.08f))
            .Alpha(title, (0.42f, 1), (SuccessSeconds, 0)));
        return dialog.Popping().Named("PetSkillUpUi").With(new TextSetFont(), screen.SuccessEffectTex, screen);
    }

    public void OnClickLvUpEvent()
    {
        // The button stays until the success has been shown, and may be clicked again meanwhile.
        if (NextStep is not { } step)
            return;

        var player = MgrUser.Instance;
        // Stars are a threshold and are not spent; coins are. Having just enough passes, and a
        // player short of both is told of the stars.
        string? refusal = player.GetAllStarNum() < step.StarLimit ? "PetUpGradeTips2"
            : player.GetCoinNum() < step.Cost ? "PetUpGradeTips1"
            : null;
        if (refusal is not null)
        {
            SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
            Toast.ShowToast(refusal, ToastSeconds);
            return;
        }

        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_PETLEVELUP_ID);
        // The step was read before the level rises, so the sum charged here and reported below
        // belongs to the level just left.
        player.AddCoinNum(-step.Cost);
        petPanel.SetUpgradePet();
        petPanel.petModelObj?.Celebrate();
        SuccessEffectObj.Active = upEffectTextOjb.Active = true;
        SuccessEffectTex.Play(StrengthSuccess);
        // The refill waits for the effect, because RefreshPannel switches the star burst off.
        After(SuccessSeconds, PlaySucessAnimator);
        Report.CoinsSpent(ChangeSource.PetLevelUp, step.Cost);
    }

    public void onClickClose()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        // Destroyed and not hidden, since each opening builds a new window.
        Node.Destroy();
    }

    protected override void FirstRun() => RefreshPannel();

    Node BuildPortrait() => Kit.Space(430, Height,
        Kit.Backing("Kit/Well", 4),
        Kit.Rays(380).At(0, -40),
        new Sprite(PetFigures.IsletOf(PetData.Show)).At(Spot.Bottom, 0, 84).Scaled(0.66f),
        petNameTex = Kit.Heading(maxWidth: 380, size: 38).At(Spot.Top, 0, -42).Named("PetName"),
        petLvTex = Kit.Text(null, Lettering.Plain(23), 380).At(Spot.Top, 0, -88).Named("PetLevel"),
        stars = new PetStars(mStarS, mStarD, 46).At(Spot.TopLeft, 0, 0),
        view = PetShow.View(320).At(Spot.Bottom, 0, 72),
        SuccessEffectObj = Bursts.Stars(220).At(0, -50));

    /// <summary>
    /// The upgrade row and the full notice share one space; RefreshPannel shows one of the two.
    /// </summary>
    Column BuildSkills() => Kit.Column(10,
        new ScrollView(Axes.Y, parentTrans = new Column(8) { Padding = new(6, 6) }).Sized(PetSkillItem.Width + 12, Height - 82),
        Kit.Space(PetSkillItem.Width, 72,
            petSkillUpObj = new Node(
                new Image("Kit/StarWon").Sized(48, 48).Docked(Spot.Left),
                upNeedTex1 = Kit.Text(null, Lettering.Body with { Size = 18 }).Sized(140, 60).Docked(Spot.Left, 50),
                LevelUpButton = Kit.Button(ButtonTone.Buy, "PetUiTextUpgrade", OnClickLvUpEvent, 324)
                    .WithPrice(out upNeedTex2).Docked(Spot.Right)).Filling(),
            petSkillFullObj = Kit.Heading("PetUpGradeFull", PetSkillItem.Width)));

    void PlaySucessAnimator()
    {
        upEffectTextOjb.Active = false;
        RefreshPannel();
    }

    void RefreshPannel()
    {
        SuccessEffectObj.Active = false;
        // The stage belongs to the panel's PetShow, so both places show the same living figure;
        // with no PetShow the view gets none.
        view.Stage = PetShow.Of(PetModel.ID)?.GetRenderTexture();
        stars.Show(PetModel.Star);
        PetSkillItem.Fill(parentTrans, PetModel, PetData);
        petNameTex.Text = PetModel.ShownName();

        petSkillFullObj.Active = PetModel.Level >= PetData.MaxLv;
        petSkillUpObj.Active = !petSkillFullObj.Active;
        petLvTex.Say(petSkillFullObj.Active ? "PetLvMax" : "PetLv", PetModel.Level, PetModel.Level + 1);
        if (NextStep is not { } step)
            return;

        upNeedTex1.Say("PetUpGradeNeed1", MgrUser.Instance.GetAllStarNum(), step.StarLimit);
        upNeedTex2.Show(step.Cost);
    }
}
