/*
 * Announces one fired skill. Build assembles the medallion with its clip at rest; SetPetShowInfo
 * must follow, as it fills in the pet, icon and amount and starts the clip. When the clip ends,
 * the node is destroyed and the skill is sent through MgrGame. PetClass builds one show per fired
 * skill and counts as many releases before play begins.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

/// <summary>The medallion that springs up over the cards to say which skill has fired. The skill takes effect when it has gone.</summary>
public sealed class PetSkillShow : Component
{
    const string Show = "Show";
    const float Seconds = 1.6f;
    /// <summary>
    /// Sets both the banner's size and WidestReach, by which PetClass spaces and shrinks the shows.
    /// </summary>
    const float BannerWidth = 350;

    /// <summary>The width of the banner, the widest part, at the top of its spring, in world units.</summary>
    public const float WidestReach = BannerWidth * 1.1f / Screen.PixelsPerUnit;

    Sprite petSpriteObj = null!;
    Sprite icon = null!;
    Label title = null!;
    Label amount = null!;
    Animator animator = null!;
    GPetSkillData skillData = null!;

    public static Node Build()
    {
        var show = new PetSkillShow();
        var banner = new Image("Hud/AwardBanner").Sized(BannerWidth, 100).Holding(
            show.title = Kit.Text(null, Lettering.Outlined(27, Palette.Ocean), 220).At(0, 8));
        var gift = new Node(show.icon = new Sprite(), show.amount = Kit.Heading(size: 44).At(2, -48));
        var whole = new Node(
            new Sprite("Effects/Glow").Scaled(5).Tinted(Palette.Ocean.Line).Sorted(Layer.Effects),
            Kit.Rays(440),
            show.petSpriteObj = new Sprite("Sprite/PetPiece/ShowFriend"),
            banner.At(0, -152),
            gift.At(122, -24));

        // The banner starts at 0.15 s and the gift at 0.35 s, so the parts open one after another
        // inside the growing whole.
        show.animator = new Animator(new Clip(Show, Seconds)
            .Scale(whole, (0, 0), (0.35f, 1, Ease.OutBack), (1.35f, 1.04f), (Seconds, 0, Ease.InBack))
            .Rotation(show.petSpriteObj, (0, -24), (0.4f, 4, Ease.OutQuad), (0.85f, -3), (1.35f, 2))
            .ScaleX(banner, (0.15f, 0), (0.45f, 1, Ease.OutBack))
            .Scale(gift, (0.35f, 0), (0.65f, 1, Ease.OutBack))
            .AtEnd(show.AnimationDoneProcess));
        return new Pixels(Bursts.Stars(190), whole, Kit.Twinkles(320, 320)).Sorted(Layer.OverHud).With(show.animator, show);
    }

    /// <summary>
    /// A pet that has no medallion, and whose Show is null or not in PetFigures.ByName, keeps the
    /// picture given in Build.
    /// </summary>
    public void SetPetShowInfo(GPetData petData, GPetSkillData sData)
    {
        // A pet without a painted medallion steps in front of the empty one.
        if (MedallionOf(petData.Id) is { } medallion)
            petSpriteObj.Picture = Run.LoadPicture(medallion);
        else if (PetFigures.ByName.GetValueOrDefault(petData.Show ?? "") is { } figure)
            petSpriteObj.Add(figure().At(0, -112).Scaled(1.2f)).Animator.Play(PetFigure.Show2);

        // Stored before the clip starts, because the end of the clip sends this skill.
        skillData = sData;
        icon.Picture = Run.LoadPicture(sData.Icon());
        title.Say(sData.Name ?? "");
        // The cast drops the fraction just as PetClass does when it applies the skill, so 2.9 both
        // shows and gives 2.
        amount.Text = FormattableString.Invariant($"+{(int)sData.Value}");
        animator.Play(Show);
        foreach (var swarm in Node.FindAll<Particles>())
            swarm.Play();
    }

    public void AnimationDoneProcess()
    {
        Node.Destroy();
        MgrGame.Current.SendPetSkillReleaseMessage(skillData);
    }

    static string? MedallionOf(int petId) => petId switch
    {
        1 => "Sprite/PetPiece/ShowCinderella",
        2 => "Sprite/PetPiece/ShowPig",
        3 => "Sprite/PetPiece/ShowDragon",
        _ => null,
    };
}
