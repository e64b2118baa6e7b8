/*
 * Lists the skills of the pet that PetPanel puts in mPetModel and mPetData before it calls
 * RefreshPannel. The rows are made on each opening and destroyed on closing.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>The list of a pet's skills, owned or not.</summary>
public sealed class PetSkillShowUi : Component
{
    Column parentTrans = null!;

    public Pet? mPetModel { get; set; }

    public GPetData? mPetData { get; set; }

    public Node Build() => Kit.Dialog("PetUiTextSkills", OnCloseButtonEvent,
            Kit.Body("PetSkillsHint", PetSkillItem.Width),
            parentTrans = Kit.Column(10))
        .Popping().Named("PetSkillShowUi").Inactive().With(new TextSetFont(), this);

    public void RefreshPannel()
    {
        // Until both are set there is nothing to list, and the rows stay as they are.
        if (mPetModel is not null && mPetData is not null)
            PetSkillItem.Fill(parentTrans, mPetModel, mPetData);
    }

    public void OnCloseButtonEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        parentTrans.DestroyChildren();
        Node.Active = false;
    }
}
