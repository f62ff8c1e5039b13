/*
 * Puts the values into bit-reversed order, then joins transforms of length 2, 4, 8 and so on up to
 * the full length, each stage working on what the last one left in the array.
 */
using System.Numerics;

namespace Zandrivel.Game.Art.Sound;

/// <summary>An in-place radix-2 fast Fourier transform; the length must be a power of two. The inverse is not scaled.</summary>
public static class Fourier
{
    public static void Transform(Complex[] data, bool inverse)
    {
        ArgumentNullException.ThrowIfNull(data);
        var n = data.Length;
        if (!BitOperations.IsPow2(n)) throw new ArgumentException("The length must be a power of two.", nameof(data));
        // Here j is i with its bits reversed, counted up from the top bit: for n = 8 it runs 4, 2,
        // 6, 1, 5, 3, 7.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            // Without the i < j test each pair would be swapped twice and end up back in place.
            if (i < j) (data[i], data[j]) = (data[j], data[i]);
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = (inverse ? 2 : -2) * Math.PI / length;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var a = data[start + k];
                    var b = data[start + k + length / 2] * w;
                    data[start + k] = a + b;
                    data[start + k + length / 2] = a - b;
                    w *= step;
                }
            }
        }
    }
}
