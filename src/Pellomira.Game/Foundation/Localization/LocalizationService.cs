using System.Globalization;
using Pellomira.Platform;

namespace Pellomira.Game.Foundation;

/// <summary>Turns text keys into the words of the run's language.</summary>
public static class LocalizationService
{
    /// <summary>The text in the current language, or else in English, or else the key itself. "@" is left as it is.</summary>
    public static string GetLocalizedString(string pKeyName)
    {
        var texts = GameDataMgr.Instance.Texts;
        return texts.Find(pKeyName, GetCurLanguage()) ?? texts.Find(pKeyName, LocalizationType.ENGLISH) ?? pKeyName;
    }

    public static string GetLocalizedString(string pKeyName, LocalizationType pLanguage) =>
        GameDataMgr.Instance.Texts.Find(pKeyName, pLanguage) ?? pKeyName;

    /// <summary>The text as a label shows it: "@" breaks the line, and the values fill {0}, {1} and so on in the language's way.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values)
    {
        var text = GetLocalizedString(key).Replace('@', '\n');
        return values.IsEmpty ? text : string.Format(GetCurLanguage().Culture(), text, values);
    }

    /// <summary>A count as the language writes it, with the separators of thousands.</summary>
    public static string Count(long number) => number.ToString("N0", GetCurLanguage().Culture());

    public static LocalizationType GetCurLanguage() => LocalizationManager.Instance.mCurLanguage;

    public static int GetCurCurrency() => LocalizationManager.Instance.mCurCurrency;

    public static void SetCurLanguage(LocalizationType localization) => LocalizationManager.Instance.SetCurLanguage(localization);

    /// <summary>The resource name of the language, after the build's language, if it sets one, has become the current one.</summary>
    public static string GetCurLanguageString()
    {
        if (Run.Current.Get<Settings>().Language is { } tag && Languages.FromTag(tag) is { } built && built != GetCurLanguage())
            SetCurLanguage(built);
        return GetCurLanguage().ResourceName();
    }
}
