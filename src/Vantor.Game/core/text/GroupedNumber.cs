using System.Globalization;

namespace VKR.Core;

/// <summary>A whole number in groups of three, which a text can take in without a string of its own.</summary>
public readonly struct GroupedNumber(long number, string separator) : ISpanFormattable
{
    const char InvariantSeparator = ',';

    // The longest number with its invariant separators: "-9,223,372,036,854,775,808".
    const int LongestDigits = 26;

    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
    {
        charsWritten = 0;
        Span<char> digits = stackalloc char[LongestDigits];
        number.TryFormat(digits, out int length, "N0", CultureInfo.InvariantCulture);
        foreach (ref readonly char digit in digits[..length])
        {
            ReadOnlySpan<char> piece = digit == InvariantSeparator ? separator : new ReadOnlySpan<char>(in digit);
            if (!piece.TryCopyTo(destination[charsWritten..]))
            {
                charsWritten = 0;
                return false;
            }
            charsWritten += piece.Length;
        }
        return true;
    }

    public string ToString(string? format, IFormatProvider? formatProvider) => ToString();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{this}");
}
