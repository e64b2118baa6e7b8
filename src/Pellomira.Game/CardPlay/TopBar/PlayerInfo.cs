/*
 * Builds the profile dialog and keeps it up to date while it is open. Build lays out the controls,
 * wires their handlers and attaches an animator that plays the pop-in whenever the panel is shown.
 * UpdatePlayerInfo runs on the first run and on each fixed step, so handlers change the underlying
 * state and leave the display to it. Closing plays the pop-out and then deactivates the node,
 * which PlayerMenu keeps and activates again.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.CardPlay;

/// <summary>The profile panel: who the player is and how far they have come, the sound switch and the way out of a level.</summary>
public sealed class PlayerInfo : Component
{
    const string In = "playerInfo_In";
    const string Out = "playerInfo_Out";
    const float LeastFill = 0.04f;
    const int StarsPerLevel = 3;

    Animator playerAnimator = null!;
    Node quitTool = null!;
    (int Stars, int Level) shown = (-1, -1);

    public Label PlayerUID { get; } = Kit.Text(null, Lettering.Plain(20), 270);
    public Label PlayerNickName { get; } = Kit.Heading(maxWidth: 320, size: 42);
    public KitBar StartSlider { get; } = Kit.Bar(270, 38, ButtonTone.Buy);
    public KitBar LevelSlider { get; } = Kit.Bar(270, 38);
    public Label PlayerStarNum => StartSlider.Label;
    public Label PlayerGameProcess => LevelSlider.Label;

    /// <summary>The face of the switch that turns the sound back on.</summary>
    public Node AudioOn { get; } = new(new Sprite("Kit/Round/Stone"), new Sprite("Hud/Icons/SoundOff").At(0, 3));

    public Node AudioOff { get; } = new(new Sprite("Kit/Round/Go"), new Sprite("Kit/Icon/Sound").At(0, 3));
    /// <summary>
    /// The buttons get their values inside the layout expression in Build, so they are null until
    /// it has run.
    /// </summary>
    public Button AudioButton { get; private set; } = null!;
    public Button ServiceButton { get; private set; } = null!;
    public Button QuitButton { get; private set; } = null!;
    public Button CopyButton { get; private set; } = null!;
    public Button CloseBtn { get; private set; } = null!;

    public static Node Build()
    {
        var panel = new PlayerInfo();
        var dialog = Kit.Dialog("ProfileTitle", panel.CloseEvent,
            Kit.Row(16,
                Kit.Space(124, 124, Kit.Rays(210), new Sprite("Hud/Avatar").Scaled(1.5f)),
                Kit.Column(4,
                    panel.PlayerNickName,
                    Kit.Row(10, panel.PlayerUID, panel.CopyButton = Kit.RoundButton(ButtonTone.Second, "Hud/Icons/Copy", panel.CopyUIDToSystom, 40)))),
            Kit.Well(
                Progress("Kit/StarWon", "ProfileStars", panel.StartSlider),
                Progress("Hud/Island", "ProfileLevel", panel.LevelSlider)),
            Kit.Row(10,
                Tool("ProfileSound", panel.AudioButton =
                    Kit.Pressable(panel.AudioButtonEvent, 72, 72, new Node(panel.AudioOn, panel.AudioOff).Scaled(72 / 62f))),
                Tool("ProfileContact", panel.ServiceButton = Kit.RoundButton(ButtonTone.Second, "Hud/Icons/Mail", panel.ServiceButtonEvent, 72)),
                panel.quitTool =
                    Tool("ProfileLeave", panel.QuitButton = Kit.RoundButton(ButtonTone.Stop, "Kit/Icon/Exit", panel.QuitGameClickedEvent, 72))));
        panel.CloseBtn = dialog.CloseButton;
        // The end of each clip drives the next step: ShowInEnd may start the exit guide, and
        // ShowOutEnd hides the panel.
        panel.playerAnimator = new Animator(dialog.PopIn(In).AtEnd(panel.ShowInEnd), dialog.PopOut(Out).AtEnd(panel.ShowOutEnd))
        {
            PlayWhenShown = In,
        };
        return dialog.Named(nameof(PlayerInfo)).Sorted(Layer.Top).With(new TextSetFont(), panel.playerAnimator, panel);
    }

    public void CloseEvent()
    {
        // Not while it is coming in either: a guide that has stopped the clock goes on from there.
        if (!playerAnimator.IsIdle)
            return;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        // A second press during the pop-out is stopped by the idle check above, so the clip is not
        // restarted.
        playerAnimator.Play(Out);
    }

    /// <summary>
    /// Leaving makes sense only inside a level, so the tool is hidden in other scenes. Build must
    /// have set quitTool before this runs.
    /// </summary>
    protected override void Created() => quitTool.Active = Run.SceneIndex == Scenes.Level;

    protected override void FirstRun()
    {
        // The UID is read once here, unlike the name, the progress and the sound switch, which are
        // refreshed on each step.
        PlayerUID.Text = "UID:" + GUtils.GetProfileString(Constant.Prefs.CUR_USER_SUID);
        UpdatePlayerInfo();
    }

    protected override void FixedStep() => UpdatePlayerInfo();

    static Row Progress(string icon, string key, KitBar bar) => Kit.Row(10,
        new Image(icon).Sized(54, 54),
        Kit.Text(key, Lettering.Plain(23) with { Align = TextAlign.Left }).Sized(100, 34),
        bar);

    static Column Tool(string key, Button button) => Kit.Column(6, button, Kit.Text(key, Lettering.Plain(19)).Sized(140, 26));

    /// <summary>
    /// The fill is the share of the whole, but at least LeastFill, so a count of 0 still leaves a
    /// sliver: 1 of 90 is about 0.011 and is drawn as 0.04. The label shows the true count. The
    /// whole must be above zero, as the division has no guard.
    /// </summary>
    static void ShowProgress(KitBar bar, int count, int whole)
    {
        bar.Value = Math.Max(LeastFill, count / (float)whole);
        bar.Label.Text = $"{count}";
    }

    void UpdatePlayerInfo()
    {
        var player = MgrUser.Instance;
        // The bars are redrawn only when the stars or the level differ from what was last shown.
        // The starting value of (-1, -1) matches no real count, so the first call draws them. A
        // change in the number of levels alone does not trigger a redraw.
        if (shown != (player.GetAllStarNum(), player.GetLastLeve()))
        {
            CaculateStar();
            CaculateGameProcess();
        }

        // A null or empty nickname shows as GUEST. This is outside the check above, so a new name
        // appears even when the progress is unchanged.
        PlayerNickName.Text = string.IsNullOrEmpty(player.User.nickname) ? "GUEST" : player.User.nickname;
        ChangeButton();
    }

    /// <summary>
    /// The assignment inside the argument stores the count in shown as well as passing it on;
    /// without it the comparison in UpdatePlayerInfo would fail on every step.
    /// </summary>
    void CaculateStar() =>
        ShowProgress(StartSlider, shown.Stars = MgrUser.Instance.GetAllStarNum(), StarsPerLevel * GameDataMgr.Instance.CopyDataList.Count);

    void CaculateGameProcess() =>
        ShowProgress(LevelSlider, shown.Level = MgrUser.Instance.GetLastLeve(), GameDataMgr.Instance.CopyDataList.Count);

    void ChangeButton() => (AudioOn.Active, AudioOff.Active) = (SoundMgr.Instance.IsMute, !SoundMgr.Instance.IsMute);

    /// <summary>
    /// The guide points at QuitButton's world centre, so it waits until the pop-in has ended and
    /// the button is in its final place.
    /// </summary>
    void ShowInEnd()
    {
        if (HandGuides.IsExitGuideDue)
            Guide();
    }

    /// <summary>
    /// The node is only deactivated, so that PlayerMenu can show the same panel again.
    /// </summary>
    void ShowOutEnd() => Node.Active = false;

    void Guide() => GameUiMgr.Instance?.ShowHallGuide(HandGuides.Leave, QuitButton.WorldCentre, isActive: true);

    void AudioButtonEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        // The click above is requested under the old setting. The faces of the switch follow at
        // the next ChangeButton.
        SoundMgr.Instance.Mute(!SoundMgr.Instance.IsMute);
    }

    void ServiceButtonEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        MessageBoxUI.ShowNotice("ContactText");
    }

    void CopyUIDToSystom()
    {
        // Copies the label as shown, including its "UID:" prefix.
        Run.Get<IDevice>().CopyToClipboard(PlayerUID.Text);
        Toast.ShowToast("CopyUIDhints", 1);
    }

    void QuitGameClickedEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        MgrGame.Current.AskToLeave();
    }
}
