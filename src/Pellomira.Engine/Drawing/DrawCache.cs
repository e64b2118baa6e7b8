using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>All that decides how a drawable comes out in the window.</summary>
readonly record struct DrawnAs(Matrix3x2 World, Rgba Tint, Area? Clip, Look Look);

/// <summary>How a drawable was drawn in the last frame, and for how many frames in a row it has looked the same.</summary>
struct DrawnState
{
    public DrawnAs As;
    public long Frame;
    public int SameFor;

    /// <summary>For how many frames in a row it looked the same before it last changed.</summary>
    public int StoodFor;

    public int Index;

    /// <summary>Where it drew in the window.</summary>
    public SKRect Ink;
}

/// <summary>
/// Finds where a frame differs from the one before: where each drawable that changed, moved, came or went drew then and draws
/// now. On a canvas that still holds the frame before, only that part is drawn again.
/// Also keeps stretches of drawables that have stood still for a while as pictures of their own, and draws those in their place:
/// a hall or a table at rest then costs a few pictures, not hundreds. What changes in a stretch is let go of and drawn live, and
/// its picture drawn again where it was; a stretch that changes nearly all over is drawn live again whole.
/// </summary>
/// <remarks>
/// What moves inside a stretch is drawn live, after its picture, as long as it overlaps nothing kept that lies above it; where it
/// does, what lies above it is drawn live too. A stretch that starts at the back is drawn onto the window's background colour.
/// Any other is drawn onto clear pixels and laid over what lies behind, which comes out the same only for plain painting, so
/// what adds its light is drawn live.
/// </remarks>
sealed partial class DrawCache : IDisposable
{
    const int MostLayers = 3;

    /// <summary>Past this share of the window, drawing it all costs no more than drawing only what changed.</summary>
    const float MostDamage = 0.6f;

    /// <summary>How many rectangles a frame's changes may be told in; each costs a pass over the drawables and a copy to the screen.</summary>
    const int MostDamagePatches = 16;

    /// <summary>A drawable must look the same for this many frames before it is kept.</summary>
    const int SettledFrames = 12;

    /// <summary>
    /// A drawable that last stood still for this many frames changes now and then, on a slow beat, and is kept as soon as it has
    /// changed: its new picture is drawn in that frame, which draws it anyway, and serves the frames until its next change.
    /// </summary>
    const int SteadyFrames = 2;

    /// <summary>What one draw call costs beside its pixels, in pixels; found by measuring software GL.</summary>
    const float PixelsPerDraw = 5000;

    /// <summary>A stretch is kept only when that saves at least this much.</summary>
    const float LeastSaving = 4 * PixelsPerDraw;

    /// <summary>A stretch replaces kept ones only when it saves this much more than they do.</summary>
    const float Improvement = 1.25f;

    readonly Painter painter;
    readonly Layer[] layers = [.. Enumerable.Range(0, MostLayers).Select(_ => new Layer())];
    readonly List<Stretch> stretches = [];
    readonly List<ItemFacts> facts = [];
    readonly Patches passed = new(), covered = new();

    /// <summary>
    /// Where this frame differs from the last one. Small things that move all over the window, such as fireflies, keep rectangles
    /// of their own, where six would join them into a third of the window.
    /// </summary>
    readonly Patches damage = new(MostDamagePatches);

    /// <summary>What the last frame drew, and where, so that what has gone since is drawn over.</summary>
    List<(Drawable Node, SKRect Ink)> shown = [], showing = [];

    SKRect[] inks = [];
    readonly SKRectI[] patches = new SKRectI[MostDamagePatches];
    long frame;
    SKSizeI window;
    Rgba lastBackground;

    public DrawCache(Painter painter) => this.painter = painter;

    /// <summary>Takes in how the drawables look in this frame, and keeps a stretch of them as a picture if one is worth it.</summary>
    /// <returns>Whether so much has changed since the last frame, or the window has, that it is best drawn whole.</returns>
    public bool Prepare(ReadOnlySpan<DrawItem> items, Matrix3x2 toWindow, SKSizeI size, Rgba background)
    {
        frame++;
        bool whole = background != lastBackground;
        if (size != window)
        {
            window = size;
            whole = true;
            Array.ForEach(layers, layer => layer.Forget());
        }
        // A picture kept from the back holds the background it was drawn onto.
        if (background != lastBackground)
            Array.ForEach(layers, layer => layer.IsValid = false);
        lastBackground = background;
        Survey(items, toWindow);
        foreach (var layer in layers)
            layer.Mend(painter, items, facts, frame, toWindow);
        CheckLayers(items);
        FindStretches();
        if (KeepBest(items, toWindow, background))
            CheckLayers(items);
        return whole || damage.Area > window.Width * (float)window.Height * MostDamage;
    }

