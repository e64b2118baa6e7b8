/*
 * Puts a glow behind a booster's button and a video bubble above it, and carries one offer from
 * its showing to the free use. ActiveTipsAndSeclect starts and ends the offer, and the glow's
 * Active flag is the record that one stands. A press on the bubble asks ADManager for a video.
 * When that has been watched the use is owed, and Step spends it once GameUiMgr allows the item.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>Offers one button's booster for a video. The button is locked for as long as the offer stands.</summary>
public sealed class WatchAdFreeProp : Component
{
    readonly int propIdx;
    readonly Action use;
    readonly Action<bool> setLocked;
    readonly Node selectFlagObj;
    readonly Node tipsObj;
    readonly Node button;

    /// <summary>The video has been watched, and the booster waits for the table to be still.</summary>
    bool isOwed;

    public WatchAdFreeProp(int propIdx, Node button, Vector2 size, Action use, Action<bool> setLocked)
    {
        (this.propIdx, this.button, this.use, this.setLocked) = (propIdx, button, use, setLocked);
        selectFlagObj = new Node(Kit.Rays(190), new Sprite("Effects/Glow").Tinted(Palette.Gold.Light).Scaled(1.3f)).Inactive();
        VideoButton = Kit.Pressable(onClickViewAd, 84, 62,
            Kit.Backing("Hud/Bubble", 8),
            new Sprite("Hud/BubbleTail").At(0, -29),
            new Image("Kit/Icon/Video").Sized(44, 40).At(0, 10),
            Kit.Text("OfferFree", Lettering.Plain(16), 74).At(0, -14));
        tipsObj = new Node(new Node(VideoButton).Bobbing(height: 3)).At(0, size.Y / 2 + 42).Inactive();
        new Node(selectFlagObj, button, tipsObj).With(this);
    }

    public Button VideoButton { get; }

    bool IsOffered => selectFlagObj.Active;

    public void ActiveTipsAndSeclect(bool isActive)
    {
        // Asking for the state that already holds does nothing, so setLocked hears only real
        // changes. A button that cannot be pressed gets no offer, but ending one skips that test,
        // because the offer itself has locked the button.
        if (isActive == IsOffered || (isActive && button.Get<Button>() is { Interactable: false }))
            return;
        selectFlagObj.Active = tipsObj.Active = isActive;
        setLocked(isActive);

        // Locked, but not dulled: this is the one button that is meant to catch the eye.
        button.Find<BouncyButton>()?.Face.Tint = Rgba.White;
        tipsObj.Bump(0.3f);
    }

    protected override void Created()
    {
        WhenDestroyed(ADManager.Instance.Hear(ADPLAYTYPE.FreeProp, FinishedVideo, EndVideo));
        // The new state is combined with IsOffered in both listeners, so these events can end an
        // offer but not start one.
        Listen<ChangeGameStateEvent>(_ => ActiveTipsAndSeclect(IsOffered && !MgrGame.Current.IsOver));
        Listen<UseItemByGuideEvent>(used => ActiveTipsAndSeclect(IsOffered && used.ItemId != MgrGame.Current.m_FreeAdItemId));
    }

    protected override void Step()
    {
        if (isOwed && GameUiMgr.CanUseNow(MgrGame.Current.m_FreeAdItemId))
            UseFree();
    }

    void onClickViewAd()
    {
        var ads = ADManager.Instance;
        ads.levelPlayCount++;
        ads.AskForVideo(ADPLAYTYPE.FreeProp, DailyAdLimit.FreeItem, pausesClock: true);
    }

    void FinishedVideo()
    {
        // Each instance listens for the same kind of video, so the index picks out the one that
        // was offered. Only the bubble goes; the glow stays, which keeps IsOffered true and the
        // button locked until UseFree.
        if (propIdx == MgrGame.Current.m_FreeAdPropIdx && IsOffered)
            (isOwed, tipsObj.Active) = (true, false);
        EndVideo();
    }

    /// <summary>
    /// Undoes the clock pause asked for in onClickViewAd, whether the video was watched or not.
    /// </summary>
    void EndVideo() => ADManager.Instance.GameSceneTimePauseAndResumeWhenWatchAd(false);

    void UseFree()
    {
        isOwed = false;
        // The flag is up only while use() runs, so whatever it sets off must read the flag before
        // returning.
        MgrGame.Current.m_UsePropFree = true;
        use();
        MgrGame.Current.m_UsePropFree = false;
        ActiveTipsAndSeclect(false);
    }
}
