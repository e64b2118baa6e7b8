using System.Globalization;

namespace Pellomira.Game.Foundation;

/// <summary>What each language is called outside the code, and how it writes its numbers.</summary>
public static class Languages
{
    const string Comma = ",", Dot = ".", Space = "\u00A0";

    // The separator of thousands; the decimal mark is the other of comma and dot. Arabic is written with the digits 0 to 9.
    static readonly (string Tag, string Name, string Thousands)[] Known =
    [
        ("zh-Hans", "China", Comma), ("en", "English", Comma), ("zh-Hant", "TraditionalChinese", Comma), ("ja", "Japanese", Comma),
        ("ko", "Korean", Comma), ("de", "German", Dot), ("it", "Italian", Dot), ("fr", "French", Space), ("pt", "Portuguese", Dot),
        ("es", "Spanish", Dot), ("ar", "Arabic", Comma), ("vi", "Vietnamese", Dot), ("th", "Thai", Comma), ("ru", "Russia", Space),
        ("id", "Indonesian", Dot),
    ];

    static readonly CultureInfo[] Cultures = [.. Known.Select(known => WithThousands(known.Thousands))];

    public static IReadOnlyList<LocalizationType> All { get; } = Enum.GetValues<LocalizationType>();

    /// <summary>
    /// The invariant culture with the language's marks in numbers, so that "{0:N0}" reads as the player expects, whatever the culture of
    /// the system.
    /// </summary>
    public static CultureInfo Culture(this LocalizationType language) => Cultures[(int)Defined(language)];

    /// <summary>The language's tag, such as "en" or "zh-Hant", which also names its file in content/texts.</summary>
    public static string Tag(this LocalizationType language) => Of(language).Tag;

    public static string ResourceName(this LocalizationType language) => Of(language).Name;

    /// <summary>Reads a tag or a locale name ("de", "pt-BR", "zh_TW.UTF-8"); null for any other language and for bare "zh".</summary>
    public static LocalizationType? FromTag(string tag)
    {
        var parts = tag.ToLowerInvariant().Split('-', '_', '.', '@');
        if (parts is ["zh", "hans" or "cn" or "sg", ..])
            return LocalizationType.CHINESE_SIMPLIFIED;
        if (parts is ["zh", "hant" or "tw" or "hk" or "mo", ..])
            return LocalizationType.CHINESE_TRADITIONAL;
        return Array.FindIndex(Known, known => known.Tag == parts[0]) is >= 0 and var index ? (LocalizationType)index : null;
    }

    static (string Tag, string Name, string Thousands) Of(LocalizationType language) => Known[(int)Defined(language)];

    static LocalizationType Defined(LocalizationType language) => Enum.IsDefined(language) ? language : LocalizationType.ENGLISH;

    static CultureInfo WithThousands(string thousands)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var numbers = culture.NumberFormat;
        numbers.NumberGroupSeparator = numbers.CurrencyGroupSeparator = numbers.PercentGroupSeparator = thousands;
        string decimals = thousands == Comma ? Dot : Comma;
        numbers.NumberDecimalSeparator = numbers.CurrencyDecimalSeparator = numbers.PercentDecimalSeparator = decimals;
        return CultureInfo.ReadOnly(culture);
    }
}
