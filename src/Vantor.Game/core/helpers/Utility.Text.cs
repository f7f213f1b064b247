using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vantor.Game;

public static partial class Utility
{
    const string DateFormat = "yyyyMMddHHmmss";
    const string EmailPattern = @"^([\w-\.]+)@((\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.)|(([\w-]+\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\]?)$";

    /// <summary>"1.2.3" gives 10203.</summary>
    public static int verCode(string version) =>
        version.Replace("cs", "").Split('.').Aggregate(0, (code, part) => code * 100 + Invariant.ParseInt(part));

    /// <summary>10203 gives "1.2.3"; it serves for parts of one digit only.</summary>
    public static string verString(int code)
    {
        string digits = code.ToString(CultureInfo.InvariantCulture);
        return $"{digits[0]}.{digits[2]}.{digits[4]}";
    }

    public static bool isValidEmail(string text) => Regex.IsMatch(text, EmailPattern);

    public static bool isValidID(string text) => text.Length is >= 5 and <= 11 && int.TryParse(text, CultureInfo.InvariantCulture, out _);

    /// <summary>A wide character counts as two.</summary>
    public static bool isValidNameLength(string text, int len) => text.Sum(unit => Hex(unit).Length) <= 2 * len;

    public static string trimAccountName(string text) => Without(text, "|;:/\\\"'}{[]<>, ");

    public static string trimChatString(string text) => Without(text, "\n\r\t;[]><\"@#");

    public static string validUtf8String(string text) => string.Concat(text.Where(unit => !char.IsSurrogate(unit)));

    public static string stringToUtf8Code(string text) => string.Concat(text.Select(unit => @"\u" + Hex(unit)));

    public static string utf8CodeToString(string text) => FromCodePoints(text, ['\\', 'u']);

    public static string utf8CodeToStringForDBName(string text) => FromCodePoints(text, ['/']);

    public static string secondToMinuteString(float seconds) => StringUtils.MillisecondsToTime(seconds, printCents: false);

    public static string timeToString(long ticks) => new DateTime(ticks).ToString(DateFormat, CultureInfo.InvariantCulture);

    public static DateTime stringToTime(string text) => DateTime.ParseExact(text, DateFormat, CultureInfo.InvariantCulture);

    public static bool IsNumber(object? value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;

    public static string securityEmail(string mail) => mail;

    /// <summary>Reads "r,g,b,a"; from the first channel that is missing or unreadable on, they stay white.</summary>
    public static Color strToColor(string text)
    {
        string[] parts = text.Split(',');
        float[] channels = [1, 1, 1, 1];
        if (parts.Length < channels.Length)
            Log.Info("[strToColor] : " + text);

        for (int i = 0; i < channels.Length; i++)
        {
            if (!float.TryParse(parts.ElementAtOrDefault(i), CultureInfo.InvariantCulture, out float channel))
            {
                Log.Info("[strToColor] error, str : " + text);
                break;
            }
            channels[i] = channel;
        }
        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    static string Hex(char unit) => $"{(int)unit:x}";

    static string Without(string text, string unwanted) => string.Concat(text.Where(c => !unwanted.Contains(c)));

    static string FromCodePoints(string text, char[] separators) => string.Concat(
        from digits in text.Split(separators, StringSplitOptions.RemoveEmptyEntries)
        select Rune.TryCreate(Convert.ToUInt32(digits, 16), out Rune rune) ? rune.ToString() : "?");
}
