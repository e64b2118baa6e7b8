using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

/// <summary>The loading screen: the logo over the cast on their beach, and a bar along which a coin rolls.</summary>
public sealed class LoadingUI : Component
{
    const string Logo = "Logo";
    const float BarWidth = 620;
    const float BarHeight = 44;
    const float CoinDiameter = 58;

    public Image LogoImage { get; private set; } = null!;
    public KitBar ProcessSlider { get; private set; } = null!;
    public Label VersionText { get; private set; } = null!;
    public Label ChineseNote { get; private set; } = null!;
    public LoadingAnimate LoadingAnimate { get; private set; } = null!;

    /// <summary>
    /// The pictures of the first frame, which a window can have made while it is still opening, rather than while the player
    /// looks at nothing. The Chinese logos come later, with the localisation.
    /// </summary>
    public static IReadOnlyList<string> Pictures { get; } =
    [
        .. LaunchBeach.Pictures, "Kit/RaysWide", GUtils.SpritePath(Logo), "Effects/Sparkle", "Kit/Trough", "Kit/Bar/Go", "Kit/Bar/Stripes", "Kit/Coin",
    ];

    public static Node Build()
    {
        var screen = new LoadingUI();
        var loadingText = Kit.Text(LoadingAnimate.Key, Lettering.Outlined(22)).Named("LoadingText");
        screen.ProcessSlider = BarWithCoin().Holding(loadingText.With(screen.LoadingAnimate = new LoadingAnimate(loadingText)));
        return Pictured(screen.LogoImage = new Image(GUtils.LoadSprite(Logo)), screen.ProcessSlider).Holding(
                screen.ChineseNote = Kit.Text("UITextPlayKindly", Lettering.Outlined(16), 900).At(Spot.Bottom, 0, 17).Inactive(),
                screen.VersionText = Kit.Number(16).Docked(Spot.BottomRight, -128, 8))
            .Named(nameof(LoadingUI)).With(new TextSetFont(), screen);
    }

    /// <summary>
    /// The loading screen as it first looks, but for its texts, which wait for the language: what needs no more than the pictures,
    /// for a window to show while the game behind it is put together.
    /// </summary>
    public static Node BuildPictures() => Pictured(new Image(GUtils.LoadSprite(Logo)), BarWithCoin());

    static Canvas Pictured(Image logo, KitBar bar) => new(
        LaunchBeach.Build(),
        Kit.Rays(1000).Faded(0.3f).At(0, 190),
        Floating(logo).At(0, 196),
        Kit.Twinkles(720, 220).At(0, 180),
        bar.At(Spot.Bottom, 0, 58));

    /// <summary>The two Chinese languages have a logo of their own.</summary>
    public void ChangeLogo()
    {
        if (LocalizationService.GetCurLanguageString() is var language and ("China" or "TraditionalChinese"))
            LogoImage.Picture = GUtils.LoadSprite($"{Logo}_{language}");
    }

    static Node Floating(Image logo) => new Node(logo).With(new Animator(
        new Clip("arrive", 0.6f).Alpha(logo, (0.05f, 0), (0.2f, 1)).Scale(logo, (0.05f, 0.6f), (0.6f, 1, Ease.OutBack)).ThenPlay("float"),
        new Clip("float", 3.6f).Y(logo, (0, 0), (1.8f, -8), (3.6f, 0)).Looping())
    { PlayWhenShown = "arrive" });

    static KitBar BarWithCoin()
    {
        const float Road = BarWidth - CoinDiameter / 2;
        var bar = Kit.Bar(BarWidth, BarHeight);
        var place = -Road / 2;

        // The bar moves in whole per cent; the coin follows it softly and turns as far as it rolls. It starts where it rests, as
        // the first frame of a scene is drawn before its nodes have stepped.
        var coin = new Image("Kit/Coin").Sized(CoinDiameter, CoinDiameter);
        void Roll() => (coin.X, coin.Rotation) = (place, float.RadiansToDegrees(-place / (CoinDiameter / 2)));
        Roll();
        return bar.Holding(coin.EveryFrame(_ =>
        {
            place = float.Lerp(place, (bar.Value - 0.5f) * Road, Math.Min(1, 30 * coin.Run.DeltaTime));
            Roll();
        }));
    }
}
