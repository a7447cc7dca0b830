namespace PalmGrill.Game.Core;

/// <summary>Whole-number powers for the price and income curves.</summary>
public static class VaroPow
{
    /// <summary>
    /// <paramref name="num"/> to the power <paramref name="exp"/> by repeated squaring; 1 when exp ≤ 0.
    /// The curves are balanced on exactly this order of multiplications, which can differ from
    /// <see cref="Math.Pow"/> in the last bits, so keep it.
    /// </summary>
    public static double Pow(double num, int exp)
    {
        var result = 1d;
        while (exp > 0)
        {
            if ((exp & 1) == 1) result *= num;
            exp >>= 1;
            num *= num;
        }
        return result;
    }
}
