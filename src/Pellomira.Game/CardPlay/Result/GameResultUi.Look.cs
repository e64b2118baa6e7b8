/*
 * Builds the result dialog once as an inactive tree and keeps the parts that the rest of the class
 * switches on, fills or disables later. Build creates the component before the tree, because the
 * buttons bind to its methods and its amounts and stars become children of the dialog. Showing the
 * dialog plays the entrance, and the end of that starts the star reveal. What depends on the
 * outcome, such as the celebration, the chest and the size, is settled after building, from
 * ResultData.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

public sealed partial class GameResultUi
{
    const string Entrance = "Show";

    // Replay stands where the draw pile was, so clicks that were meant for the pile must not land on it as the result opens.
    const float SettleSeconds = 0.8f;

    readonly Label verdict = Kit.Text(null, Lettering.Plain(24), 280);
    readonly Node celebration = new Node(Bursts.ConfettiRain().At(Spot.Top, 0, 20)).Filling().Inactive();
    readonly Node halo = new Node(Kit.Rays(380), Kit.Twinkles(400, 130)).Inactive();
    /// <summary>
    /// Goes up with the notice of the multiplied coins and is handed to the coin flight once the
    /// player confirms it.
    /// </summary>
    readonly Widget ShareCoverBg = Kit.Shield().Inactive();
    /// <summary>
    /// Built active, and raised again by each Shown; Settled drops it after SettleSeconds.
    /// </summary>
    readonly Widget settling = Kit.Shield();
    /// <summary>
    /// Null until Build has called BuildDoubling. CheckRewardOfShare shows it only when the coins
    /// won pass the threshold and the day's limit is not used up.
    /// </summary>
    Node doubling = null!;

    public StarGroupUI StarGroup { get; } = new();
    public GameResultItem ResultCompletion { get; } = Amount();
    public GameResultItem ResultSpeed { get; } = Amount();
    public GameResultItem ResultStreaks { get; } = Amount();
    public GameResultItem ResultWin { get; } = new(Lettering.Golden(34) with { Align = TextAlign.Right }, width: 140);
    /// <summary>
    /// This and the buttons below are filled in by Build, so a component made with new alone has
    /// none of them.
    /// </summary>
    public Label LevelTitle { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;
    public KitButton ReplayButton { get; private set; } = null!;
    public KitButton ReplayButtonCenter { get; private set; } = null!;
    public KitButton NextButton { get; private set; } = null!;
    public KitButton SkipButton { get; private set; } = null!;
    public KitButton ShareButton { get; private set; } = null!;

    /// <summary>Says what a video multiplies the coins by.</summary>
    public Label m_RewardTime { get; } = Kit.Text(null, Lettering.Golden(36) with { Outline = Palette.Orchid.Line }, 70);

    /// <summary>
    /// The dialog is returned inactive so that the caller can set ResultData first; showing it runs
    /// the code that reads the outcome.
    /// </summary>
    public static Node Build()
    {
        var result = new GameResultUi();
        // Index 0 puts the halo before the sockets and stars among the group's children.
        result.StarGroup.Node.Insert(0, result.halo);
        var tallies = Kit.Well(
            HudArt.Tally("Hud/Icons/Flag", "ResultCompletion", result.ResultCompletion),
            HudArt.Tally("Hud/Stopwatch", "ResultSpeed", result.ResultSpeed),
            HudArt.Tally("Sprite/UI/108", "ResultStreaks", result.ResultStreaks),
            HudArt.Tally("Kit/Coin", "ResultTotal", result.ResultWin, size: 28));
        tallies.Gap = 3;
        var dialog = Kit.Dialog(title: null, result.CloseEvent,
            result.StarGroup.Node,
            Kit.Row(6, new Image("Kit/Flourish").Scaled(-1, 1), result.verdict, new Image("Kit/Flourish")),
            tallies,
            Kit.Row(14,
                result.ReplayButton = Kit.Button(ButtonTone.Second, "ResultReplay", result.ReplayGame, 226).WithIcon("Hud/Icons/Replay"),
                result.ReplayButtonCenter = Kit.Button(ButtonTone.Go, "ResultReplay", result.ReplayGame, 280).WithIcon("Hud/Icons/Replay"),
                result.NextButton = Kit.Button(ButtonTone.Go, "ResultNext", result.NextGame, 226).WithIcon("Hud/Icons/Next"),
                result.SkipButton = Kit.Button(ButtonTone.Buy, "ResultSkip", result.SkipGame, 226).WithVideo()));
        dialog.Content.Gap = 11;
        (result.LevelTitle, result.CloseButton) = (dialog.Title, dialog.CloseButton);
        // BuildDoubling also sets the doubling and ShareButton members, so it has to run before
        // the panel is first shown.
        dialog.Trim.Holding(HudArt.Princess().At(Spot.BottomLeft, -105, -22), result.BuildDoubling().At(Spot.BottomRight, 160, 150));
        dialog.Holding(result.celebration, result.ShareCoverBg, result.settling);

        var reveal = new GameResultAnimation(result.StarGroup);
        // The stars wait for the end of this clip, by which time StarGroup.Stars must hold the
        // level's stars.
        var entrance = new Animator(dialog.PopIn(Entrance).AtEnd(reveal.GameResultShowComplete)) { PlayWhenShown = Entrance };
        return dialog.Named("GameResult").Inactive().With(new TextSetFont(), entrance, reveal, result);
    }

    /// <summary>
    /// A window taller than the table's shape leaves room above and below, and the result grows into it, as far as the
    /// princess on the left and the chest of a win on the right leave room across.
    /// </summary>
    void GrowIntoTallView()
    {
        const float MostGrowth = 1.2f;
        const float Margin = 16;

        // How far the pieces reach from the centre at their drawn size, in pixels.
        const float ReachWithChest = 575;
        const float ReachAlone = 505;

        var view = Run.Screen.ViewSize;
        float reach = ResultData.IsPassLevel ? ReachWithChest : ReachAlone;
        // The tighter of height and width decides. In a view 1280 wide the width allows (640 - 16)
        // / 575, about 1.09, after a win and 624 / 505, about 1.24, after a loss; the clamp cuts
        // the latter to 1.2 and never lets the panel shrink below its drawn size.
        float growth = MathF.Min(view.Y / Screen.CanvasSize.Y, (view.X / 2 - Margin) / reach);
        Node.Scale = new(Math.Clamp(growth, 1, MostGrowth));
    }

    static GameResultItem Amount() => new(Lettering.Plain(24) with { Weight = FontWeight.Black, Align = TextAlign.Right }, width: 140);

    Node BuildDoubling()
    {
        var RewardDoubleFlag = new Node(new Sprite("Hud/AwardBurst").Scaled(0.5f).Spinning(), m_RewardTime).At(70, 124).Turned(-10);
        return doubling = new Node(
            new Node(Kit.Rays(330), new Sprite("Kit/Chest").Scaled(1.45f).Bobbing(pace: 3), Kit.Twinkles(200, 150)).At(0, 66),
            RewardDoubleFlag,
            ShareButton = Kit.Button(ButtonTone.Buy, "ResultMultiply", ShareGameClickEvent, 236, 66).WithVideo().At(0, -46)).Inactive();
    }

    void ShowOutcome(bool isWon)
    {
        // The verdict takes a text key. Both decorations start inactive, so a loss simply leaves
        // them so.
        verdict.Say(isWon ? "ResultWon" : "ResultLost");
        celebration.Active = halo.Active = isWon;
    }
}
