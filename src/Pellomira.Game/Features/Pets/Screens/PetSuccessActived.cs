/*
 * Presents a pet that has just been activated and takes a name for it. Build makes the window
 * once, hidden; for each new pet the owner sets pet, shows the node and calls RefreshPanel. Typing
 * writes straight into the pet, and OnCloseButtonEvent stores it and runs the closed callback.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>Welcomes a new pet, and lets the player name it.</summary>
public sealed class PetSuccessActived : Component
{
    const int MostStars = 5;

    OffscreenView PetRawImage = null!;
    Sprite islet = null!;
    Row StarGroupObj = null!;
    Action closed = null!;

    public TextField NameInputField { get; private set; } = null!;

    public Pet pet { get; set; } = null!;

    public Node Build(Action onClosed)
    {
        closed = onClosed;
        NameInputField = new TextField(Lettering.Plain(28)) { MaxLength = PetRules.LongestName }.Sized(340, 44);
        NameInputField.TextChanged += _ => OnInputTextChanged();
        // Both the close button and OK end in the same handler, so there is no way here to discard
        // the typed name.
        var dialog = Kit.Dialog("PetJoinedTitle", OnCloseButtonEvent,
            Kit.Space(440, 268,
                Kit.Rays(400).At(0, 10),
                islet = new Sprite().Scaled(0.62f).At(0, -66),
                PetRawImage = PetShow.View(330).At(0, -74),
                StarGroupObj = Kit.Row(0, Enumerable.Range(0, MostStars).Select(_ => new Image("Kit/StarWon").Sized(46, 46))).At(0, -114)),
            Kit.Column(6, Kit.Divider("PetJoinedName", 280), Kit.Space(370, 56, Kit.Backing("Kit/Paper", 12), NameInputField)),
            Kit.Button(ButtonTone.Go, "UIButtonOK", OnCloseButtonEvent));
        dialog.Add(Bursts.ConfettiRain().At(Spot.Top, 0, 20));

        // The activation ends in a flash, out of which this window comes.
        var entrance = dialog.PopIn("PopIn").Alpha(dialog.Add(new Wash(Palette.Cream.Light).Filling()), (0, 1), (Dialog.PopSeconds, 0));
        return dialog.Named("PetSuccessActived").Inactive()
            .With(new Animator(entrance) { PlayWhenShown = entrance.Name }, new TextSetFont(), this);
    }

    public void RefreshPanel()
    {
        // SetPetActive has made the PetShow by now; if none is found, the view gets no stage and
        // nothing celebrates.
        var viewer = PetShow.Of(pet.ID);
        PetRawImage.Stage = viewer?.GetRenderTexture();
        viewer?.Celebrate();
        islet.Picture = Run.LoadPicture(PetFigures.IsletOf(viewer?.petname));
        // A pet of 3 stars lights the first three; from five upwards, all five are on.
        for (int i = 0; i < MostStars; i++)
            StarGroupObj.Children[i].Active = i < pet.Star;
        NameInputField.Text = pet.ShownName();
    }

    /// <summary>A blank field stands for the name that the pet came with.</summary>
    public void OnInputTextChanged() => pet.name = string.IsNullOrWhiteSpace(NameInputField.Text)
        ? GameDataMgr.Instance.GetPetDataById(pet.ID)?.Name ?? ""
        : NameInputField.Text;

    public void OnCloseButtonEvent()
    {
        // Stored before the callback, which refreshes the panel from MgrUser and so has to find
        // the new name there.
        MgrUser.Instance.SetActivePet(pet);
        Node.Active = false;
        closed();
    }
}
