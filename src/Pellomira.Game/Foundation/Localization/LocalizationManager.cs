using Microsoft.Extensions.Logging;
using Pellomira.Platform;

namespace Pellomira.Game.Foundation;

/// <summary>The run's language and currency. It starts, on first use, in the language of the system.</summary>
public sealed class LocalizationManager
{
    const int DefaultCurrency = 2;

    public LocalizationManager()
    {
        foreach (var key in GameDataMgr.Instance.Texts.DoubledKeys)
            Run.Current.Log.LogWarning("Exist Key:{Key}", key);
        SetCurLanguage(Languages.FromTag(Run.Current.Get<IDevice>().SystemLanguage) ?? LocalizationType.ENGLISH);
    }

    public static LocalizationManager Instance => Run.Current.GetOrAdd<LocalizationManager>();

    /// <summary>Setting it also rewrites every shown label that has a key.</summary>
    public LocalizationType Language
    {
        get => mCurLanguage;
        set
        {
            SetCurLanguage(value);
            foreach (var label in Run.Current.FindAll<LocalizedUI>())
                label.Refresh();
        }
    }

    internal LocalizationType mCurLanguage { get; private set; }

    internal int mCurCurrency { get; private set; } = DefaultCurrency;

    internal void SetCurLanguage(LocalizationType language)
    {
        mCurLanguage = language;
        mCurCurrency = GameDataMgr.Instance.LanguageList.FirstOrDefault(row => row.Language == (int)language)?.Currency ?? mCurCurrency;
        Run.Current.Text.Language = language.Tag();
    }
}
