namespace Pellomira.Game.Foundation;

/// <summary>A striped bar in a wooden trough, with a caption that is empty until it is filled.</summary>
public sealed class KitBar : Slider
{
    const float DrawnHeight = 40;
    const float FillHeight = 28;

    readonly Image fill;
    readonly float length;

    public KitBar(float width, float height, ButtonTone tone) : this(new Image($"Kit/Bar/{tone}"), width, height)
    {
    }

    KitBar(Image fill, float width, float height) : base(fill)
    {
        float zoom = height / DrawnHeight;
        (this.fill, length, Size, Tag) = (fill, width / zoom - 12, new(width, height), Kit.GaugeTag);
        Add(Kit.Space(width / zoom, DrawnHeight,
            Kit.Backing("Kit/Trough", 8),
            fill.Docked(Spot.Left, 6).Holding(new Image("Kit/Bar/Stripes") { Mode = ImageMode.Tile }.Filling(9))).Scaled(zoom));
        Label = Add(Kit.Number(Math.Max(15, 19 * zoom), width - 20));
    }

    public Label Label { get; }

    /// <summary>Fills the bar and writes "3 / 10" on it.</summary>
    public void ShowCount(int count, int target)
    {
        MaxValue = target;
        Value = count;
        Label.Text = FormattableString.Invariant($"{Math.Min(count, target)} / {target}");
    }

    protected override void Show(float share)
    {
        // The round ends need their room, so a sliver fades in rather than being squeezed.
        fill.Size = new(Math.Max(FillHeight, length * share), FillHeight);
        fill.Alpha = Math.Min(1, length * share / (FillHeight / 4));
    }
}
