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

    /// <summary>A kept stretch: the drawables in its picture as they were, and the picture.</summary>
    sealed class Layer : IDisposable
    {
        readonly List<(Drawable Node, DrawnAs As)> kept = [];
        readonly Patches passed = new(), covered = new();
        readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
        SKSurface? surface;
        SKImage? image;
        SKRectI bounds;

        public bool IsValid { get; set; }

        public int Start { get; private set; }

        public int End { get; private set; }

        public int Count => kept.Count;

        public float Saving { get; private set; }

        /// <summary>
        /// Stays valid while its drawables are drawn in the same order, each as it was, and nothing else among them reaches
        /// under a kept one that lies above it. Also marks the items that its picture draws, when asked to.
        /// </summary>
        public void Check(ReadOnlySpan<DrawItem> items, List<ItemFacts> facts, long frame, bool mark) =>
            IsValid = IsValid && Find(items, facts, frame, mark);

        bool Find(ReadOnlySpan<DrawItem> items, List<ItemFacts> facts, long frame, bool mark)
        {
            var first = kept[0].Node;
            if (first.Drawn.Frame != frame)
                return false;
            Start = first.Drawn.Index;
            passed.Clear();
            int k = 0, i = Start;
            for (; k < kept.Count; i++)
            {
                if (i >= items.Length)
                    return false;
                var (node, drawnAs) = kept[k];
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

        public void Make(Painter painter, ReadOnlySpan<DrawItem> items, List<ItemFacts> facts, Stretch stretch, Matrix3x2 toWindow, Rgba background)
        {
            var outer = painter.Canvas;
            image?.Dispose();
            image = null;
            if (surface is null || stretch.Bounds.Size != bounds.Size)
            {
                surface?.Dispose();
                surface = Create(outer, stretch.Bounds.Size);
            }
            bounds = stretch.Bounds;
            IsValid = false;
            if (surface is null)
                return;

            // The same choice as the search made: what is kept, and what is left to be drawn live.
            kept.Clear();
            passed.Clear();
            covered.Clear();
            for (int i = stretch.Start; i <= stretch.End; i++)
            {
                var item = facts[i];
                if (item.Settled && (stretch.Start == 0 || item.Plain) && !passed.Overlaps(item.Ink))
                {
                    kept.Add((items[i].Node, items[i].Node.Drawn.As));
                    covered.Add(item.Ink);
                }
                else
                    passed.Add(item.Ink);
            }

            var canvas = surface.Canvas;
            canvas.Clear(background.ToSkia());
            painter.Canvas = canvas;
            var toLayer = toWindow * Matrix3x2.CreateTranslation(-bounds.Left, -bounds.Top);
            for (int i = stretch.Start, k = 0; i <= stretch.End; i++)
            {
                if (k < kept.Count && items[i].Node == kept[k].Node)
                {
                    painter.DrawAll(items.Slice(i, 1), toLayer);
                    k++;
                }
            }
            painter.Canvas = outer;
            canvas.ResetMatrix();
            image = surface.Snapshot();
            (Start, End, Saving, IsValid) = (stretch.Start, stretch.End, stretch.Saving, kept.Count > 0);
        }

        /// <summary>Lays down the picture where it reaches into that part of the window; away from the back, only where something was drawn into it.</summary>
        public void DrawOn(SKCanvas canvas, bool from, SKRect part)
        {
            if (from)
            {
                canvas.DrawImage(image, bounds.Left, bounds.Top, SKSamplingOptions.Default, copy);
                return;
            }
            for (int i = 0; i < covered.Count; i++)
            {
                var patch = SKRect.Create(covered[i].Left, covered[i].Top, covered[i].Width, covered[i].Height);
                if (!patch.IntersectsWith(part))
                    continue;
                var source = patch;
                source.Offset(-bounds.Left, -bounds.Top);
                canvas.DrawImage(image, source, patch, SKSamplingOptions.Default);
            }
        }

        public void Forget()
        {
            IsValid = false;
            image?.Dispose();
            surface?.Dispose();
            (image, surface) = (null, null);
        }

        public void Dispose()
        {
            Forget();
            copy.Dispose();
        }

        static SKSurface? Create(SKCanvas like, SKSizeI size)
        {
            var info = new SKImageInfo(size.Width, size.Height);
            return like.Context is GRRecordingContext gpu
                ? SKSurface.Create(gpu, true, info with { ColorType = SKColorType.Rgba8888 })
                : SKSurface.Create(info);
        }
    }
}
