using System.Globalization;
using Pellomira.Game.Foundation;
using Pellomira.Platform;

namespace Pellomira.Game.Services;

/// <summary>The facts of this build. It must be made before any saved value is read, because it selects the cipher key.</summary>
public sealed class VersionController
{
    readonly Settings settings = Run.Current.Get<Settings>();

    public VersionController()
    {
        SelectedChannel = settings.Channel;
        Run.Current.Get<IPreferences>().SetInt(Constant.Prefs.CUR_SERVER, (int)ServerType);
    }

    public static VersionController Instance => Run.Current.GetOrAdd<VersionController>();

    public ChannelType SelectedChannel { get; set; }

    /// <summary>The channel as the game server knows it.</summary>
    public string channel => SetChannelString(SelectedChannel);

    public ServerType ServerType => settings.ServerType;

    public VersionTp VersionType => settings.Edition;

    public string CurrentVersion => settings.Version;

    public bool isNewLogin => settings.IsNewLogin;

    public string SetChannelString(ChannelType type) => type switch
    {
        ChannelType.GooglePaly => "googleplay",
        ChannelType.Apple => "iOS",
        ChannelType.FB => settings.PromotionChannelId,
        _ => ((int)type).ToString(CultureInfo.InvariantCulture),
    };
}
