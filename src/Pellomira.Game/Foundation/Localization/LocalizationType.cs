namespace Pellomira.Game.Foundation;

/// <summary>The fifteen languages, in the order of the text table's columns.</summary>
public enum LocalizationType
{
    CHINESE_SIMPLIFIED,
    ENGLISH,
    CHINESE_TRADITIONAL,
    JAPANESE,
    KOREAN,
    GERMAN,
    ITALIAN,
    FRENCH,
    PORTUGUESE,
    SPANISH,
    ARABIC,
    VIETNAMESE,
    THAI,
    RUSSIA,
    INDONESIAN,
}
