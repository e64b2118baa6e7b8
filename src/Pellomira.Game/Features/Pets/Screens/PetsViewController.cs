/*
 * Builds the pet screen and runs its buttons for whichever pet the strip has in the middle. Build
 * joins the strip, the button groups and the pop-up layers under one node. The pet's buttons act
 * on Current, and RefreshButton picks the group that fits its state. Activation takes two steps:
 * OnActiveButtonEvent starts the effect, and PlayActiveEffect spends the chips and opens the
 * welcome window when the time is up.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>The pet screen: a lagoon of islets, and the buttons for the pet in the middle.</summary>
public sealed partial class PetsViewController : Component
{
    public const string Template = "Prefebs/PetView";

    const float ActivationSeconds = 2;
    const float ToastSeconds = 1;

    /// <summary>
    /// Shared with each PetPanel, which runs it over its own node after writing its texts.
    /// </summary>
    readonly TextSetFont SetFont = new();
    Node FunctionButton = null!;
    Node PetChipsProgress = null!;
    KitBar PetChipsProgressTex = null!;
    Widget PetActiveMask = null!;
    PetActiveEffect? mPetActiveEffect;

    public KitButton useBT { get; private set; } = null!;
    public KitButton CenterButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;
    public PetSuccessActived SuccessActivedLayer { get; } = new();
    public PetSkillShowUi SkillShowLayer { get; } = new();

    public static Node Build()
    {
        var screen = new PetsViewController();
        var ribbon = Kit.Ribbon(Kit.Text("PetUiTitle", Lettering.Title, 330)).Scaled(0.8f);
        // The three groups stand in one place, and RefreshButton decides which is seen.
        var buttons = new Node(
            screen.FunctionButton = Kit.Row(20,
                screen.useBT = Kit.Button(ButtonTone.Go, null, screen.OnUsingButtonEvent, 250),
                Kit.Button(ButtonTone.Buy, "PetUiTextUpgrade", screen.OnUpgradeButtonEvent, 250)),
            screen.CenterButton = Kit.Button(ButtonTone.Go, "PetUiTextActivate", screen.OnActiveButtonEvent, 300, 80),
            screen.PetChipsProgress = Kit.Column(6,
                Kit.Text("PetUiTextChips", Lettering.Outlined(21, Palette.Lagoon), 620),
                screen.PetChipsProgressTex = Kit.Bar(320, tone: ButtonTone.Buy)));

        // The onClosed callback reads Current when the window closes; during Build the strip has
        // no panels yet, so Current could not be read.
        var lagoon = new Canvas(
            new Image("Pets/Lagoon") { Mode = ImageMode.Cover, BlocksPointer = true }.Filling(),
            screen.BuildStrip(),
            new Sprite("Pets/Leaves").At(Spot.BottomLeft, 0, 0),
            new Sprite("Pets/Leaves").At(Spot.BottomRight, 0, 0).Scaled(-1, 1),
            ribbon.At(Spot.Top, 0, -62),
            buttons.At(0, -294),
            Kit.Text("PetUiTextDrag", Lettering.Outlined(17, Palette.Lagoon) with { Wrap = true }, 190).At(-PanelSpacing, -150),
            HallFrame.Holding(
                Kit.Pressable(screen.OnPackageButtonEvent, 100, 120, new Sprite("Pets/Bag").At(0, 10), Kit.Plank("PetUiTextBag").At(0, -46))
                    .At(Spot.BottomRight, -210, 78),
                screen.CloseButton = Kit.CloseButton(screen.OnCloseButtonEvent).At(Spot.TopRight, -54, -52)),
            screen.PetActiveMask = Kit.Shield().Inactive(),
            screen.SuccessActivedLayer.Build(onClosed: () => screen.Current.RefreshPannel()),
            screen.SkillShowLayer.Build());

        // The ribbon's resting place is read here, so the clip has to be built after the ribbon
        // has been placed.
        var entrance = new Clip("Enter", 0.55f)
            .Alpha(lagoon, (0, 0), (0.15f, 1))
            .Y(screen.strip, (0, -70), (0.45f, 0, Ease.OutBack))
            .Y(ribbon, (0.1f, 80), (0.5f, ribbon.Y, Ease.OutBack))
            .Scale(buttons, (0.2f, 0), (0.55f, 1, Ease.OutBack));
        return lagoon.Named("PetView").With(screen.SetFont, new Animator(entrance) { PlayWhenShown = entrance.Name }, screen);
    }

    public void OnCloseButtonEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        // Only hidden, so the panels and their pets are kept for the next visit.
        Node.Active = false;
    }

    public void OnUsingButtonEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        if (Current.PetModel.PetState == PETSTATE.ACTIVED)
        {
            // Keeps one pet in use at a time. The others step down first; done afterwards, the
            // loop would reset the pet just chosen.
            foreach (var other in petpanelList.Where(other => other.PetModel.PetState == PETSTATE.USING))
                other.SetPetUsing(PETSTATE.ACTIVED);
            Current.SetPetUsing(PETSTATE.USING);
            Current.petModelObj?.Celebrate();
            Toast.ShowToast("PetUseTips1", ToastSeconds);
        }
        else if (Current.PetModel.PetState == PETSTATE.USING)
        {
            Toast.ShowToast("PetUseTips2", ToastSeconds);
            Current.SetPetUsing(PETSTATE.ACTIVED);
        }

        // A new state with the same pet in the middle does not make Step refresh the buttons.
        RefreshButton();
    }

    public void OnActiveButtonEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_PETACTIVING_ID);

        // A strip that glided on could bring another pet to the middle before the effect ends.
        strip.ScrollTo(panel.Position);
        // One effect serves the whole screen and gets the current jigsaw each time.
        mPetActiveEffect ??= PetActiveMask.Add(new PetActiveEffect(ActivationSeconds));
        mPetActiveEffect.Puzzle = Current.ChipGroup;
        PetActiveMask.Active = true;
        After(ActivationSeconds, PlayActiveEffect);
    }

    public void OnUpgradeButtonEvent() => OpenBeside(PetSkillUpUi.Build(Current));

    public void OnPackageButtonEvent() => OpenBeside(PetBagUi.Build());

    /// <summary>
    /// The window becomes a sibling of the screen, so the screen needs a parent by now.
    /// </summary>
    void OpenBeside(Node window)
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        Node.Parent!.Add(window);
    }

    void PlayActiveEffect()
    {
        PetActiveMask.Active = false;
        var player = MgrUser.Instance;
        // One of each chip is spent: of 3 held, 2 remain.
        foreach (int chip in Current.PetData.ChipIds())
            player.SetItemNum(chip, player.GetItemNum(chip) - 1);
        // Makes the PetShow that RefreshPanel looks for below, so it has to come first.
        Current.SetPetActive();

        SuccessActivedLayer.pet = Current.PetModel;
        SuccessActivedLayer.Node.Active = true;
        SuccessActivedLayer.RefreshPanel();
        RefreshButton();
    }

    void RefreshButton()
    {
        // NOACTIVE shows the chip count, CANACTIVE the activate button, and an owned pet the use
        // and upgrade buttons.
        var (row, state) = (Current.PetData, Current.PetModel.PetState);
        FunctionButton.Active = Current.PetModel.IsOwned();
        CenterButton.Active = state == PETSTATE.CANACTIVE;
        PetChipsProgress.Active = state == PETSTATE.NOACTIVE;
        useBT.Label.Say(state == PETSTATE.USING ? "PetUiTextUsing" : "PetUiTextUse");
        useBT.Tone = state == PETSTATE.USING ? ButtonTone.Second : ButtonTone.Go;
        if (!PetChipsProgress.Active)
            return;

        // Counted only while the bar is visible; 3 of 6 chips read 3/6.
        var (held, all) = (row.ChipsHeld(), row.ChipIds().Length);
        PetChipsProgressTex.ShowCount(held, all);
        PetChipsProgressTex.Label.Text = FormattableString.Invariant($"{held}/{all}");
    }
}
