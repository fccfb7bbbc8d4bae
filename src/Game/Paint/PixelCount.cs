using System.Numerics;

namespace Game.Paint;

/// <summary>Counts pixels by a masked compare, a vector of pixels at a time.</summary>
public static class PixelCount
{
    /// <summary>The number of words w with (w &amp; <paramref name="mask"/>) == <paramref name="value"/>.</summary>
    public static int Matching(ReadOnlySpan<uint> words, uint mask, uint value)
    {
        var count = 0;
        var i = 0;
        if (Vector.IsHardwareAccelerated && words.Length >= Vector<uint>.Count * 4)
        {
            var vMask = new Vector<uint>(mask);
            var vValue = new Vector<uint>(value);
            var acc0 = Vector<uint>.Zero;
            var acc1 = Vector<uint>.Zero;
            var acc2 = Vector<uint>.Zero;
            var acc3 = Vector<uint>.Zero;
            var lanes = Vector<uint>.Count;
            var last = words.Length - (lanes * 4);

            // A true compare is all ones, so subtracting it adds one to the lane; four accumulators
            // keep the loop from waiting on its own sums.
            for (; i <= last; i += lanes * 4)
            {
                acc0 -= Vector.Equals(new Vector<uint>(words[i..]) & vMask, vValue);
                acc1 -= Vector.Equals(new Vector<uint>(words[(i + lanes)..]) & vMask, vValue);
                acc2 -= Vector.Equals(new Vector<uint>(words[(i + (lanes * 2))..]) & vMask, vValue);
                acc3 -= Vector.Equals(new Vector<uint>(words[(i + (lanes * 3))..]) & vMask, vValue);
            }

            count = (int)Vector.Sum(acc0 + acc1 + acc2 + acc3);
        }

        for (; i < words.Length; i++)
        {
            if ((words[i] & mask) == value)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Transparent minus non-transparent pixels of an RGBA buffer: each alpha byte (3, 7, 11 …)
    /// counts +1 when it is 0 and −1 otherwise; a trailing partial pixel has no alpha byte.
    /// </summary>
    public static int TransparentMinusOpaque(ReadOnlySpan<byte> pixels)
    {
        var words = PixelWord.Words(pixels[..(pixels.Length & ~3)]);
        var transparent = Matching(words, PixelWord.AlphaMask, 0);
        return transparent - (words.Length - transparent);
    }
}
