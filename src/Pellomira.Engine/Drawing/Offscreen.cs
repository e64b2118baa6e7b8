namespace Pellomira.Engine;

/// <summary>Its children live and move like any others, but are seen only through an <see cref="OffscreenView"/>.</summary>
public sealed class OffscreenStage(params IEnumerable<Node> children) : Pixels(children);

/// <summary>Shows a stage, drawn into a picture of its own and fitted into this widget. Several may show the same stage.</summary>
public sealed class OffscreenView : Widget
{
    readonly DrawList list = new();

    public OffscreenStage? Stage { get; set; }

    protected internal override Look Look => Look.Live;

    protected internal override void Draw(Painter painter)
    {
        if (Stage is not { IsDestroyed: false } stage)
            return;

        var bounds = Bounds;
        var ratio = bounds.Size / stage.ActualSize;
        float fit = Math.Min(ratio.X, ratio.Y);
        var toView = Matrix3x2.CreateScale(fit) * Matrix3x2.CreateTranslation(bounds.Centre) * Matrix3x2.CreateScale(1, -1);

        int outside = painter.Canvas.Save();
        painter.Canvas.ClipRect(Painter.ToRect(bounds));
        painter.Canvas.SaveLayer(painter.Tinting(painter.Tint));
        painter.DrawAll(list.Collect(stage), toView * painter.Matrix);
        painter.Canvas.RestoreToCount(outside);
    }

    protected override Vector2 Measure(Vector2 requested) => OrNatural(requested, Stage?.ActualSize ?? default);
}
