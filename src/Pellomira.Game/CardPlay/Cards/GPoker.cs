using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>One card, and the base of every kind. A new one comes with its own node, to be put on the table.</summary>
public partial class GPoker : Component
{
    public GPoker(PokerType kind = PokerType.Normal)
    {
        pType = kind;
        pAnimationCtrl = new(this);
        new Node(pSetScript).With(pAnimationCtrl.m_Animator, this);
    }

    /// <summary>What all motions move.</summary>
    public Node rootTransForm => Node;

    public PokerSet pSetScript { get; } = new();
    public PokerAnimationCtrl pAnimationCtrl { get; }

    /// <summary>The id of its layout record; 0 for any other card.</summary>
    public int index { get; private set; }

    public PokerArea pArea { get; private set; }
    public PokerType pType { get; protected set; }

    /// <summary>The cards that lie on this one.</summary>
    public List<GPoker> coverPokers { get; } = [];

    public int sortingOrder { get; private set; }

    /// <summary>Its place in the layout or in the draw pile, which it keeps while it is on the pile.</summary>
    public Vector2 rootPostion { get; private set; }

    /// <summary>It lies on the pile, or is on its way there.</summary>
    public bool m_IsCollected { get; private set; }

    /// <summary>It is on its way to the pile or back.</summary>
    public bool m_IsCollecting { get; private set; }

    /// <summary>It goes whatever its rank, and for good: a volcano has picked it, or a wild card or an idol was spent on it.</summary>
    public bool m_IsCollectByVolcano { get; set; }

    public bool IsFree => coverPokers.Count == 0;

    public bool IsFaceUp => pSetScript.IsFaceUp;

    /// <summary>A layout card that a touch, a sweep, a volcano or the boss may pick now.</summary>
    public bool IsReady => IsFree && IsFaceUp && !IsBusy;

    /// <summary>It is being opened, eaten or cleared, or is not in the layout at all.</summary>
    public bool IsBusy => IsClaimed || !IsInLayout;

    protected bool IsInLayout => Game.m_FlopAreaPokerList.Contains(this);

    protected bool IsClaimed { get; set; }

    protected MgrGame Game => field ??= MgrGame.Current;

    public bool Fits(int rank) => Ranks.AreNeighbours(pokerNum, rank);

    /// <summary>Whether a touch would take or open it with a card of that rank on the pile, were it free.</summary>
    public virtual bool CanBePlayedOn(int rank) => Fits(rank);

    /// <summary>Gives a new layout card all that its record says.</summary>
    public void Follow(LevelData.Entity record)
    {
        (index, pColor, pokerNum) = (record.id, (PokerColor)record.color, record.num);
        Node.Turned(record.angles).Scaled(record.scale).WorldPosition = new(record.selfX, record.selfY);
        SetSortingOrder(record.sortingOrder + 1);
    }

    /// <summary>Takes where it stands as its resting place and gets its face. It stays out of sight until it is sent in.</summary>
    public virtual void InitPoker(PokerArea area)
    {
        pArea = area;
        (rootPostion, pokerRotation) = (Node.WorldPosition, Node.Rotation);
        pSetScript.Active = false;
        if (pType is not (PokerType.Shark or PokerType.Fish or PokerType.Wild))
            DealFace();
        SetPokerInfo();
        SetPokerScale();
    }

    /// <summary>The pile card that was spent on this one has arrived, or something else has removed its obstacle.</summary>
    public virtual void SpecialPokerAnimationEndProcess() { }

    /// <summary>The booster against its kind is in use.</summary>
    public virtual void FlopedSpecialPokerProcessByProp() { }

    /// <summary>A flip has reached the moment when the other side comes into view.</summary>
    public virtual void PokerFlopChangeFaceProcess(bool isShowCloor)
    {
        if (pType is not (PokerType.Normal or PokerType.Petrifaction))
            Game.ResetFlopPokerTimes();
        pSetScript.FlopChangeBackProcess(isShowCloor);
    }

    public override string ToString() => $"{pType} {pokerNum} of {pColor} ({Node.Name})";

    protected static void PlaySound(int id) => SoundMgr.Instance.PlaySound(id);

    /// <summary>Keeps everything else off the card until the action has run. A card can be claimed by only one thing at a time.</summary>
    protected void Claim(float delay, Action action)
    {
        if (IsBusy)
            return;
        IsClaimed = true;
        After(delay, () => Redeem(action));
    }

    /// <summary>Ends a claim with its action, unless the level has been decided meanwhile.</summary>
    protected void Redeem(Action action)
    {
        if (Game.IsOver)
            return;
        IsClaimed = false;
        if (IsInLayout)
            action();
        Game.MagicEyeBaseInitProcess();
    }

    void SetPokerScale()
    {
        if (pArea != PokerArea.FlopArea)
            Node.Scale = Game.m_LevelPokerScale;
    }
}
