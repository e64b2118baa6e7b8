/*
 * Edits one line of text with a caret, a selection and a cap on length. Pointer and keys move the
 * caret and the anchor, between which the selection lies; typing and deleting both go through
 * Insert, which replaces it. These changes end in MoveCaret, which drops the cached layout. The
 * next read of Layout rebuilds it along with caretX and anchorX, so read Layout before those two.
 */
using System.Globalization;
using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>One line that the player can edit after clicking it. It needs a size, and draws no frame of its own.</summary>
public class TextField : Widget
{
    const float BlinkSeconds = 0.53f;
    const float CaretWidth = 2;
    const float SelectionAlpha = 0.25f;

    readonly TextStyle style;
    string text = "";
    TextLayout? layout;
    int caret, anchor;
    float caretX, anchorX;
    double lastEdit;

    public TextField(TextStyle style)
    {
        this.style = style with { Wrap = false };
        BlocksPointer = Clips = true;
    }

    /// <summary>Raised when the player changes the text, and not when code does.</summary>
    public event Action<string>? TextChanged;

    public string Text
    {
        get => text;
        set => Show(value, value.Length);
    }

    /// <summary>The most characters that the player can enter, counted as a reader would.</summary>
    public int MaxLength { get; set; } = int.MaxValue;

    public bool HasFocus => Run.Keyboard.Focus == this;

    public string SelectedText => text[Selection];

    protected internal override bool TakesPresses => true;

    protected internal override bool TakesDrags => true;

    Range Selection => Math.Min(caret, anchor)..Math.Max(caret, anchor);

    /// <summary>Where the caret may stand: never inside a surrogate pair, nor between a letter and its marks.</summary>
    int[] Stops => [.. StringInfo.ParseCombiningCharacters(text), text.Length];

    TextLayout Layout
    {
        get
        {
            if (layout is null)
            {
                // The field is filled before XOf runs, because XOf reads Layout in turn; were it
                // still null, the getter would call itself without end.
                layout = Run.Text.Set(text, style, ActualSize);
                (caretX, anchorX) = (XOf(caret), XOf(anchor));
            }
            return layout;
        }
    }

    public override void ContinueDrag(Drag drag) => MoveCaret(StopNear(drag.Position), selecting: true);

    internal void Insert(string typed)
    {
        var (before, after) = (text[..Selection.Start], text[Selection.End..]);
        typed = string.Concat(typed.ReplaceLineEndings(" ").Where(c => !char.IsControl(c)));
        // Room is counted in text elements, not chars. With MaxLength 5 and 4 elements kept, room
        // is 1; typing "abc" gives starts 0, 1 and 2, so the cut falls at starts[1] and only "a"
        // goes in.
        int room = Math.Max(0, MaxLength - new StringInfo(before + after).LengthInTextElements);
        int[] starts = StringInfo.ParseCombiningCharacters(typed);
        if (starts.Length > room)
            typed = typed[..starts[room]];

        string old = text;
        Show(before + typed + after, before.Length + typed.Length);
        if (text != old)
            TextChanged?.Invoke(text);
    }

    internal void Edit(EditKey key, bool selecting)
    {
        int previous = Stops.LastOrDefault(stop => stop < caret), next = Stops.FirstOrDefault(stop => stop > caret, text.Length);
        bool collapses = caret != anchor && !selecting;
        switch (key)
        {
            case EditKey.Left:
                MoveCaret(collapses ? Selection.Start.Value : previous, selecting);
                break;
            case EditKey.Right:
                MoveCaret(collapses ? Selection.End.Value : next, selecting);
                break;
            case EditKey.Home or EditKey.End:
                MoveCaret(key == EditKey.Home ? 0 : text.Length, selecting);
                break;
            case EditKey.Backspace or EditKey.Delete:
                // Without a selection the anchor moves to the neighbouring stop, so that the
                // element to delete becomes the selection, which Insert then replaces with
                // nothing.
                if (caret == anchor)
                    anchor = key == EditKey.Backspace ? previous : next;
                Insert("");
                break;
            case EditKey.SelectAll:
                anchor = 0;
                MoveCaret(text.Length, selecting: true);
                break;
            case EditKey.Done:
                Run.Keyboard.Focus = null;
                break;
        }
    }

    protected internal override void OnPress(Vector2 position) => MoveCaret(StopNear(position), selecting: false);

    protected internal override Look Look => Look.Live;

    protected internal override void Draw(Painter painter)
    {
        var rect = Painter.ToRect(Bounds);
        float centre = TextCentre();
        var (top, bottom) = (rect.MidY - Layout.Size.Y / 2, rect.MidY + Layout.Size.Y / 2);
        if (HasFocus && caret != anchor)
        {
            var selected = new SKRect(centre + caretX, top, centre + anchorX, bottom).Standardized;
            painter.Canvas.DrawRect(selected, painter.Solid(style.Fill.Faded(SelectionAlpha)));
        }
        painter.DrawText(Layout, new(centre, rect.MidY));
        // Time counts from the last move or edit, so the caret shows for the first 0.53 seconds
        // after it, then hides for as long.
        if (HasFocus && (Run.Time - lastEdit) % (2 * BlinkSeconds) < BlinkSeconds)
            painter.Canvas.DrawRect(centre + caretX - CaretWidth / 2, top, CaretWidth, bottom - top, painter.Solid(style.Fill));
    }

    // A text too long for the field slides so that the caret stays in view.
    float TextCentre()
    {
        var (left, right) = (Bounds.Min.X + CaretWidth, Math.Max(Bounds.Min.X + CaretWidth, Bounds.Max.X - CaretWidth));
        float centre = Layout.CentreBetween(left, right);
        // With bounds from -100 to 100 the caret must lie within -98 to 98; at centre 0 and caretX
        // 150 the centre becomes 98 - 150 = -52.
        return HasFocus ? Math.Clamp(centre + caretX, left, right) - caretX : centre;
    }

    void Show(string newText, int newCaret)
    {
        text = newText;
        MoveCaret(newCaret, selecting: false);
    }

    /// <summary>
    /// Keeps the anchor only while selecting. The layout goes even when the text is unchanged,
    /// because caretX and anchorX are worked out only when it is built.
    /// </summary>
    void MoveCaret(int index, bool selecting)
    {
        (caret, anchor, lastEdit) = (index, selecting ? anchor : index, Run.Time);
        layout?.Dispose();
        layout = null;
    }

    /// <summary>
    /// CaretX is given a count of runes, while index counts chars: after a letter and a surrogate
    /// pair, index 3 becomes 2.
    /// </summary>
    float XOf(int index) => Layout.CaretX(text[..index].EnumerateRunes().Count());

    /// <summary>
    /// Distances are measured from the text's centre; of two stops equally near, MinBy takes the
    /// first.
    /// </summary>
    int StopNear(Vector2 position)
    {
        float x = ToLocal(position).X - TextCentre();
        return Stops.MinBy(stop => Math.Abs(XOf(stop) - x));
    }
}
