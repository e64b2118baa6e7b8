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
}
