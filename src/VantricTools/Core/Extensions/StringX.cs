using System.Globalization;
using System.Text;

namespace VantricTools.Core.Extensions;

/// <summary>Numbers as short texts: thousands separated, or abbreviated with a magnitude suffix (1.23K, 4M).</summary>
public static class StringX
{
    private const string NumberFormat = "#.##";

    /// <summary>The digits in groups of three from the right, joined by <paramref name="separator"/>; a sign stays in front.</summary>
    public static string SeparateThousands(this long value, string separator)
    {
        var digits = value.ToString(CultureInfo.InvariantCulture);
        int start = digits[0] == '-' ? 1 : 0;
        int head = (digits.Length - start) % 3;
        var text = new StringBuilder(digits.Length + digits.Length / 3 * separator.Length);
        text.Append(digits, 0, start + head);
        for (int i = start + head; i < digits.Length; i += 3)
        {
            if (i > start) text.Append(separator);
            text.Append(digits, i, 3);
        }
        return text.ToString();
    }

    public static string SeparateThousands(this int value, string separator) => SeparateThousands((long)value, separator);

    public static string ToStringFormated(this float value) => Format(value.ToString(NumberFormat, CultureInfo.InvariantCulture));
    public static string ToStringFormated(this int value) => Format(value.ToString(NumberFormat, CultureInfo.InvariantCulture));
    public static string ToStringFormated(this decimal value) => Format(value.ToString(NumberFormat, CultureInfo.InvariantCulture));
    public static string ToStringFormated(this double value) => Format(value.ToString(NumberFormat, CultureInfo.InvariantCulture));

    /// <summary>
    /// A number printed as "#.##" prints it, abbreviated: from 1,000 on, the leading digits, two decimals unless
    /// they are "00", and the suffix (1234 gives 1.23K); below, the number with a decimal comma (12.25 gives 12,25).
    /// A minus sign is kept in front of the abbreviated magnitude (-1234 gives -1.23K).
    /// </summary>
    public static string Format(string _number)
    {
        if (_number.StartsWith('-')) return "-" + Format(_number[1..]);
        if (_number.Length > 0 && !char.IsAsciiDigit(_number[0]) && _number[0] != '.') return _number;
        int point = _number.IndexOf('.');
        int whole = point < 0 ? _number.Length : point;
        int a = whole - 1;
        if (a > 2)
        {
            int thousands = a / 3;
            int head = a - 3 * thousands + 1;
            var decimals = _number.Substring(head, 2);
            return _number[..head] + (decimals == "00" ? "" : "." + decimals) + GetSuffix(thousands);
        }
        var integer = whole == 0 ? "0" : _number[..whole];
        return point < 0 ? integer : integer + "," + _number[(point + 1)..];
    }

    /// <summary>K, M, B, T, Q for 1 to 5 thousands; above, the suffix of n - 5 followed by Q (6 gives KQ).</summary>
    public static string GetSuffix(int numberOfThousands)
    {
        if (numberOfThousands < 1)
            throw new ArgumentOutOfRangeException(nameof(numberOfThousands), numberOfThousands, "A magnitude suffix is for one thousand or more.");
        int extraQ = (numberOfThousands - 1) / 5;
        var first = ((numberOfThousands - 1) % 5) switch { 0 => "K", 1 => "M", 2 => "B", 3 => "T", _ => "Q" };
        return extraQ == 0 ? first : first + new string('Q', extraQ);
    }
}
