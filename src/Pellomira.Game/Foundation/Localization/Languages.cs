namespace Pellomira.Game.Foundation;

/// <summary>What each language is called outside the code.</summary>
public static class Languages
{
    static readonly (string Tag, string Name)[] Known =
    [
        ("zh-Hans", "China"), ("en", "English"), ("zh-Hant", "TraditionalChinese"), ("ja", "Japanese"), ("ko", "Korean"),
        ("de", "German"), ("it", "Italian"), ("fr", "French"), ("pt", "Portuguese"), ("es", "Spanish"),
        ("ar", "Arabic"), ("vi", "Vietnamese"), ("th", "Thai"), ("ru", "Russia"), ("id", "Indonesian"),
    ];

    public static IReadOnlyList<LocalizationType> All { get; } = Enum.GetValues<LocalizationType>();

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

    static (string Tag, string Name) Of(LocalizationType language) => Known[(int)(Enum.IsDefined(language) ? language : LocalizationType.ENGLISH)];
}
