namespace Pellomira.Platform;

/// <summary>The edition. <see cref="CN"/> has no coin shop.</summary>
public enum VersionTp { CN, COM }

public enum ServerType { TEST_SERVER, PUBLISH_SERVER }

/// <summary>The way by which a build reaches its players.</summary>
public enum ChannelType
{
    /// <summary>Goes by the number <see cref="Settings.PromotionChannelId"/>.</summary>
    FB = 0,
    Apple = 1,
    GooglePaly = 2,
    Official = 10000,
    Yingyongbao = 80000,
    BaiduYuansheng = 80001,
    BaiduSouSuo = 80002,
    JinriToutiao = 80003,
    HuaWei = 80004,
    Wi_Fi = 80005,
}