    /// <summary>Draws the frame just prepared.</summary>
    /// <param name="whole">False draws only where it differs from the last one, which the canvas must still hold.</param>
    /// <returns>Where it drew, when not the whole window.</returns>
    public ReadOnlySpan<SKRectI> Draw(ReadOnlySpan<DrawItem> items, Matrix3x2 toWindow, Rgba background, bool whole)
    {
        var canvas = painter.Canvas;
        var all = SKRect.Create(window.Width, window.Height);
        int drawn = 0;
        // A kept picture that starts at the back covers the window and is copied, not blended, so it needs no clearing first.
        bool covered = LayerAt(0) is not null;
        FrameCosts.Noting?.NotePixels(whole ? "the whole window" : "the window's changes", whole ? window.Width * (float)window.Height : damage.Area);
        if (whole)
        {
            if (!covered)
                canvas.Clear(background.ToSkia());
            Paint(items, toWindow, all);
            return default;
        }
        for (int i = 0; i < damage.Count; i++)
        {
            var patch = SKRect.Intersect(all, damage[i]);
            if (patch.IsEmpty)
                continue;
            patches[drawn++] = SKRectI.Round(patch);
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(patch);
            if (!covered)
                canvas.Clear(background.ToSkia());
            Paint(items, toWindow, patch);
            canvas.Restore();
        }
        return patches.AsSpan(0, drawn);
    }

    void Paint(ReadOnlySpan<DrawItem> items, Matrix3x2 toWindow, SKRect part, ReadOnlySpan<SKRect> ink, int from, int to)
    {
        int live = from;
        for (int i = from; i < to;)
        {
            if (LayerAt(i) is not { } layer)
            {
                i++;
                continue;
            }
            painter.DrawAll(items[live..i], toWindow, ink[live..i], part);
            painter.Canvas.ResetMatrix();
            long timed = painter.StartTiming();
            layer.DrawOn(painter.Canvas, part);
            if (timed != 0)
                painter.NoteDrawing(layer.Start == 0 ? "a kept picture, from the back" : "a kept picture", timed);

            // What moves within the stretch comes after its picture.
            for (live = -1; i <= layer.End; i++)
            {
                if (facts[i].InLayer && live >= 0)
                    painter.DrawAll(items[live..i], toWindow, ink[live..i], part);
                live = facts[i].InLayer ? -1 : live < 0 ? i : live;
            }
            live = live < 0 ? i : live;
        }
        painter.DrawAll(items[live..to], toWindow, ink[live..to], part);
    }

    ReadOnlySpan<SKRect> Inks(int count)
    {
        if (inks.Length < count)
            inks = new SKRect[Math.Max(count, inks.Length * 2)];
        for (int i = 0; i < count; i++)
            inks[i] = facts[i].Ink;
        return inks.AsSpan(0, count);
    }

    public void Dispose() => Array.ForEach(layers, layer => layer.Dispose());

    /// <summary>Marks what the kept pictures still draw. Two whose stretches have come to cross are not both laid down.</summary>
    void CheckLayers(ReadOnlySpan<DrawItem> items)
    {
        foreach (ref var item in CollectionsMarshal.AsSpan(facts))
            item.InLayer = false;
        foreach (var layer in layers)
            layer.Check(items, facts, frame, mark: false);
        foreach (var layer in layers)
        {
            foreach (var other in layers)
            {
                if (layer != other && layer.IsValid && other.IsValid && layer.Start <= other.End && other.Start <= layer.End)
                    (layer.Saving < other.Saving ? layer : other).IsValid = false;
            }
        }
        foreach (var layer in layers)
            layer.Check(items, facts, frame, mark: true);
    }

    Layer? LayerAt(int index)
    {
        foreach (var layer in layers)
        {
            if (layer.IsValid && layer.Start == index)
                return layer;
        }
        return null;
    }

