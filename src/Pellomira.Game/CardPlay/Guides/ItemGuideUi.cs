/*
 * Holds the player to a freshly paid gift in two steps: ShowUi raises the veil alone while the
 * icon is still flying, then SetGuide brings in the button, hand and bubble over the target.
 * OnClickEvent closes the guide and uses the item. m_IsGuided on the hud is true from ShowUi until
 * Hide, and MgrGame reads it to hold back the exit guide.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>Makes the player try a gift at once: nothing but its button can be clicked.</summary>
public sealed class ItemGuideUi : Component
{
    const int UsedStep = 29;

    readonly Wash m_Bg = Kit.Veil();
    readonly Image m_IconImg = new Image().Sized(70, 70);
    readonly Node m_Quan;
    Node? transformObj;
    int itemId;

    public ItemGuideUi()
    {
        // The ring's scale swings between 0.88 and 1.02.
        var ring = new Sprite("Guide/Ring").EveryFrame(static ring => ring.Scaled(0.95f + 0.07f * (float)Math.Sin(ring.Run.Time * 6)));
        m_ShouBtn = Kit.Pressable(OnClickEvent, 124, 124, Kit.Rays(230), new Sprite("Kit/Medallion/Lagoon"), m_IconImg, ring);
        m_Quan = new Node(
            m_ShouBtn,
            new Node(new Sprite("Hall/Hand").Turned(180).Bobbing(height: 9, pace: 6)).At(-66, 74),
            new Node(Kit.Backing("Hud/Bubble", 8), Kit.Text("GuideUseGift", Lettering.Plain(26), 270)).Sized(300, 72).At(-112, 204));
        new Canvas(m_Bg, m_Quan).Inactive().With(this);
    }

    public Button m_ShouBtn { get; }

    /// <summary>
    /// The button stays hidden here because the item and its place are not set until SetGuide.
    /// </summary>
    public void ShowUi()
    {
        (Node.Active, m_Quan.Active, GameUiMgr.Instance!.m_IsGuided) = (true, false, true);
        m_Bg.Faded(0).FadeTo(1, 0.2f);
    }

    public void SetGuide(int itemId, Node target)
    {
        (this.itemId, transformObj) = (itemId, target);
        m_IconImg.Picture = GUtils.LoadSprite(GameDataMgr.Instance.GetItemDataById(itemId)?.icon);
        m_Bg.FadeTo(0.6f, 0.2f);
        m_Quan.Active = true;
        m_Quan.Bump(0.5f);
    }

    public void Hide() => Node.Active = GameUiMgr.Instance!.m_IsGuided = false;

    protected override void LateStep()
    {
        // The button keeps to the window's edge, which may move.
        if (transformObj is not null)
            m_Quan.WorldPosition = transformObj.WorldPosition;
        // A level that ends under the guide must take it away, or the veil and m_IsGuided would
        // outlast the play.
        if (MgrGame.Current.IsOver)
            Hide();
    }

    void OnClickEvent()
    {
        // The pet may still be showing its skills, and the gift would not be used.
        if (!GameUiMgr.CanUseNow(itemId))
            return;

        var hud = GameUiMgr.Instance!;
        Hide();
        if (itemId == Constant.Item.Volcano)
        {
            hud.onClickVolcano();
        }
        else if (itemId == Constant.Item.Wild)
        {
            hud.onClickWild();
        }
        else
        {
            // Volcano and wild go through their own hud handlers; other items are used here, and
            // the count gives back the one that GuideRewardUi added.
            MgrGame.Current.UsedPropProcess(itemId, isIngame: true);
            hud.PropAddTimeProcess();
            MgrUser.Instance.AddItemNum(itemId, -1);
            Post(new UseItemByGuideEvent(itemId));
        }

        Report.Guide(UsedStep);
    }
}
