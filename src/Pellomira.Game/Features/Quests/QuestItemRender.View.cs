/*
 * Builds the row's nodes and animations and gives the rest of the class the means to fill them.
 * SetContent first calls Describe, which plays the Stay clip and sets texts and pictures, and then
 * ShowComplete, which chooses between the go button with its countdown and the claim button. Scale
 * brings in a replacement quest, and Time plays when the countdown ends.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

public sealed partial class QuestItemRender
{
    public const float Width = 760;

    const float Height = 112;
    const string Stay = "stay 1";

    readonly Image paper = Kit.Backing("Kit/Paper", 12);
    readonly Image task = new Image().Sized(74, 74);
    readonly Node shine = Kit.Rays(150);
    readonly Animator animator;

    public QuestItemRender(QuestLayer panel)
    {
        this.panel = panel;
        // The go and claim buttons share the place at x 284, so ShowComplete must keep just one of
        // them active.
        var face = Kit.Space(Width, Height,
            paper,
            new Node(new Sprite("Kit/Medallion/Lagoon").Scaled(1.08f), task.At(0, 2)).At(-320, 1),
            m_Desc.Docked(Spot.Left, 122, 24),
            m_Slider.Docked(Spot.Left, 120, -20),
            new Node(shine, m_Icon.At(0, 10), m_Num.At(0, -32)).At(132, 0),
            m_Button = Kit.Button(ButtonTone.Second, "QuestGo", OnLinkClick, width: 164, height: 56).At(284, 18),
            m_TimeBg.At(284, -33),
            m_AreakBtn = Kit.Button(ButtonTone.Go, "QuestClaim", OnAweakClick, width: 164, height: 68).At(284, 1));
        // The Time clip swells the countdown twice within 0.6 seconds and then fades the face
        // until TimeUpSeconds. CountDownTime waits for the same constant before it asks for the
        // next quest, so the two must stay equal.
        animator = new Animator(
            new Clip(Stay, 0),
            new Clip(nameof(Time), TimeUpSeconds)
                .Scale(m_TimeBg, (0, 1), (0.15f, 1.3f), (0.3f, 1), (0.45f, 1.3f), (0.6f, 1))
                .Alpha(face, (0.6f, 1), (TimeUpSeconds, 0)),
            new Clip(nameof(Scale), 0.4f).Scale(face, (0, 0.5f), (0.4f, 1, Ease.OutBack)).Alpha(face, (0, 0), (0.15f, 1)))
        {
            // Time ends with the face at alpha 0, and the same row is used again for the next
            // quest, so these values have to be put back.
            Rest = () => (face.Alpha, face.Scale, m_TimeBg.Scale) = (1, Vector2.One, Vector2.One),
        };
        // The clips move the inner face only, which leaves the size of the outer node, the one the
        // panel stacks, unchanged.
        Kit.Space(Width, Height, face).With(animator, this);
    }

    public Image m_Icon { get; } = new Image().Sized(72, 72);

    public Label m_Num { get; } = Kit.Number(25, 110);

    public Label m_Desc { get; } = Kit.Text(null, Lettering.Plain(24), 340);

    public KitBar m_Slider { get; } = Kit.Bar(330, 36);

    public Pill m_TimeBg { get; } = Kit.Countdown();

    public KitButton m_Button { get; }

    public KitButton m_AreakBtn { get; }

    public Label m_Value => m_Slider.Label;

    public Label m_Time => m_TimeBg.Label;

    /// <summary>
    /// A card kind not listed gets the wave, and any other condition, Level included, gets the
    /// cards.
    /// </summary>
    static string PictureOf(DailyQuest quest) => quest.conditionType switch
    {
        ConditionType.Win => "Quests/Trophy",
        ConditionType.Gold => "FreeCoins/Pile",
        ConditionType.ChapterLevel or ConditionType.ChapterWin => "Hud/Island",
        ConditionType.Star => "Kit/StarWon",
        ConditionType.Video => "Quests/Video",
        ConditionType.Special => (PokerType)quest.conditionParam1 switch
        {
            PokerType.Lock => "Cards/Piece/Padlock",
            PokerType.Shark => "Quests/Shark",
            PokerType.Bomb => "Quests/Bomb",
            _ => "Effects/Wave",
        },
        _ => "Hud/FewCards",
    };

    void Describe(DailyQuest quest, int value)
    {
        animator.Play(Stay);
        // The lookup runs for every kind of quest; when no island has the id, the name is empty.
        string island = GameDataMgr.Instance.GetIslandDataById(quest.conditionParam1)?.Name ?? "";
        // The progress is not capped: 12 towards a target of 10 reads "12/10".
        m_Desc.Say(quest.desc, quest.conditionParam2, LocalizationService.Format(island));
        (task.Picture, m_Icon.Picture) = (Run.LoadPicture(PictureOf(quest)), GUtils.LoadSprite(quest.propId));
        (m_Num.Text, m_Value.Text) = ($"x{quest.propNum}", $"{value}/{quest.conditionParam2}");
    }

    void ShowComplete(bool isComplete)
    {
        m_TimeBg.Active = m_Button.Active = !isComplete;
        m_AreakBtn.Active = shine.Active = isComplete;
        paper.Picture = Run.LoadPicture(isComplete ? "Kit/PaperGold" : "Kit/Paper");
    }

    void Time() => animator.Play(nameof(Time));

    void Scale() => animator.Play(nameof(Scale));
}
