using Microsoft.Extensions.Logging;
using Pellomira.Game.Composition;
using Pellomira.Game.Foundation;
using Pellomira.Platform;
using Pellomira.Server.Offers;

namespace Pellomira.Lab.Driving;

/// <summary>Everything that a headless game starts from. The same setup and the same clicks give the same game.</summary>
public sealed record GameSetup
{
    static readonly Lazy<GameContent> Shipped = new(GameContent.Load);

    public static GameContent Content => Shipped.Value;

    public int Seed { get; init; } = 1;

    /// <summary>The system's language, as a tag.</summary>
    public string Language { get; init; } = "en";

    public (int Width, int Height) Window { get; init; } = (1280, 720);

    public DateTimeOffset Start { get; init; } = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo? TimeZone { get; init; }

    public Settings Settings { get; init; } = Content.Settings;

    public GameDataMgr Tables { get; init; } = Content.Tables;

    /// <summary>
    /// The pictures, sounds and layouts, shared by every game unless given. A game drawn in a window frees the pictures it does not
    /// show, so two games drawn side by side need assets of their own.
    /// </summary>
    public Assets Assets { get; init; } = Content.Assets;

    /// <summary>What the server has on offer; nothing unless given, so that no window pops up unasked.</summary>
    public OfferCalendar Offers { get; init; } = OfferCalendar.Empty;

    /// <summary>The player's save; an empty one unless given.</summary>
    public MemoryPreferences? Preferences { get; init; }

    /// <summary>Where the device keeps files; without it the game writes none.</summary>
    public string? StorageFolder { get; init; }

    /// <summary>Hears what the game logs; nobody unless given.</summary>
    public ILogger? Log { get; init; }

    /// <summary>Takes the place of the stepped web and the server in memory.</summary>
    public IWeb? Web { get; init; }

    /// <summary>Runs before the first frame, to give the player a past or to make the server fail.</summary>
    public Action<TestGame>? Prepare { get; init; }

    public GameSetup Preparing(Action<TestGame> more) => this with { Prepare = Prepare + more };
}
