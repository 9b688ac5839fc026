using System.Globalization;

namespace Coinkeep.Platform;

/// <summary>
/// Number-to-text the way the game's original runtime wrote it: a float starts from its value rounded
/// to 7 significant digits (a double from 15), fixed-point rounds those digits half away from zero,
/// general format drops trailing zeros and turns scientific past the digit count or below 1e-4,
/// and a result that rounds to zero never carries a minus sign.
/// </summary>
public static class LegacyFormat
{
    private const int FloatDigits = 7;
    private const int DoubleDigits = 15;
    // 17 significant digits of the double, enough that rounding them to 7 or 15 gives the exact value's rounding.
    private const int SourceDigits = 17;

    /// <summary>The culture whose decimal separator game text uses; the invariant culture unless the game sets one.</summary>
    public static CultureInfo culture { get; set; } = CultureInfo.InvariantCulture;

    /// <summary>Fixed-point with <paramref name="decimals"/> decimals ("F2" of the original runtime).</summary>
    public static string F(float value, int decimals) => F(value, decimals, culture);

    public static string F(float value, int decimals, CultureInfo cultureInfo) =>
        Format(value, FloatDigits, decimals, general: false, cultureInfo);

    public static string F(double value, int decimals) => F(value, decimals, culture);

    public static string F(double value, int decimals, CultureInfo cultureInfo) =>
        Format(value, DoubleDigits, decimals, general: false, cultureInfo);

    /// <summary>The default text of a float: at most 7 significant digits, trailing zeros dropped.</summary>
    public static string General(float value) => General(value, culture);

    public static string General(float value, CultureInfo cultureInfo) =>
        Format(value, FloatDigits, 0, general: true, cultureInfo);

    /// <summary>The default text of a double: at most 15 significant digits, trailing zeros dropped.</summary>
    public static string General(double value) => General(value, culture);

    public static string General(double value, CultureInfo cultureInfo) =>
        Format(value, DoubleDigits, 0, general: true, cultureInfo);

    /// <summary>
    /// Writes what <see cref="F(float, int)"/> returns into <paramref name="destination"/>, without making a string;
    /// returns the number of characters, or -1 when they do not fit.
    /// </summary>
    public static int WriteF(Span<char> destination, float value, int decimals) =>
        Write(destination, value, FloatDigits, decimals, general: false, culture.NumberFormat);

    /// <summary>Writes what <see cref="General(double)"/> returns into <paramref name="destination"/>; -1 when it does not fit.</summary>
    public static int WriteGeneral(Span<char> destination, double value) =>
        Write(destination, value, DoubleDigits, 0, general: true, culture.NumberFormat);

    private static string Format(double value, int precision, int decimals, bool general, CultureInfo cultureInfo)
    {
        var nfi = cultureInfo.NumberFormat;
        if (double.IsNaN(value)) return nfi.NaNSymbol;
        if (double.IsPositiveInfinity(value)) return nfi.PositiveInfinitySymbol;
        if (double.IsNegativeInfinity(value)) return nfi.NegativeInfinitySymbol;
        int capacity = Capacity(value, decimals);
        Span<char> text = capacity <= 512 ? stackalloc char[capacity] : new char[capacity];
        int n = Write(text, value, precision, decimals, general, nfi);
        // Stepping a world, the same text is taken from the world's texts rather than made again.
        return World.Current is { } world ? world.texts.Of(text[..n]) : new string(text[..n]);
    }

    // Room for the integer digits, the decimals and the sign, separator and exponent.
    private static int Capacity(double value, int decimals)
    {
        double magnitude = Math.Abs(value);
        int integerDigits = magnitude < 1d ? 1 : (int)Math.Floor(Math.Log10(magnitude)) + 2;
        return integerDigits + Math.Max(decimals, 0) + 32;
    }

