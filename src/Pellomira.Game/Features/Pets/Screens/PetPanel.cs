/*
 * Builds one pet's islet with its stars, name plate, level and skill button, and keeps it in step
 * with the player's pet. RefreshPannel, run from Shown, picks the PetModel that the other methods
 * work on, so it has to run before them. The setters change that model, hand it to MgrUser and
 * redraw what the change touches. Once the pet is owned, UpdatePanelState puts a live PetShow in
 * the place of the jigsaw.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>One islet of the strip, with its pet on it or the jigsaw that wins it.</summary>
public sealed class PetPanel : Component
{
    const float TurfHeight = 140;

    /// <summary>
    /// PetStars fills these by index, so they run from the middle outwards: three stars take x 0,
    /// 59 and -59.
    /// </summary>
    static readonly Vector2[] mStarS = [new(0, 56.8f), new(59, 70), new(-59, 70), new(118, 100), new(-118, 100)];
    static readonly Vector2[] mStarD = [new(-29.5f, 56), new(29.5f, 56), new(-88.5f, 86), new(88.5f, 86)];

    readonly PetSkillShowUi SkillShowLayer;
    readonly TextSetFont SetFont;
    readonly OffscreenView view;
    readonly Label PetLevel;

    public PetPanel(GPetData petData, TextSetFont setFont, PetSkillShowUi skillShowLayer)
    {
        (PetData, SetFont, SkillShowLayer) = (petData, setFont, skillShowLayer);
        var level = new Pill("Kit/Timer", Lettering.Outlined(17, Palette.Coral), 28, 12, maxWidth: 90);
        PetLevel = level.Label.Named("PetLevel");
        SkillButtn = Kit.RoundButton(ButtonTone.Second, "Pets/Paw", OnSkillBttonEvent, 62);
        SkillButtn.Face.Add(Kit.Plank("PetUiTextSkills").At(0, -38));

        // Its middle lies on the horizon, so a smaller islet seems farther away.
        BgObject = Kit.Space(PetsViewController.PanelSpacing, 510,
            new Sprite(PetFigures.IsletOf(petData.Show)).At(Spot.Bottom, 0, TurfHeight),
            Stars = new PetStars(mStarS, mStarD, 58).At(Spot.Bottom, 0, 0),
            view = PetShow.View(460).At(Spot.Bottom, 0, TurfHeight - 10),
            new Image("Hud/Plate").Sized(290, 58).At(Spot.Bottom, 0, -6)
                .Holding(PetName = Kit.Heading(maxWidth: 240, size: 28).Named("PetName")),
            level.Scaled(1.2f).At(Spot.Bottom, -178, -4),
            SkillButtn.At(Spot.Bottom, 188, 6));
        new Node(BgObject.At(0, 60)).Named("PetPannel").With(this);
    }

    public GPetData PetData { get; }

    /// <summary>The record's own pet if it is owned, else a stand-in.</summary>
    public Pet PetModel { get; private set; } = null!;

    public Node BgObject { get; }

    public Label PetName { get; }

    public PetStars Stars { get; }

    public BouncyButton SkillButtn { get; }

    public Node? ChipGroup { get; private set; }

    public PetShow? petModelObj { get; private set; }

    public void RefreshPannel()
    {
        bool hasEveryChip = PetData.ChipsHeld() == PetData.ChipIds().Length;
        PetModel = MgrUser.Instance.GetUserPetWithID(PetData.Id) ?? new Pet(PetData, hasEveryChip ? PETSTATE.CANACTIVE : PETSTATE.NOACTIVE);
        PetLevel.Say("PetUiTextLv", PetModel.Level);
        PetName.Text = PetModel.ShownName();
        SetFont.DoWork(Node);
        Stars.Show(PetModel.Star);
        InitialChipsGroup();
        UpdatePanelState();
    }

    public void SetPetActive()
    {
        // The model is changed and stored first, since UpdatePanelState leaves a pet that is not
        // yet owned as it was.
        PetModel.PetState = PETSTATE.ACTIVED;
        MgrUser.Instance.SetActivePet(PetModel);
        UpdatePanelState();
    }

    public void SetPetUsing(PETSTATE state)
    {
        PetModel.PetState = state;
        MgrUser.Instance.SetStatePet(PetModel, state);
        UpdatePanelState();
    }

    public void SetUpgradePet()
    {
        // Neither the top level nor the price is checked here; the caller has to do both first.
        PetModel.Level++;
        MgrUser.Instance.SetActivePet(PetModel);
        PetLevel.Say("PetUiTextLv", PetModel.Level);
    }

    /// <summary>
    /// The layer is shared by the panels, so it is told on each click which pet to list.
    /// </summary>
    public void OnSkillBttonEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        SkillShowLayer.Node.Active = true;
        (SkillShowLayer.mPetModel, SkillShowLayer.mPetData) = (PetModel, PetData);
        SkillShowLayer.RefreshPannel();
    }

    protected override void Shown() => RefreshPannel();

    void InitialChipsGroup()
    {
        // The first pet has no chips, and so no jigsaw.
        string name = $"Pet{PetData.Id}";
        // Runs on each refresh but builds once: the null test keeps a second jigsaw off the islet.
        // If no template is found, ChipGroup stays null, which UpdatePanelState allows for.
        if (ChipGroup is null && PetData.ChipIds().Length > 0 && GUtils.LoadPetObject(name) is { } template)
            ChipGroup = BgObject.Insert(1, template().Named(name).At(Spot.Bottom, 0, TurfHeight + 158));
    }

    void UpdatePanelState()
    {
        if (!PetModel.IsOwned())
            return;

        ChipGroup?.Active = false;
        // The PetShow is made once and kept, so later refreshes reuse its stage and PetShow.Of can
        // find it for the pop-ups.
        petModelObj ??= Node.Add(new Node().Named("PetShow")).Attach(new PetShow(PetData));
        view.Stage = petModelObj.GetRenderTexture();
    }
}
