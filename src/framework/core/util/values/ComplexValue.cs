/*
 * Splits a packed integer into a whole part and a fraction, calculates on the two separately, and
 * packs them again in ToInt. The divisors travel with each value: integerDivisor separates the
 * whole part from the percentage, and decimalDivisor turns the percentage into a fraction.
 * Arithmetic goes through With, which copies the value and keeps its divisors. Nothing is carried
 * between the parts until ToInt adds them up.
 */
using System.Globalization;

namespace Framework;

/// <summary>A whole number with a percentage, packed into one integer: with the usual divisors 3050 is 3 and 50 %.</summary>
public struct ComplexValue : IEquatable<ComplexValue>
{
    private const int UsualIntegerDivisor = 1000;
    private const int UsualDecimalDivisor = 100;

    private int integerDivisor;
    private int decimalDivisor;

    public ComplexValue(int value) => Reset(value);

    /// <summary>
    /// The divisors are set by the chained constructor first, so Reset finds them and does not fall
    /// back on the usual ones.
    /// </summary>
    public ComplexValue(int value, int fixedDivisor, int percentDivisor) : this(fixedDivisor, percentDivisor) => Reset(value);

    /// <summary>
    /// Two arguments are divisors, not a value; both parts stay 0.
    /// </summary>
    public ComplexValue(int integerDivisor, int decimalDivisor) =>
        (this.integerDivisor, this.decimalDivisor) = (integerDivisor, decimalDivisor);

    public int IntegerValue { get; private set; }

    /// <summary>The percentage as a fraction.</summary>
    public float DecimalValue { get; private set; }

    /// <summary>
    /// Rounds because the float product can fall just beside the whole percentage.
    /// </summary>
    private readonly int Percent => (int)MathF.Round(DecimalValue * decimalDivisor);

    public static ComplexValue operator -(ComplexValue a) => a.With(-a.IntegerValue, -a.DecimalValue);

    /// <summary>
    /// Takes the larger divisor of each kind, so a default value, whose divisors are 0, adopts the
    /// other's. 3050 + 2060 gives 5 and 1.1, which ToInt packs as 5110.
    /// </summary>
    public static ComplexValue operator +(ComplexValue a, ComplexValue b) =>
        new ComplexValue(Math.Max(a.integerDivisor, b.integerDivisor), Math.Max(a.decimalDivisor, b.decimalDivisor))
            .With(a.IntegerValue + b.IntegerValue, a.DecimalValue + b.DecimalValue);

    public static ComplexValue operator -(ComplexValue a, ComplexValue b) => a + -b;

    /// <summary>
    /// The whole part is cut toward zero and the cut piece is not moved into the percentage: 3050 *
    /// 0.5 gives 1 and 0.25.
    /// </summary>
    public static ComplexValue operator *(ComplexValue a, float d) => a.With((int)(a.IntegerValue * d), a.DecimalValue * d);

    public static ComplexValue operator *(float d, ComplexValue a) => a * d;

    public static ComplexValue operator /(ComplexValue a, float d) => a.With((int)(a.IntegerValue / d), a.DecimalValue / d);

    public static bool operator ==(ComplexValue a, ComplexValue b) => a.Equals(b);

    public static bool operator !=(ComplexValue a, ComplexValue b) => !a.Equals(b);

    /// <summary>Unpacks a value; one that has no divisors yet gets the usual ones.</summary>
    public void Reset(int value)
    {
        // A zero in either divisor replaces both. The remainder takes the sign of the value, so
        // -3050 becomes -3 and -0.5.
        if (integerDivisor == 0 || decimalDivisor == 0)
            (integerDivisor, decimalDivisor) = (UsualIntegerDivisor, UsualDecimalDivisor);
        (IntegerValue, DecimalValue) = (value / integerDivisor, (float)(value % integerDivisor) / decimalDivisor);
    }

    /// <summary>
    /// The percentage must stay below one whole unit of the packed form. With divisors 1000 and 100
    /// the limit is 10, since 10 * 100 would already reach the thousands.
    /// </summary>
    public readonly int ToInt() => DecimalValue >= integerDivisor / decimalDivisor
        ? throw new OverflowException(
            string.Create(CultureInfo.InvariantCulture, $"the percent={DecimalValue} convert to int will cause overflow !!!"))
        : Percent + integerDivisor * IntegerValue;

    public readonly bool IsPercentage() => DecimalValue > 0;

    /// <summary>The divisors do not count.</summary>
    public readonly bool Equals(ComplexValue other) => IntegerValue == other.IntegerValue && DecimalValue == other.DecimalValue;

    public override readonly bool Equals(object? obj) => obj is ComplexValue other && Equals(other);

    public override readonly int GetHashCode() => ToInt();

    /// <summary>
    /// Shows one part only: a positive percentage hides the whole part, so 3050 prints "50%" and
    /// 3000 prints "3".
    /// </summary>
    public override readonly string ToString() => IsPercentage()
        ? string.Create(CultureInfo.InvariantCulture, $"{Percent}%")
        : IntegerValue.ToString(CultureInfo.InvariantCulture);

    private readonly ComplexValue With(int whole, float fraction) => this with { IntegerValue = whole, DecimalValue = fraction };
}
