/*
 * Bridges two rounds of an endless run. EndLessChangeRoundEvent shows the panel and drops the sign
 * in, and the end of that clip starts the count. CountDown and AnimatonDone then call each other
 * through the label's scaling, one number at a time, until the counter falls below zero and the
 * level scene is loaded anew with another random level.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>Counts down from a round that was won to the next one, and loads it.</summary>
public sealed class EndlessChangeRound : Component
{
    const string Down = "EndlessChangeRoundDown";

    readonly Label numText = Kit.Heading(size: 130);
    readonly Label startText = Kit.Heading("EndlessGo", maxWidth: 210, size: 88);
    Animator animator = null!;
    Node panel = null!;
    int counter;

    /// <summary>
    /// Only the inner panel is hidden. The component sits on the outer node, which stays active and
    /// so can hear the event that opens the panel.
    /// </summary>
    public static Node Build()
    {
        var countdown = new EndlessChangeRound();
        var veil = Kit.Veil();
        var sign = new Node(
            new Node(Kit.Rays(620), new Sprite("Kit/Medallion/Orchid").Scaled(2.9f), countdown.numText.Inactive(), countdown.startText.Inactive())
                .At(0, -50),
            Kit.Ribbon(Kit.Text("EndlessNextRound", Lettering.Title, 330)).At(0, 160),
            Bursts.Confetti(count: 60, speed: 1100).At(0, 150));
        countdown.panel = new Canvas(veil, sign).Inactive();
        countdown.animator = new Animator(new Clip(Down, 0.5f)
            .Alpha(veil, (0, 0), (0.25f, 1))
            .Y(sign, (0, 640), (0.5f, 0, Ease.OutBack))
            .AtEnd(countdown.DownEndProcess));
        return new Node(countdown.panel).With(countdown.animator, countdown);
    }

    protected override void Created() => Listen<EndLessChangeRoundEvent>(OnShowChangeRound);

    void OnShowChangeRound(EndLessChangeRoundEvent won)
    {
        panel.Active = true;
        animator.Play(Down);
    }

    void DownEndProcess()
    {
        counter = 3;
        CountDown();
    }

    void CountDown()
    {
        // The counter runs 3, 2, 1, 0 and stops at -1. The first three show as numbers, 0 shows
        // the start word, and -1 shows nothing and loads the level.
        if (counter >= 0)
        {
            NumAnimation();
            return;
        }

        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_ENDLESS_NEW_ID);
        SceneLoading.ChangeTo(Scenes.Level);
        GameData.Instance.levelIndex = EndLessLevelConfirmLayer.DrawLevel();
    }

    void NumAnimation()
    {
        // Just one of the two labels is active at a time. It grows from nothing to full size, and
        // the end of that growth takes the next step, so the animation sets the pace of the count.
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_ENDLESS_COUNTDOWN_ID);
        numText.Text = $"{counter}";
        (numText.Active, startText.Active) = (counter > 0, counter == 0);
        (counter > 0 ? numText : startText).Scaled(0).ScaleTo(1, 1).Then(AnimatonDone);
    }

    void AnimatonDone()
    {
        counter--;
        CountDown();
    }
}
