using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellomira.Engine;

sealed partial class DrawCache
{
    /// <summary>What the cache knows of one item in this frame.</summary>
    struct ItemFacts(bool settled, bool beating, bool plain, SKRect ink, float cost)
    {
        public readonly bool Settled = settled, Plain = plain;

        /// <summary>Settled only because it changes on a slow beat, and changed lately.</summary>
        public readonly bool Beating = beating;
        public readonly SKRect Ink = ink;
        public readonly float Cost = cost;

        /// <summary>Drawn by a kept picture.</summary>
        public bool InLayer;
    }

    /// <summary>
    /// Where some drawables draw, as a few rectangles of whole pixels that never overlap: each new one takes in those it touches,
    /// and when there would be too many, the two that grow least by it become one.
    /// </summary>
    sealed class Patches(int most = Patches.Most)
    {
        public const int Most = 6;

        readonly SKRectI[] rects = new SKRectI[most];

        public int Count { get; private set; }

        public float Area
        {
            get
            {
                float area = 0;
                for (int i = 0; i < Count; i++)
                    area += rects[i].Width * (float)rects[i].Height;
                return area;
            }
        }

        public SKRectI Bounds
        {
            get
            {
                var bounds = SKRectI.Empty;
                for (int i = 0; i < Count; i++)
                    bounds = i == 0 ? rects[i] : SKRectI.Union(bounds, rects[i]);
                return bounds;
            }
        }

        public SKRectI this[int index] => rects[index];

        public void Clear() => Count = 0;

        public bool Overlaps(SKRect rect)
        {
            for (int i = 0; i < Count; i++)
            {
                if (rects[i].IntersectsWith(SKRectI.Ceiling(rect)))
                    return true;
            }
            return false;
        }

        public void Add(SKRect rect)
        {
            if (!rect.IsEmpty)
                Add(SKRectI.Ceiling(rect));
        }

        void Add(SKRectI rect)
        {
            for (int i = 0; i < Count; i++)
            {
                if (rects[i].IntersectsWith(rect))
                {
                    var touched = rects[i];
                    rects[i] = rects[--Count];
                    Add(SKRectI.Union(touched, rect));
                    return;
                }
            }
            if (Count < rects.Length)
            {
                rects[Count++] = rect;
                return;
            }
            int best = 0;
            float growth = float.MaxValue;
            for (int i = 0; i < Count; i++)
            {
                var merged = SKRectI.Union(rects[i], rect);
                float more = merged.Width * (float)merged.Height - rects[i].Width * (float)rects[i].Height;
                if (more < growth)
                    (best, growth) = (i, more);
            }
            var nearest = rects[best];
            rects[best] = rects[--Count];
            Add(SKRectI.Union(nearest, rect));
        }
    }

    readonly record struct Stretch(int Start, int End, SKRectI Bounds, float Saving);

    /// <summary>A drawable in a kept picture: how it was drawn into it, where, and what keeping it saves.</summary>
    readonly record struct Kept(Drawable Node, DrawnAs As, SKRect Ink, float Cost);

    /// <summary>A kept stretch: the drawables in its picture as they were, and the picture.</summary>
    sealed class Layer : IDisposable
    {
        /// <summary>Past this share of its picture, mending it costs about as much as making it again.</summary>
        const float MostMended = 0.5f;

        /// <summary>A picture is drawn into again for a stretch down to a quarter of its size.</summary>
        const int MostRoom = 4;

        List<Kept> kept = [], former = [];
        readonly Patches passed = new(), covered = new(), mended = new();
        readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };

        /// <summary>
        /// The picture, drawn from as it is: a snapshot of it would be a new object each time it is mended, which on a slow beat
        /// is several times a second.
        /// </summary>
        SKSurface? surface;

        /// <summary>The size of <see cref="surface"/>, which may be larger than the stretch it holds now.</summary>
        SKSizeI room;
        SKRectI bounds;
        Rgba background;

        /// <summary>Drawn at the back of the window, onto its background: laid down whole, and before anything else.</summary>
        bool fromBack;

        public bool IsValid { get; set; }

        public int Start { get; private set; }

        public int End { get; private set; }

        public int Count => kept.Count;

        public float Saving { get; private set; }

        /// <summary>
        /// What the picture saved when it was last given up because its drawables changed nearly all over, and in which frame. A
        /// stretch on a slow beat comes back within a few frames, and until then its place is not free for a stretch worth less.
        /// </summary>
        public (float Saving, long Frame) GivenUp { get; private set; }

