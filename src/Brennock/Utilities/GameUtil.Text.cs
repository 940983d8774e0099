using System.Collections.Frozen;

namespace Brennock;

public static partial class GameUtil
{
    private static readonly FrozenDictionary<string, string> LanguageCodes = """
        afrikaans=af albanian=sq arabic=ar armenian=hy azerbaijani=az basque=eu belarusian=be bengali=bn bosnian=bs bulgarian=bg
        catalan=ca cebuano=ceb chinese=zh croatian=hr czech=cs danish=da dutch=nl english=en esperanto=eo estonian=et filipino=tl
        finnish=fi french=fr galician=gl georgian=ka german=de greek=el gujarati=gu hausa=ha hebrew=iw hindi=hi hungarian=hu
        icelandic=is igbo=ig indonesian=id irish=ga italian=it japanese=ja javanese=jw kannada=kn kazakh=kk khmer=km korean=ko
        lao=lo latin=la latvian=lv lithuanian=lt macedonian=mk malay=ms maltese=mt maori=mi marathi=mr mongolian=mn nepali=ne
        norwegian=no persian=fa polish=pl portuguese=pt punjabi=pa romanian=ro russian=ru serbian=sr slovak=sk slovenian=sl
        somali=so spanish=es swahili=sw swedish=sv tamil=ta telugu=te thai=th turkish=tr ukrainian=uk urdu=ur uzbek=uz
        vietnamese=vi welsh=cy yiddish=yi yoruba=yo zulu=zu
        """.Split([' ', '\n']).Select(entry => entry.Split('='))
        .ToFrozenDictionary(entry => entry[0], entry => entry[1], StringComparer.OrdinalIgnoreCase);

    /// <summary>The ISO 639 code for a language's English name.</summary>
    public static string? GetLanguageCode(string lang) => LanguageCodes.GetValueOrDefault(lang);

    /// <summary>Only the digits of a text.</summary>
    public static string StrimStrongToNumber(string str) => string.Concat(str.Where(char.IsAsciiDigit));

    /// <summary>
    /// Groups of three digits, set apart by blanks, and 0 for a negative number: 1 234 567. Not for a counter or a price:
    /// those are written by <see cref="GameUtilities.FormatNumber"/>, which shortens them.
    /// </summary>
    public static string FormatNumber(long number) => Math.Max(number, 0).ToString("N0").Replace(',', ' ');

    public static string ToKMB(long num) => num switch
    {
        > 999_999_999 or < -999_999_999 => $"{num / 1e9m:0.###}B",
        > 999_999 or < -999_999 => $"{num / 1e6m:0.##}M",
        > 9999 or < -9999 => $"{num / 1e3m:0.#}K",
        _ => num.ToString(),
    };

    public static string ToKMB2(long num) => num switch
    {
        > 9_999_999_999 => $"{num / 1e9:0.#}B",
        > 999_999_999 => $"{num / 1e9:0.##}B",
        > 99_999_999 => $"{num / 1e6:0.#}M",
        > 999_999 => $"{num / 1e6:0.##}M",
        > 99_999 => $"{num / 1e3:0.#}K",
        > 9999 => $"{num / 1e3:0.##}K",
        _ => $"{num:#,0}",
    };

    public static string ToK(long num) => num < 1000 ? $"{num:#,0}" : $"{num / 1e3:0.#}K";

    public static string StringTooLong(string? text, int length) => text?.Length > length ? text[..length] + "..." : text ?? "";

    /// <summary>A duration in its largest unit only.</summary>
    public static string ConvertSecondsToDate(double seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Days: > 0 and var days } => $"{days} Day",
        { Hours: > 0 and var hours } => $"{hours} Hours",
        { Minutes: > 0 and var minutes } => $"{minutes} Minutes",
        var time => $"{time.Seconds} Seconds",
    };

    public static string GetFormatTimeFrom(double seconds) => TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss");

    public static string[] SplitString(string myString) => myString.Split(',');

    public static int ConverStringToInt(string myString) => int.Parse(myString);

    /// <summary>Formats a text; a bad format is logged and comes back as it is.</summary>
    public static string FormatString(string str, params object?[] arg)
    {
        try
        {
            return string.Format(str, arg);
        }
        catch (FormatException exception)
        {
            Log.Error(exception.Message);
            return str;
        }
    }
}
