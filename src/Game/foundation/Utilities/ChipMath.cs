/// <summary>Sums of chip amounts that stop at the 64-bit limits instead of wrapping round to the other sign.</summary>
public static class ChipMath
{
    /// <summary><paramref name="balance"/> + <paramref name="change"/>, held at <see cref="long.MaxValue"/> and <see cref="long.MinValue"/>.</summary>
    public static long Add(long balance, long change)
    {
        long sum = unchecked(balance + change);
        // The sum overflowed exactly when both terms have one sign and the sum has the other.
        if (((balance ^ sum) & (change ^ sum)) < 0) return balance < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }
}