    /// <summary>Notes how each drawable looks now, how long it has looked so, where it draws and what that costs.</summary>
    void Survey(ReadOnlySpan<DrawItem> items, Matrix3x2 toWindow)
    {
        facts.Clear();
        damage.Clear();
        showing.Clear();
        cover = (SKRect.Empty, 0);
        int latest = -1;
        var flip = Matrix3x2.CreateScale(1, -1);
        var whole = SKRect.Create(window.Width, window.Height);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var node = item.Node;
            bool seen = item.Tint.A >= Painter.Invisible && item.World.GetDeterminant() != 0;
            var look = seen ? node.Look : default;
            var now = new DrawnAs(item.World, item.Tint, item.Clip, look);

            ref var drawn = ref node.Drawn;
            bool before = drawn.Frame == frame - 1;
            if (before && drawn.As == now)
                drawn.SameFor++;
            else
                (drawn.StoodFor, drawn.SameFor) = (before ? drawn.SameFor + 1 : 0, 0);

            // A drawable that changes by itself and cannot say where it draws may draw anywhere.
            bool bounded = look.Ink.IsEmpty ? !look.Changing : true;
            var ink = !seen ? SKRect.Empty : bounded ? Bound(look.Ink, flip * item.World * toWindow) : whole;
            if (item.Clip is { } clip)
                ink.Intersect(Bound(Painter.ToRect(clip), flip * toWindow));
            ink.Intersect(whole);

            // What kept its look, its place and its order among the others drew the same pixels as last time.
            bool inOrder = before && drawn.Index > latest;
            latest = inOrder ? drawn.Index : latest;
            if (!inOrder || drawn.SameFor == 0 || drawn.Ink != ink || look.Changing)
            {
                if (before)
                    damage.Add(Outward(drawn.Ink));
                damage.Add(Outward(ink));
            }
            (drawn.As, drawn.Frame, drawn.Index, drawn.Ink) = (now, frame, i, ink);
            showing.Add((node, ink));

            if (seen && item.Tint.A >= 1)
                NoteCover(item, i, flip * item.World * toWindow, flip * toWindow, whole);

            bool settled = (drawn.SameFor >= SettledFrames || drawn.StoodFor >= SteadyFrames) && !look.Changing;
            bool beating = settled && drawn.SameFor < SettledFrames;
            bool plain = node is not Sprite { Additive: true };
            facts.Add(new(settled, beating, plain, ink, ink.IsEmpty ? 0 : ink.Width * ink.Height + PixelsPerDraw));
        }

