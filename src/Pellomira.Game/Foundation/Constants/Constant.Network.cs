/*
 * Gives the game its request paths, server address and cipher key. GetHost picks a region by
 * language, and Choose then picks the publish or test address by the saved server preference. Both
 * are looked up on each call, so callers should ask again rather than keep an old result.
 */
using Pellomira.Platform;
using Pellomira.Server;
using Pellomira.Server.Wire;

namespace Pellomira.Game.Foundation;

public static partial class Constant
{
    /// <summary>Where the game server is, and the key that it shares with the game.</summary>
    public static class Network
    {
        public const string URI_LOGIN_REGISTER_UPDATE = ApiPaths.Login;
        public const string URI_USERINFO_UPDATE = ApiPaths.Update;
        public const string URI_USERINFO_DETAIL = ApiPaths.Detail;
        public const string URL_USER_INFO_UPDATE = ApiPaths.Detail;
        public const string URI_VERSION_CHECK = ApiPaths.System;
        public const string URI_SERVER_TIME_VERIFY = ApiPaths.Time;
        public const string URI_ORDER_CREATE = ApiPaths.CreateBill;
        public const string URI_ORDER_VERIFY = ApiPaths.VerifyBill;
        public const string URI_SIGNIN_TIME_CHECK = ApiPaths.SignIn;
        public const string URI_ACTIVITY_LIST = ApiPaths.TimedOffers;
        public const string URI_FIXED_ACTIVITY_LIST = ApiPaths.VitalityEvents;
        public const string URI_FIRST_RECHARGE = ApiPaths.FirstRecharge;

        static Settings Settings => Run.Current.Get<Settings>();

        /// <summary>
        /// Without a saved choice the number is 0, so the default server depends on how ServerType
        /// is numbered.
        /// </summary>
        static bool IsPublishServer => Run.Current.Get<IPreferences>().GetInt(Prefs.CUR_SERVER, 0) == (int)ServerType.PUBLISH_SERVER;

        /// <summary>
        /// Uses the same test as Choose, so that key and configured address belong to the same kind
        /// of server.
        /// </summary>
        public static string keyEncode() => IsPublishServer ? Settings.PublishCipherKey : Settings.TestCipherKey;

        public static string CNServer() => Choose(Settings.CnPublishAddress, Settings.CnTestAddress);

        public static string ASWServer() => Choose(Settings.AswPublishAddress, Settings.AswTestAddress);

        public static string GetHost() =>
            LocalizationService.GetCurLanguage() is LocalizationType.CHINESE_SIMPLIFIED or LocalizationType.RUSSIA
                ? CNServer()
                : ASWServer();

        /// <summary>
        /// Only a null setting falls back to the embedded server; an empty one is returned as it
        /// is.
        /// </summary>
        static string Choose(string? publish, string? test) => (IsPublishServer ? publish : test) ?? EmbeddedServer.Address;
    }
}
