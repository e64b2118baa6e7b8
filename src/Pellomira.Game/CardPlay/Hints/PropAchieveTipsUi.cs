/*
 * Announces items one at a time on a sliding banner. OnTips queues each accepted event and starts
 * ShowNext if nothing is on show; the end of the clip then calls TipsAnimationDone, which shows
 * the next or hides the banner. A showType of None is the mark of rest, so it is set again only
 * once the queue is empty.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>The banner that slides in to name a booster or a special card. Announcements wait their turn.</summary>
public sealed class PropAchieveTipsUi : Component
{
    const string PropTips = "PropTips";

    readonly List<ScrollTipsType> tipsList = [];
    readonly Image iconImg = new Image().Sized(78, 78);
    readonly Label localizedUI = Kit.Text(null, Lettering.Outlined(21, Palette.Gold) with { Wrap = true }).Sized(140, 56);
    Animator animator = null!;
    Node banner = null!;

    /// <summary>What is being announced now.</summary>
    public ScrollTipsType showType { get; private set; }

    public static Node Build()
    {
        var tips = new PropAchieveTipsUi();
        var emblem = new Node(Kit.Rays(170), tips.iconImg, Kit.Twinkles(100, 90)).At(74, 2);
        tips.banner = new Node(new Image("Kit/PaperGold").Sized(330, 92).At(-62, 0), tips.localizedUI.At(-40, 1), emblem).Inactive();
        // The banner is in by 0.3 s, stands until 1.45 s and is gone at 1.7 s.
        tips.animator = new Animator(new Clip(PropTips, 1.7f)
            .X(tips.banner, (0, -150), (0.3f, 118, Ease.OutBack), (1.45f, 118), (1.7f, -170, Ease.InBack))
            .Scale(emblem, (0.15f, 0.5f), (0.5f, 1, Ease.OutBack))
            .AtEnd(tips.TipsAnimationDone));
        return new Node(tips.banner).At(Spot.TopLeft, 0, -136).With(tips.animator, tips);
    }

    protected override void Created() => Listen<ScrollTipsInGameEvent>(OnTips);

    void OnTips(ScrollTipsInGameEvent tips)
    {
        // Repeats are checked against the banner on show and the last in the queue only: with A
        // showing and B, C waiting, C is dropped but B is queued again.
        if (tips.tipsType == showType || tips.tipsType == tipsList.LastOrDefault() || ItemOf(tips.tipsType) is null)
            return;
        tipsList.Add(tips.tipsType);
        if (showType == ScrollTipsType.None)
            ShowNext();
    }

    static GItemData? ItemOf(ScrollTipsType type) => GameDataMgr.Instance.GetItemDataById((int)type);

    /// <summary>
    /// Needs a waiting entry; its item exists because OnTips turned away types without one.
    /// </summary>
    void ShowNext()
    {
        showType = tipsList[0];
        tipsList.RemoveAt(0);
        var item = ItemOf(showType)!;
        localizedUI.Say(item.name ?? "");
        iconImg.Active = !string.IsNullOrEmpty(item.icon);
        // A sprite that fails to load leaves the former picture in place.
        iconImg.Picture = (iconImg.Active ? GUtils.LoadSprite(item.icon) : null) ?? iconImg.Picture;
        banner.Active = true;
        animator.Play(PropTips);
    }

    void TipsAnimationDone()
    {
        if (tipsList.Count > 0)
            ShowNext();
        else
            (banner.Active, showType) = (false, ScrollTipsType.None);
    }
}
