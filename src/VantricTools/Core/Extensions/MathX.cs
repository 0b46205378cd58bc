namespace VantricTools.Core.Extensions;

/// <summary>Small arithmetic helpers.</summary>
public static class MathX
{
    public static bool Inside(float value, float min, float max) => min <= value && value <= max;

    /// <summary>The quotient rounded toward zero; <paramref name="r"/> gets p - d × quotient (negative for a negative dividend).</summary>
    public static int EuclidianDivision(int p, int d, out int r)
    {
        int quotient = p / d;
        r = p - d * quotient;
        return quotient;
    }

    /// <summary>The greatest common divisor of two positive integers.</summary>
    public static int PGCD(int A, int B)
    {
        if (A <= 0 || B <= 0) throw new ArgumentOutOfRangeException(A <= 0 ? nameof(A) : nameof(B), "The greatest common divisor is taken of two positive integers.");
        int dividend = Math.Max(A, B), divisor = Math.Min(A, B);
        while (true)
        {
            int remainder = dividend % divisor;
            if (remainder == 0) return divisor;
            (dividend, divisor) = (divisor, remainder);
        }
    }

    /// <summary>Where <paramref name="value"/> lies from <paramref name="iMin"/> to <paramref name="iMax"/> (clamped), applied from <paramref name="fMin"/> to <paramref name="fMax"/>.</summary>
    public static float Remap(float value, float iMin, float iMax, float fMin, float fMax)
    {
        float t = iMax == iMin ? 0f : Math.Clamp((value - iMin) / (iMax - iMin), 0f, 1f);
        return fMin + (fMax - fMin) * t;
    }
}