        /// <summary>
        /// Stays valid while its drawables are drawn in the same order, each as it was, and nothing else among them reaches
        /// under a kept one that lies above it. Also marks the items that its picture draws, when asked to.
        /// </summary>
        public void Check(ReadOnlySpan<DrawItem> items, List<ItemFacts> facts, long frame, bool mark) =>
            IsValid = IsValid && Find(items, facts, frame, mark);

        /// <summary>
        /// Lets go of the drawables that no longer look as they were kept, and of those that something drawn live would now come
        /// out above, and draws the picture again where they were. The rest stays kept, so that a card taken from a table at rest
        /// costs its own few pixels rather than a picture of the whole table. A picture that would have to be mended nearly all
        /// over is given up instead.
        /// </summary>
        public void Mend(Painter painter, ReadOnlySpan<DrawItem> items, List<ItemFacts> facts, long frame, Matrix3x2 toWindow)
        {
            if (!IsValid)
                return;
            float saving = Saving;
            mended.Clear();
            passed.Clear();

            // The items before `walked` have been gone through, from the first that the picture starts at; -1 before that one is found.
            int next = 0, walked = fromBack ? 0 : -1;
            for (int k = 0; k < kept.Count; k++)
            {
                var (node, drawnAs, ink, cost) = kept[k];
                int index = node.Drawn.Index;
                bool stays = node.Drawn.Frame == frame && node.Drawn.As == drawnAs && index >= walked;
                if (stays)
                {
                    // What lies between the kept ones is drawn live, after the picture, and nothing kept may come out above it.
                    for (int i = walked; walked >= 0 && i < index; i++)
                        passed.Add(facts[i].Ink);
                    walked = index + 1;
                    stays = !passed.Overlaps(facts[index].Ink);
                    if (!stays)
                        passed.Add(facts[index].Ink);
                }
                if (stays)
                {
                    kept[next++] = kept[k];
                    continue;
                }
                mended.Add(ink);
                Saving -= cost;
            }
            if (mended.Count == 0)
                return;
            kept.RemoveRange(next, kept.Count - next);
            if (next == 0 || mended.Area > bounds.Width * (float)bounds.Height * MostMended)
            {
                (IsValid, GivenUp) = (false, (saving, frame));
                return;
            }

            Redraw(painter, items, toWindow);
        }

        /// <summary>Whether the picture is of that part of the window, drawn onto that, so that it can take in the stretch where it differs.</summary>
        public bool Holds(Stretch stretch, Rgba laidOn) => IsValid && Fits(stretch, laidOn);

        /// <summary>Whether the picture, valid or not, is of that part of the window, drawn onto that.</summary>
        public bool Fits(Stretch stretch, Rgba laidOn) =>
            surface is not null && bounds == stretch.Bounds && fromBack == (stretch.Start == 0) && background == laidOn;

        /// <summary>Draws the picture again where <see cref="mended"/> says, with what it keeps now.</summary>
        void Redraw(Painter painter, ReadOnlySpan<DrawItem> items, Matrix3x2 toWindow)
        {
            FrameCosts.Noting?.NotePixels(mended.Area >= bounds.Width * (float)bounds.Height ? "a kept picture, whole" : "a kept picture's changes", mended.Area);
            var outer = painter.Canvas;
            var canvas = surface!.Canvas;
            painter.Canvas = canvas;
            var toLayer = toWindow * Matrix3x2.CreateTranslation(-bounds.Left, -bounds.Top);
            for (int m = 0; m < mended.Count; m++)
            {
                var patch = SKRect.Create(mended[m].Left, mended[m].Top, mended[m].Width, mended[m].Height);
                canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(SKRect.Create(patch.Left - bounds.Left, patch.Top - bounds.Top, patch.Width, patch.Height));
                canvas.Clear(background.ToSkia());
                foreach (var (node, _, ink, _) in kept)
                {
                    if (ink.IntersectsWith(patch))
                        painter.DrawAll(items.Slice(node.Drawn.Index, 1), toLayer);
                }
                canvas.Restore();
            }
            painter.Canvas = outer;
            canvas.ResetMatrix();
        }

        bool Find(ReadOnlySpan<DrawItem> items, List<ItemFacts> facts, long frame, bool mark)
        {
            var first = kept[0].Node;
            if (first.Drawn.Frame != frame)
                return false;
            Start = fromBack ? 0 : first.Drawn.Index;
            passed.Clear();
            int k = 0, i = Start;
            for (; k < kept.Count; i++)
            {
                if (i >= items.Length)
                    return false;
                var (node, drawnAs, _, _) = kept[k];
                if (items[i].Node != node)
                {
                    passed.Add(facts[i].Ink);
                    continue;
                }
                if (node.Drawn.As != drawnAs || passed.Overlaps(facts[i].Ink))
                    return false;
                if (mark)
                    CollectionsMarshal.AsSpan(facts)[i].InLayer = true;
                k++;
            }
            End = i - 1;
            return true;
        }

