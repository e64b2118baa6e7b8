/*
 * Builds the five-second reward video and reports how it was watched. Build suits the caption to
 * the placement and puts the film of SurfRide, the caption and the cheer button on the AdShow
 * stage. A click is only remembered until Ended reports it, together with whether the time ran
 * out, in one VideoViewing.
 */
using Pellomira.Game.Foundation;
using Pellomira.Platform;

namespace Pellomira.Game.Services;

/// <summary>The reward video: a short film with one button to click. Closing it early abandons the reward.</summary>
public sealed class RewardVideo(Action<VideoViewing> ended) : AdShow(Seconds)
{
    public const float Seconds = 5;

    readonly SurfRide ride = new();
    readonly Label caption = Kit.Text(null, Lettering.Outlined(30, Palette.Ocean), maxWidth: 760);
    bool paysOnClick;
    bool isClicked;

    public Button CheerButton { get; private set; } = null!;

    /// <param name="paysOnClick">Tells the player that the reward is for the cheer.</param>
    public static Node Build(bool paysOnClick, Action<VideoViewing> ended)
    {
        var video = new RewardVideo(ended) { paysOnClick = paysOnClick };
        video.caption.Say(paysOnClick ? "AdCheerForReward" : "AdWatchForReward");
        video.CheerButton = Kit.Button(ButtonTone.Go, "AdCheer", video.Cheer, width: 250, height: 80);
        // Until the click, the button and its rays pulse in scale between 0.99 and 1.07;
        // afterwards they rest at 1.
        return video.Stage(
            video.ride.Picture,
            video.caption.At(Spot.Bottom, -190, 50),
            new Node(Kit.Rays(380).Faded(paysOnClick ? 1 : 0), video.CheerButton).At(Spot.BottomRight, -175, 66)
                .EveryFrame(call => call.Scale = new(video.isClicked ? 1 : 1.03f + 0.04f * (float)Math.Sin(call.Run.Time * 8))));
    }

    protected override void Ended(bool ranOut) => ended(new VideoViewing(ranOut, isClicked));

    void Cheer()
    {
        // Stays set, so further clicks repeat the hearts and the sound but leave the report
        // unchanged.
        isClicked = true;
        ride.Cheer();
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_GUIDE_REWARD_ID);
        if (paysOnClick)
            caption.Say("AdCheered");
    }
}
