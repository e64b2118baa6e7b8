/*
 * Holds the keys under which values are saved, so that the code that writes a value and the code
 * that reads it share one spelling. A constant may be renamed freely, but a changed text no longer
 * finds what was stored under the old one. Names and texts differ in several places, so neither
 * can be worked out from the other.
 */
namespace Pellomira.Game.Foundation;

public static partial class Constant
{
    /// <summary>The keys of saved values. Saved games depend on their exact spelling, blanks included.</summary>
    public static class Prefs
    {
        public const string CUR_USER_ID = "cur_user_id";
        public const string CUR_USER_SUID = "cur_user_suid";
        /// <summary>
        /// Has no cur_ prefix, unlike the keys around it, so a search by that prefix misses it.
        /// </summary>
        public const string CUR_TOKEN = "access_token";
        public const string CUR_USER = "cur_user";
        public const string CUR_USER_LAST_GOOD = "cur_user_last_good";
        public const string CUR_USER_LAST_LEVEL = "cur_user_lastlevel";
        /// <summary>
        /// The text leaves out the LAST of the constant's name.
        /// </summary>
        public const string CUR_USER_LAST_ISLAND = "cur_user_island";
        public const string CUR_SOUND_MUTE = "cur_user_sound";

        public const string CUR_USER_AD_TIMES = "cur_user_adtimes";
        public const string CUR_USER_TIMESTAMP_SAVE = "cur_user_timestamp_save";
        public const string CUR_USER_REWARD_LASTLEVEL = "cur_user_reward_last_level";
        public const string CUR_USER_AD_REWARD_TIME = "cur_user_ad_reward_time";
        /// <summary>
        /// This text is also the beginning of the four keys below, so anything that matches keys by
        /// prefix would catch those as well.
        /// </summary>
        public const string CUR_UPDATE_SERVER_TIME = "cur_update_server_time";
        public const string CUR_UPDATE_SERVER_TIME_ENDLESS = "cur_update_server_time_endless";
        public const string CUR_UPDATE_SERVER_TIME_FREELEVELPROP = "cur_update_server_time_freelevelprop";
        public const string CUR_UPDATE_SERVER_TIME_MINIGAME = "cur_update_server_time_minigame";
        /// <summary>
        /// Written when the server time arrives after a finished wheel video, and read back as
        /// CoolDownStart. While it is absent, the wheel offers its video without a cool-down.
        /// </summary>
        public const string CUR_UPDATE_SERVER_TIME_LUCKWHEEL = "cur_update_server_time_luckwheel";

        public const string CUR_SHOW_5STARS_TIMES = "cur_show_5stars_times";
        public const string CUR_SHOW_5STARS_LEVEL = "cur_show_5stars_level";
        public const string CUR_USE_LOGIN_TIMES = "cur_user_login_times";
        public const string CUR_USER_FIRST_TIMES = "cur_user_first_login";
        /// <summary>
        /// Holds a ServerType as a number. Constant.Network reads it, with 0 as the default, to
        /// choose between publish and test for both the address and the cipher key.
        /// </summary>
        public const string CUR_SERVER = "cur_server";
        public const string CUR_QUESTS = "cur_quests";
        public const string CUR_IS_NOTIFICATION = "cur_is_notication";

        /// <summary>
        /// The constant and its text are spelled differently; the text is what counts for saved
        /// values.
        /// </summary>
        public const string CUR_COIN_PCKAGE_START_TIMW = "cur_coin_package_start_time";
        public const string CUR_PROP_PACKAGE_START_TIME = "cur_prop_package_start_time";
        public const string CUR_CARD_PACKAGE_START_TIME = "cur_card_package_start_time";
        public const string CUR_CPROP_PACKAGE_START_TIME = "cur_cprop_package_start_time";
        public const string CUR_WILD_PACKAGE_START_TIME = "cur_wild_package_start_time";
        public const string CUR_ACTIVITY_INTERVAL_START_TIME = "cur_activity_interval_start_time";
        public const string CUR_ACTIVITY_INTERVAL_TIME = "cur_activity_interval_time";
        public const string CUR_ACTIVITY_ID = "cur_activity_id";
        public const string CUR_FRIST_SHOW_ACTIVITY = "cur_first_show_activity";
        public const string CUR_FIEXED_SHOW_ACTIVITY = "cur_fiexed_show_activity";

        /// <summary>
        /// From here down to CUR_FRIST_BUY_COIN the texts themselves say frist, while
        /// CUR_FRIST_SHOW_ACTIVITY above is stored with first.
        /// </summary>
        public const string CUR_FRIST_LEVEL = "cur_frist_level";
        public const string CUR_FRIST_GUIDE_QUEST = "cur_frist_guide_quest";
        public const string CUR_FRIST_GUIDE_ENDLESS = "cur_frist_guide_endless";
        public const string CUR_FRIST_GUIDE_MINIGAME = "cur_frist_guide_minigame";
        public const string CUR_FRIST_GUIDE_LUCKWHEEL = "cur_frist_guide_luckwheel";
        public const string CUR_FRIST_GUIDE_EXIT = "cur_frist_guide_exit";
        public const string CUR_FRIST_PASS_ISLAND = "cur_frist_pass_island";
        public const string CUR_FRIST_BUY_COIN = "cur_frist_buy_coin";
        public const string CUR_FIEXED_TIME_ACTIVITY_ID = "cur_fixed_time_activity_id";
        public const string CUR_FRIEST_GUIDE_FALIED_LEVEL = "cur_first_guide_falied_level";

        public const string GET_NOAD_PROP_TIME = "get_noad_prop_time";
        public const string GET_FIRST_RECHANGE_PACKAGE = "get_first_rechange_package";
        public const string GRANTED_TRANSACTIONS = "granted_transactions";
        public const string LAST_TIME = "last_time";

        /// <summary>
        /// This key and the next two have a blank after today; the other keys of the group have
        /// none.
        /// </summary>
        public const string TOADY_SIGIN_COUNT = "today _sigin_count";
        public const string TOADY_PASS_LEVEL_COUNT = "today _pass_level_count";
        public const string TOADY_USER_PROP_COUNT = "today _user_prop_count";
        public const string TOADY_PASS_REWARD_COUNT = "today_pass_reward_count";
        public const string TOADY_FREE_CARD_COUNT = "today_free_card_count";
        public const string TOADY_LEVEL_PASS_COUNT = "today_level_pass_count";
        public const string TOADY_LEVEL_PASS_TIME = "today_level_pass_time";
        /// <summary>
        /// Stored as level_level, one word away from the text of TOADY_LEVEL_PASS_COUNT, so take
        /// care not to mix them up.
        /// </summary>
        public const string TOADY_FREE_LEVEL_COUNT = "today_level_level_count";
        public const string TOADY_LEVEL_PASS_REWARD_COUNT = "today_level_pass_reward_count";
        public const string TOADY_DOUBLE_COIN_COUNT = "today_double_coin_count";
        /// <summary>
        /// The only key of this group whose text begins with cur_ instead of today, so a sweep over
        /// the today keys would pass it by.
        /// </summary>
        public const string TOADY_DOUBLE_DAILY_COUNT = "cur_double_daily_count";
        public const string TOADY_FREE_USER_PROP_COUNT = "today_free_user_count";
        public const string TOADY_FRIST_REWARD_COIN = "today_frist_reward_coin";
        public const string TOADY_LUCKWHEEL_REWARD_TIMES = "today_luckwheel_reward_times";
    }
}
