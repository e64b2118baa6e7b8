using Pellomira.Game.Foundation;

namespace Pellomira.Game.Shop;

/// <summary>The frame that each kind of offer shows its wares in, with a title, a line of praise and a countdown.</summary>
public abstract class OfferPanel : Component
{
    protected const float WaresWidth = 610;
    protected const float WaresHeight = 296;

    readonly Label unavailable = Kit.Body("OfferUnavailable");
    readonly Pill m_DownTime = Kit.Countdown();
    readonly Node wares = new();
    readonly Node company;
    readonly Node Bg2;

    /// <param name="title">Null for one that depends on the offer; likewise the praise.</param>
    /// <param name="praise">The line under the title.</param>
    /// <param name="host">The figure that stands beside the panel while it is alone.</param>
    /// <param name="hostScale">Brings that figure to the size of the others.</param>
    protected OfferPanel(string? title, string? praise, string host, float hostScale)
    {
        company = new Node(
            Kit.Glory(2.8f, 0.4f),
            new Sprite("Kit/Fronds").At(Spot.TopRight, -60, -50),
            new Sprite("Kit/Fronds").At(Spot.TopLeft, 60, -50).Scaled(-1, 1),
            ShopKit.Figure(host, hostScale).At(Spot.BottomLeft, -112, -26)).Filling();
        Kit.Space(700, 530,
            Bg2 = Kit.Backing("Shop/Halo", 44),
            company,
            Kit.Frame(),
            Kit.Ribbon(Title = Kit.Text(title, Lettering.Title, 330)).At(Spot.Top, 0, -12),
            Praise = Kit.Text(praise, Lettering.Plain(22), WaresWidth).At(0, 156),
            wares.At(0, -22),
            unavailable,
            Kit.Row(14,
                new Image("Hud/Stopwatch").Sized(40, 40),
                Kit.Text("OfferEndsIn", Lettering.Plain(20), 300),
                Kit.Space(96, 36, m_DownTime.Scaled(1.3f))).At(0, -204),
            new Sprite("Kit/Posy").At(Spot.BottomRight, -6, 10),
            m_Close = Kit.CloseButton(() => OnCloseEvent?.Invoke()).At(Spot.TopRight, -4, -6))
            .At(0, -16).Inactive().With(this);
    }

    public Action<PackageActivity, OfferPackage>? OnClickEvent { get; set; }

    public Action? OnCloseEvent { get; set; }

    public Button m_Close { get; }

    public PackageActivity packageActivity { get; private set; } = null!;

    /// <summary>Those of the wares on show.</summary>
    public List<PackageButton> BuyButtons => wares.Active ? wares.FindAll<PackageButton>() : [];

    protected Label Title { get; }

    protected Label Praise { get; }

    public void SetContent(PackageActivity offer, double seconds, bool isAlone)
    {
        packageActivity = offer;
        m_Close.Active = company.Active = isAlone;
        Bg2.Active = !isAlone;
        Node.Active = true;

        // What an earlier offer left behind must not be sold as this one.
        wares.Active = Fill(offer);
        unavailable.Active = !wares.Active;
        StopRoutines();
        StartRoutine(CountDownTime(seconds));
    }

    public bool Sells(string productId) => BuyButtons.Exists(button => button.Package.androidId == productId);

    /// <summary>False when the offer does not fit this panel.</summary>
    protected abstract bool Fill(PackageActivity offer);

    protected void Display(params IEnumerable<Node> nodes) => wares.Holding(nodes);

    protected PackageButton BuyButton(float width, float height = 62) => new(width, height, package =>
    {
        if (Web.RequireNetwork())
            OnClickEvent?.Invoke(packageActivity, package);
    });

    /// <summary>Shrinks a row that has more tiles than there is room for.</summary>
    protected static void FitIn(Row tiles) => tiles.Scaled(Math.Min(1, WaresWidth / tiles.ActualSize.X));

    /// <summary>Started with no time left, it shows nothing and leaves the buttons be.</summary>
    IEnumerable<Wait> CountDownTime(double m_TotalSeconds) =>
        m_TotalSeconds <= 0 ? [] : GUtils.CountDown(m_DownTime.Label, m_TotalSeconds, StopSelling, minutes: true);

    void StopSelling() => BuyButtons.ForEach(button => button.Button.Interactable = false);
}
