/*
 * Converts an element's inner text through the invariant parsers, with a fallback per type for a
 * null element.
 */
namespace VKR.XML;

/// <summary>Reads an element's text as numbers. A missing element is asserted.</summary>
public static class XMLUtils
{
    public static int ParseInt(XMLNode? element) => TextOf(element) is { } text ? Invariant.ParseInt(text) : 0;

    public static float ParseFloat(XMLNode? element) => TextOf(element) is { } text ? Invariant.ParseFloat(text) : float.NaN;

    /// <summary>
    /// Empty pieces are dropped, so "1,,2.5" gives two numbers and empty text an empty array, not
    /// null.
    /// </summary>
    public static float[]? ParseFloatArray(XMLNode? element) =>
        TextOf(element) is { } text ? Array.ConvertAll(Invariant.SplitList(text), Invariant.ParseFloat) : null;

    public static VKRVector3 ParseVector3(XMLNode? element)
    {
        if (TextOf(element) is not { } text)
            return VKRVector3.zero;

        Asserts.Assert(Invariant.SplitList(text).Length >= 3);
        return VKRVector3.Parse(text);
    }

    /// <summary>
    /// Null comes only from a missing element; an empty one gives "", which the single-number
    /// parsers reject with an exception.
    /// </summary>
    static string? TextOf(XMLNode? element)
    {
        Asserts.Assert(element is not null);
        return element?.innerText;
    }
}
