using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

public enum GuideType
{
    /// <summary>Before the cards are dealt.</summary>
    Level = 1,

    /// <summary>When a special card first lands on the pile.</summary>
    SpecialCard,
    FirstLevelHint,
    IdleHint,
}

/// <summary>A dialog that explains one thing with a picture and a few words. It is made for one showing.</summary>
public sealed class GuideUi(GGuideData row) : Component
{
    /// <summary>Above the shade and the cards lifted over it.</summary>
    public const int DialogLayer = Layer.Guide + 2;

    /// <summary>The guide borrows the hint eye's marks, and has to switch them off again.</summary>
    bool m_IsNeedResetMagicEyeAfterGuide;

    public GuideType m_GuideType => (GuideType)row.Type;

    public KitButton ConfirmButton { get; private set; } = null!;

    public static Node Build(GGuideData row)
    {
        var guide = new GuideUi(row);
        var picture = Run.Current.Templates.Load(GuidePictures.Folder + row.Prefab)?.Invoke() ?? new Node();
        var look = guide.m_GuideType == GuideType.Level ? guide.LevelDialog(picture) : guide.CardBubble(picture);
        return look.Named("Guide").With(new TextSetFont(), guide);
    }

    /// <summary>A lighter veil than a dialog's, since the table behind it is what the guide speaks of.</summary>
    public static Button Shade(Action onClick, float depth) => new Button(onClick, new Wash(Palette.Veil.Faded(depth)).Filling()).Filling();

    /// <summary>A speech bubble that springs up each time it is shown, while its shade fades in.</summary>
    public static Canvas Speech(Button shade, Node bubble) => new Canvas(shade, bubble.Sorted(DialogLayer)).With(new Animator(
        new Clip("In", 0.3f).Alpha(shade, (0, 0), (0.2f, 1)).Alpha(bubble, (0, 0), (0.1f, 1)).Scale(bubble, (0, 0.7f), (0.3f, 1, Ease.OutBack)))
    {
        PlayWhenShown = "In",
    });

    public void InitGuideInfo()
    {
        var game = MgrGame.Current;
        game.m_IsShowGameGuide = true;
        Report.Guide(row.Id);
        SoundMgr.Instance.PlaySound(m_GuideType == GuideType.Level ? Constant.Sound.SOUND_GUIDE_UI_ID : Constant.Sound.SOUND_GUIDE_HINT_ID);
        if (m_GuideType == GuideType.Level)
        {
            game.PetStepsAside(true);
            return;
        }

        m_IsNeedResetMagicEyeAfterGuide = !game.m_IsUsedMagicEyes;
        game.m_IsUsedMagicEyes = GameUiMgr.Instance!.m_IsNeedUpMagicLayer = true;
        game.SendTimeCounterPauseMessage(true);
        if (row.Trigger != (int)PokerType.GoldenIdol)
            game.PileTop?.SpecialCardGuideSetLayerPrcess();
    }

    public void Close()
    {
        if (m_GuideType == GuideType.SpecialCard)
            onClickConfirmType2();
    }

    Dialog LevelDialog(Node picture)
    {
        var dialog = Kit.Dialog(row.Title, onClose: null,
            new Image("Guide/Stage").Holding(picture),
            Kit.Body(row.Text, width: 500),
            ConfirmButton = Kit.Button(ButtonTone.Go, "UIButtonOK", onClickConfirm));
        dialog.Trim.Add(HudArt.Princess().At(Spot.BottomLeft, -105, -40));
        return dialog.Popping();
    }

    // It lies along the foot of the table, to either side of the pile, and hides none of the cards that it lifts.
    Canvas CardBubble(Node picture) => Speech(Shade(onClickConfirmType2, depth: 0.7f), new Node(
        new Node(
            Kit.Backing("Hud/Bubble", 8),
            new Sprite("Hud/BubbleTail").At(Spot.Right, -2, 0).Turned(90),
            new Image("Guide/Stage").Holding(picture).Scaled(0.56f).At(-160, 0),
            Kit.Column(2, Kit.Heading(row.Title, maxWidth: 300, size: 27), Kit.Text(row.Text, Lettering.Body with { Size = 19 }).Sized(304, 88))
                .At(146, 0)).Sized(628, 146).At(-316, 0),
        ConfirmButton = Kit.Button(ButtonTone.Go, "UIButtonOK", onClickConfirmType2, width: 250).At(350, 6)).At(0, -272));

    void onClickConfirm()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        Finish();
        MgrGame.Current.m_IsShowGameGuide = false;
        MgrGame.Current.PetStepsAside(false);
        MgrGame.Current.ChangeStateToShowPokerIn();
    }

    void onClickConfirmType2()
    {
        var game = MgrGame.Current;
        Finish();
        GameUiMgr.Instance!.LowerCards();
        game.MagicEyeDisappearProcess();
        game.m_IsUsedMagicEyes = !m_IsNeedResetMagicEyeAfterGuide;
        game.MagicEyeBaseInitProcess();
        game.SendTimeCounterPauseMessage(false);
    }

    void Finish()
    {
        // A guide with a gift is done only when that has been paid.
        if (string.IsNullOrEmpty(row.Reward))
            MgrUser.Instance.SetGuideStatus(row.Id, true);
        Node.Active = false;
        Node.Destroy();
    }
}