        /// <summary>
        /// Keeps the stretch. A picture that holds the same part of the window already is drawn again only where what it keeps
        /// differs, unless that is most of it.
        /// </summary>
        public void Make(Painter painter, ReadOnlySpan<DrawItem> items, List<ItemFacts> facts, Stretch stretch, Matrix3x2 toWindow, Rgba background)
        {
            bool again = Holds(stretch, background);
            IsValid = false;
            if (!again && !HasRoomFor(stretch.Bounds.Size))
            {
                surface?.Dispose();
                (surface, room) = (Create(painter.Canvas, stretch.Bounds.Size), stretch.Bounds.Size);
            }
            (bounds, fromBack, this.background) = (stretch.Bounds, stretch.Start == 0, background);
            if (surface is null)
                return;

            // The same choice as the search made: what is kept, and what is left to be drawn live.
            (former, kept) = (kept, former);
            kept.Clear();
            passed.Clear();
            covered.Clear();
            for (int i = stretch.Start; i <= stretch.End; i++)
            {
                var item = facts[i];
                if (item.Settled && (stretch.Start == 0 || item.Plain) && !passed.Overlaps(item.Ink))
                {
                    kept.Add(new(items[i].Node, items[i].Node.Drawn.As, item.Ink, item.Cost));
                    covered.Add(item.Ink);
                }
                else
                    passed.Add(item.Ink);
            }
            (Start, End, Saving, IsValid) = (stretch.Start, stretch.End, stretch.Saving, kept.Count > 0);
            if (!IsValid)
                return;

            mended.Clear();
            if (again)
                Differences();
            if (!again || mended.Area > bounds.Width * (float)bounds.Height * MostMended)
            {
                mended.Clear();
                mended.Add(SKRect.Create(bounds.Left, bounds.Top, bounds.Width, bounds.Height));
            }
            Redraw(painter, items, toWindow);
        }

        /// <summary>Marks where the drawables kept now and those kept before differ; both lists run in the order they are drawn.</summary>
        void Differences()
        {
            int a = 0, b = 0;
            while (a < former.Count || b < kept.Count)
            {
                if (a < former.Count && b < kept.Count && former[a].Node == kept[b].Node)
                {
                    (a, b) = (a + 1, b + 1);
                    continue;
                }
                if (b >= kept.Count || a < former.Count && former[a].Node.Drawn.Index < kept[b].Node.Drawn.Index)
                    mended.Add(former[a++].Ink);
                else
                    mended.Add(kept[b++].Ink);
            }
        }

        /// <summary>Lays down the picture where it reaches into that part of the window; away from the back, only where something was drawn into it.</summary>
        public void DrawOn(SKCanvas canvas, SKRect part)
        {
            if (fromBack)
            {
                canvas.DrawSurface(surface, bounds.Left, bounds.Top, copy);
                return;
            }
            for (int i = 0; i < covered.Count; i++)
            {
                var patch = SKRect.Create(covered[i].Left, covered[i].Top, covered[i].Width, covered[i].Height);
                if (!patch.IntersectsWith(part))
                    continue;
                canvas.Save();
                canvas.ClipRect(patch);
                canvas.DrawSurface(surface, bounds.Left, bounds.Top);
                canvas.Restore();
            }
        }

        /// <summary>
        /// A stretch that fits in the picture is drawn into it again: one that grows and shrinks a little, as a stretch does that a
        /// ticking clock joins and leaves, would otherwise make a new picture each time. One far smaller is made anew, to spare memory.
        /// </summary>
        bool HasRoomFor(SKSizeI size) =>
            surface is not null && size.Width <= room.Width && size.Height <= room.Height
            && size.Width * (long)size.Height * MostRoom >= room.Width * (long)room.Height;

        public void Forget()
        {
            (IsValid, GivenUp) = (false, default);
            surface?.Dispose();
            surface = null;
        }

        public void Dispose()
        {
            Forget();
            copy.Dispose();
        }

        static SKSurface? Create(SKCanvas like, SKSizeI size)
        {
            var info = new SKImageInfo(size.Width, size.Height);
            // Held while the stretch is kept, so outside the device's budget for what it may reuse.
            return like.Context is GRRecordingContext gpu
                ? SKSurface.Create(gpu, budgeted: false, info with { ColorType = SKColorType.Rgba8888 })
                : SKSurface.Create(info);
        }
    }
}