        foreach (var (node, ink) in shown)
        {
            if (node.Drawn.Frame != frame)
                damage.Add(Outward(ink));
        }
        (shown, showing) = (showing, shown);
    }

    /// <summary>The longest stretches that have settled drawables to keep, each with what keeping it would save.</summary>
    void FindStretches()
    {
        stretches.Clear();
        float area = window.Width * window.Height;
        for (int i = 0; i < facts.Count;)
        {
            if (!Keepable(i, i))
            {
                i++;
                continue;
            }
            int start = i, end = i;
            float cost = 0;
            bool beats = false;
            passed.Clear();
            covered.Clear();
            for (; i < facts.Count; i++)
            {
                var item = facts[i];
                if (Keepable(start, i) && !passed.Overlaps(item.Ink))
                {
                    // What lies at rest on a ground that moves on a beat is kept apart, so that a beat makes only the ground again.
                    if (start == 0 && beats && !item.Beating)
                        break;
                    beats |= item.Beating;
                    (cost, end) = (cost + item.Cost, i);
                    covered.Add(item.Ink);
                    continue;
                }
                if (item.Ink == SKRect.Create(window.Width, window.Height))
                    break;
                passed.Add(item.Ink);
            }
            i = end + 1;

            var bounds = start == 0 ? SKRectI.Create(window.Width, window.Height) : covered.Bounds;
            float laying = start == 0 ? area + PixelsPerDraw : covered.Area + covered.Count * PixelsPerDraw;
            float saving = cost - laying;
            if (saving >= LeastSaving && !bounds.IsEmpty)
                stretches.Add(new(start, end, bounds, saving));
            // A picture of the whole window is not worth its while for a few small things on a bare background.
            else if (start == 0)
                i = 1;
        }
        stretches.Sort(static (a, b) => b.Saving.CompareTo(a.Saving));
    }

    bool Keepable(int start, int index) => facts[index].Settled && (start == 0 || facts[index].Plain);

    /// <summary>Makes a picture of the best stretch that is not yet kept well enough; one a frame, so that no frame pays for many.</summary>
    bool KeepBest(ReadOnlySpan<DrawItem> items, Matrix3x2 toWindow, Rgba background)
    {
        foreach (var stretch in stretches)
        {
            var laidOn = stretch.Start == 0 ? background : Rgba.Clear;
            float overlapped = 0;
            Layer? same = null;
            foreach (var layer in layers)
            {
                if (layer.IsValid && layer.Start <= stretch.End && stretch.Start <= layer.End)
                {
                    overlapped += layer.Saving;
                    same = layer.Holds(stretch, laidOn) ? layer : same;
                }
            }

            // A picture of the same part of the window takes in what has settled since, drawn again only where that lies.
            if (overlapped > 0 && stretch.Saving <= (same is null ? overlapped * Improvement : overlapped + LeastSaving))
                continue;

            // A stretch goes back to its own picture, given up when its beat changed it; else to a free place or the least worth.
            var slot = same ?? Fitting(stretch, laidOn) ?? Free() ?? LeastWorth();
            float claim = Claim(slot);
            if (slot != same && !slot.Fits(stretch, laidOn) && claim > 0 && !(slot.Start <= stretch.End && stretch.Start <= slot.End)
                && stretch.Saving <= claim * Improvement)
                continue;
            foreach (var layer in layers)
            {
                if (layer != same && layer.IsValid && layer.Start <= stretch.End && stretch.Start <= layer.End)
                    layer.IsValid = false;
            }
            slot.Make(painter, items, facts, stretch, toWindow, laidOn);
            return true;
        }
        return false;
    }

    /// <summary>
    /// What a place's picture is worth keeping the place for: what it saves while valid, and for a few frames after it was given up
    /// what it saved then. Without that, a stretch on a slow beat would lose its place to a lesser one at every beat, and take it
    /// back, at a new picture each time, as soon as it had settled again.
    /// </summary>
    float Claim(Layer layer) =>
        layer.IsValid ? layer.Saving : frame - layer.GivenUp.Frame <= SettledFrames ? layer.GivenUp.Saving : 0;

    Layer? Fitting(Stretch stretch, Rgba laidOn)
    {
        foreach (var layer in layers)
        {
            if (!layer.IsValid && layer.Fits(stretch, laidOn))
                return layer;
        }
        return null;
    }

    Layer? Free()
    {
        foreach (var layer in layers)
        {
            if (Claim(layer) <= 0)
                return layer;
        }
        return null;
    }

    Layer LeastWorth()
    {
        var least = layers[0];
        foreach (var layer in layers)
        {
            if (Claim(layer) < Claim(least))
                least = layer;
        }
        return least;
    }

    static SKRect Bound(SKRect rect, Matrix3x2 matrix)
    {
        var extent = Extent(rect, matrix);
        // Smoothed edges reach a pixel further.
        return new SKRect(extent.Left - 1, extent.Top - 1, extent.Right + 1, extent.Bottom + 1);
    }

    /// <summary>The smallest upright rectangle around that one as the matrix moves it.</summary>
    internal static SKRect Extent(SKRect rect, Matrix3x2 matrix)
    {
        var (a, b) = (Vector2.Transform(new(rect.Left, rect.Top), matrix), Vector2.Transform(new(rect.Right, rect.Top), matrix));
        var (c, d) = (Vector2.Transform(new(rect.Left, rect.Bottom), matrix), Vector2.Transform(new(rect.Right, rect.Bottom), matrix));
        var (min, max) = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        return new SKRect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Takes in every pixel that the rectangle touches, however little.</summary>
    static SKRect Outward(SKRect rect) => rect.IsEmpty ? rect : new(MathF.Floor(rect.Left), MathF.Floor(rect.Top), MathF.Ceiling(rect.Right), MathF.Ceiling(rect.Bottom));

    internal static SKRect Union(SKRect a, SKRect b) =>
        a.IsEmpty ? b : b.IsEmpty ? a : new(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));
}
