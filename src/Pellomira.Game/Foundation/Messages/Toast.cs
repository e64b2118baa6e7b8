namespace Pellomira.Game.Foundation;

/// <summary>One short message that fades in and out by itself. A second one takes its place.</summary>
public sealed class Toast : Component
{
    const string PopupFade = "PopupFade";

    Animator PopupAnimator = null!;

    public static Toast? Self => Run.Current.Optional<Toast>();

    public Label MessageText { get; private set; } = null!;

    public static Node Build()
    {
        var toast = new Toast();
        var pill = new Row(0) { Size = new(0, 58), Padding = new(30, 0) }.Holding(
            Kit.Backing("Kit/Toast", 12),
            Kit.Space(30, 30, new Sprite("Kit/Hibiscus").At(-28, 4)),
            toast.MessageText = Kit.Text(null, Lettering.Plain(23), 1000));

        // At speed 1 / (2 x duration) this clip lasts the duration and half as long again, for the two fades.
        toast.PopupAnimator = new Animator(new Clip(PopupFade, 0.75f)
            .Alpha(pill, (0, 0), (0.06f, 1), (0.6f, 1), (0.75f, 0))
            .Y(pill, (0, 110), (0.12f, 150, Ease.OutBack), (0.6f, 150), (0.75f, 185, Ease.InQuad))
            .AtEnd(toast.ShowToastAnimationEnd));
        return pill.Named("Toast").With(new TextSetFont(), toast.PopupAnimator, toast);
    }

    public static void ShowToast(string? message, float duration)
    {
        if (!string.IsNullOrEmpty(message))
            Self?._ShowToast(message, duration);
    }

    public void HideToast() => Node.Active = false;

    protected override void FirstRun()
    {
        Provide(this);
        HideToast();
    }

    void _ShowToast(string message, float duration)
    {
        Node.Get<TextSetFont>()?.DoWork();
        MessageText.Say(message);
        Node.Active = true;
        PopupAnimator.Speed = 1 / (2 * duration);
        PopupAnimator.Play(PopupFade);
    }

    void ShowToastAnimationEnd() => HideToast();
}
