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
        var settings = Settings.Load();
        var tables = GameDataMgr.Load(settings.TableKey);
        string resources = Path.Combine(AppContext.BaseDirectory, "data", "resources");
        try
        {
            return new(settings, tables, new Assets(resources));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new TableException($"The archive {resources} is missing or damaged.");
        }
    }
}
