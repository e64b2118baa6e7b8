using SkiaSharp;

namespace Pellomira.Testing;

/// <summary>How far two drawings of one size lie apart, for tests that draw a scene two ways.</summary>
static class PixelDifference
{
    /// <summary>The largest difference of any one channel of any one pixel, from 0 to 255.</summary>
    public static int Largest(SKBitmap a, SKBitmap b)
    {
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        Assert.Equal(left.Length, right.Length);
        int most = 0;
        for (int i = 0; i < left.Length; i++)
            most = Math.Max(most, Math.Abs(left[i] - right[i]));
        return most;
    }

    /// <summary>How many pixels have some channel more than that many levels apart.</summary>
    public static int Differing(SKBitmap a, SKBitmap b, int levels)
    {
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        Assert.Equal(left.Length, right.Length);
        int pixels = 0, bytes = a.BytesPerPixel;
        for (int i = 0; i < left.Length; i += bytes)
        {
            for (int c = 0; c < bytes; c++)
            {
                if (Math.Abs(left[i + c] - right[i + c]) > levels)
                {
                    pixels++;
                    break;
                }
            }
        }
        return pixels;
    }
}
