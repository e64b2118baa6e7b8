using Pellomira.Game.Foundation;
using Pellomira.Platform;

namespace Pellomira.Game.Composition;

/// <summary>What ships beside the executable. None of it changes, so the runs of one process share it.</summary>
public sealed record GameContent(Settings Settings, GameDataMgr Tables, Assets Assets)
{
    /// <exception cref="SettingsException">The game cannot start; the message says why.</exception>
    /// <exception cref="TableException">Likewise.</exception>
    public static GameContent Load()
    {
        var (settings, tables) = LoadTables();
        return new(settings, tables, OpenAssets());
    }

    /// <summary>The settings and the tables, which the pictures, sounds and fonts do not need.</summary>
    /// <exception cref="SettingsException">The game cannot start; the message says why.</exception>
    /// <exception cref="TableException">Likewise.</exception>
    public static (Settings Settings, GameDataMgr Tables) LoadTables()
    {
        var settings = Settings.Load();
        return (settings, GameDataMgr.Load(settings.TableKey));
    }

    /// <summary>The pictures, sounds and fonts.</summary>
    /// <exception cref="TableException">The archive is missing or damaged.</exception>
    public static Assets OpenAssets()
    {
        string resources = Path.Combine(AppContext.BaseDirectory, "data", "resources");
        try
        {
            return new Assets(resources);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new TableException($"The archive {resources} is missing or damaged.");
        }
    }
}