    private static int Write(Span<char> text, double value, int precision, int decimals, bool general, NumberFormatInfo nfi)
    {
        if (!double.IsFinite(value))
        {
            string symbol = double.IsNaN(value) ? nfi.NaNSymbol : value > 0 ? nfi.PositiveInfinitySymbol : nfi.NegativeInfinitySymbol;
            if (symbol.Length > text.Length) return -1;
            symbol.CopyTo(text);
            return symbol.Length;
        }
        if (decimals < 0) decimals = 0;

        // The number is 0.d1d2d3... x 10^scale, digits held as characters without trailing zeros.
        Span<char> digits = stackalloc char[SourceDigits + 1];
        int length = Decompose(value, digits, out int scale, out bool negative);
        length = RoundAt(digits, length, precision, ref scale);
        if (!general) length = RoundAt(digits, length, scale + decimals, ref scale);
        if (length == 0)
        {
            negative = false;
            scale = 0;
        }

        int capacity = Math.Max(scale, 0) + decimals + 32;
        if (text.Length < capacity) return -1;
        int n = 0;
        // The original class library wrote a plain hyphen, whatever sign the culture would use.
        if (negative) text[n++] = '-';
        string separator = nfi.NumberDecimalSeparator;
        if (general) n = WriteGeneralDigits(text, n, digits[..length], scale, precision, separator);
        else n = WriteFixedDigits(text, n, digits[..length], scale, decimals, separator);
        return n;
    }

    private static int Decompose(double value, Span<char> digits, out int scale, out bool negative)
    {
        negative = value < 0 || (value == 0 && double.IsNegative(value));
        Span<char> buffer = stackalloc char[40];
        Math.Abs(value).TryFormat(buffer, out int written, "E16", CultureInfo.InvariantCulture);
        // "d.ddddddddddddddddE+xxx"
        int length = 0;
        int i = 0;
        for (; i < written && buffer[i] != 'E'; i++)
        {
            if (buffer[i] == '.') continue;
            digits[length++] = buffer[i];
        }
        int exponent = int.Parse(buffer[(i + 1)..written], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        while (length > 0 && digits[length - 1] == '0') length--;
        scale = length == 0 ? 0 : exponent + 1;
        return length;
    }

    /// <summary>Keeps the first <paramref name="keep"/> digits, rounding half up on the next one; returns the new length.</summary>
    private static int RoundAt(Span<char> digits, int length, int keep, ref int scale)
    {
        int i = 0;
        while (i < keep && i < length) i++;
        if (i == keep && i < length && digits[i] >= '5')
        {
            while (i > 0 && digits[i - 1] == '9') i--;
            if (i > 0)
            {
                digits[i - 1]++;
            }
            else
            {
                scale++;
                digits[0] = '1';
                i = 1;
            }
        }
        else
        {
            while (i > 0 && digits[i - 1] == '0') i--;
        }
        return i;
    }

    private static int WriteFixedDigits(Span<char> text, int n, ReadOnlySpan<char> digits, int scale, int decimals, string separator)
    {
        int d = 0;
        if (scale > 0)
        {
            for (int p = 0; p < scale; p++) text[n++] = d < digits.Length ? digits[d++] : '0';
        }
        else
        {
            text[n++] = '0';
        }
        if (decimals == 0) return n;
        foreach (char c in separator) text[n++] = c;
        for (int p = 0; p < decimals; p++)
        {
            // Below 1 the first -scale decimals are zeros before the digits begin.
            if (scale + p < 0 || d >= digits.Length) text[n++] = '0';
            else text[n++] = digits[d++];
        }
        return n;
    }

    private static int WriteGeneralDigits(Span<char> text, int n, ReadOnlySpan<char> digits, int scale, int precision, string separator)
    {
        int point = scale;
        bool scientific = false;
        if (point > precision || point < -3)
        {
            point = 1;
            scientific = true;
        }
        int d = 0;
        if (point > 0)
        {
            for (int p = 0; p < point; p++) text[n++] = d < digits.Length ? digits[d++] : '0';
        }
        else
        {
            text[n++] = '0';
        }
        if (d < digits.Length || point < 0)
        {
            foreach (char c in separator) text[n++] = c;
            for (; point < 0; point++) text[n++] = '0';
            while (d < digits.Length) text[n++] = digits[d++];
        }
        if (scientific)
        {
            int exponent = digits.Length == 0 ? 0 : scale - 1;
            text[n++] = 'E';
            text[n++] = exponent < 0 ? '-' : '+';
            exponent = Math.Abs(exponent);
            if (exponent < 10) text[n++] = '0';
            exponent.TryFormat(text[n..], out int w, default, CultureInfo.InvariantCulture);
            n += w;
        }
        return n;
    }
}
