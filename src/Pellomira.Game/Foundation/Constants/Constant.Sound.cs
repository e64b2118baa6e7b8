/*
 * Names the audio rows, so that callers hand SoundMgr a constant instead of a bare number. The
 * hundreds give a rough order: 1 for music, 2 for buttons, 3 for opening and closing, 4 for
 * levels, and 5 for cards and much else. Each number has to agree with the audio table, so change
 * it only together with its row.
 */
namespace Pellomira.Game.Foundation;

public static partial class Constant
{
    /// <summary>The ids of the rows of the audio table.</summary>
    public static class Sound
    {
        public const int MUSIC_LOADDING_ID = 101;
        public const int MUSIC_HOME_ID = 102;
        /// <summary>
        /// The islands follow one another without a gap: island n has the id 102 + n, so island 10
        /// has 112.
        /// </summary>
        public const int MUSIC_ISLAND01_ID = 103;
        public const int MUSIC_ISLAND02_ID = 104;
        public const int MUSIC_ISLAND03_ID = 105;
        public const int MUSIC_ISLAND04_ID = 106;
        public const int MUSIC_ISLAND05_ID = 107;
        public const int MUSIC_ISLAND06_ID = 108;
        public const int MUSIC_ISLAND07_ID = 109;
        public const int MUSIC_ISLAND08_ID = 110;
        public const int MUSIC_ISLAND09_ID = 111;
        public const int MUSIC_ISLAND10_ID = 112;

        /// <summary>
        /// The wheel's press handlers play this before they check anything, so a press that is then
        /// ignored still makes a sound.
        /// </summary>
        public const int SOUND_BUTTON_COMMON_ID = 201;
        public const int SOUND_BUTTON_CLOSE_ID = 202;
        public const int SOUND_UI_OPEN_ID = 301;
        public const int SOUND_UI_CLOSE_ID = 302;

        public const int SOUND_LEVEL_DEAL_ID = 401;
        public const int SOUND_LEVEL_CARDDOWN_ID = 402;
        public const int SOUND_LEVEL_HANDCARD_DEAL_ID = 403;
        public const int SOUND_LEVEL_CARD_CLEAR_ID = 404;
        public const int SOUND_LEVEL_COMBO1_ID = 405;
        public const int SOUND_LEVEL_COMBO2_ID = 406;
        public const int SOUND_LEVEL_COMBOSTAR_ID = 407;
        /// <summary>
        /// Comes directly after SOUND_LEVEL_COMBOSTAR_ID, so the 3 in the name is not a distance
        /// from that id.
        /// </summary>
        public const int SOUND_LEVEL_COMBOSTAR3_ID = 408;
        public const int SOUND_LEVEL_WIN_ID = 409;
        public const int SOUND_LEVEL_LOSE_ID = 410;
        /// <summary>
        /// The second and third star sounds are far off, at 522 and 523. Adding 1 to this id gives
        /// the coin sound, so a star's id can't be calculated from its number.
        /// </summary>
        public const int SOUND_LEVEL_COMPLETE_STAR_ID = 411;
        public const int SOUND_LEVEL_COMPLETE_COINS_ID = 412;
        public const int SOUND_LEVEL_HANDCARD_REGAIN_ID = 413;

        public const int SOUND_CARD_BOMB_COUNTDOWN_ID = 501;
        public const int SOUND_CARD_BOMB_BOMB_ID = 502;
        public const int SOUND_CARD_BOMB_CLEAR_ID = 503;
        public const int SOUND_CARD_SHARK_SHOW_ID = 504;
        public const int SOUND_CARD_SHARK_EAT_ID = 505;
        public const int SOUND_CARD_FISH_SHOW_ID = 506;
        public const int SOUND_CARD_LOCK_ID = 507;
        public const int SOUND_CARD_UNLOCK_ID = 508;
        public const int SOUND_CARD_BOUNS_CLEAR_ID = 509;
        public const int SOUND_CARD_BLACK_CLEAR_ID = 510;
        public const int SOUND_CARD_RED_TRIGGER_ID = 511;
        public const int SOUND_CARD_GOLDEN_SHOW_ID = 512;
        public const int SOUND_CARD_FLOWER_TRIGGER_ID = 513;
        public const int SOUND_CARD_WAVE_TRIGGEDR_ID = 514;
        public const int SOUND_CARD_WAVE_SHOW_ID = 515;
        public const int SOUND_CARD_WAVE_CLEAR_ID = 516;
        public const int SOUND_CARD_ICE_SHOW_ID = 517;
        public const int SOUND_CARD_ICE_CLEAR_ID = 518;
        public const int SOUND_CARD_INVALID_ID = 519;
        public const int SOUND_CARD_COLCANO_ID = 520;
        /// <summary>
        /// A purchase sound between card sounds: an id in the five hundreds does not prove that a
        /// sound belongs to a card.
        /// </summary>
        public const int SOUND_BUY_ID = 521;

        public const int SOUND_LEVEL_COMPLETE_STAR_2_ID = 522;
        public const int SOUND_LEVEL_COMPLETE_STAR_3_ID = 523;
        public const int SOUND_CARD_CLEAR_WARN_ID = 524;
        public const int SOUND_LEVEL_GOOD_GAME_ID = 525;
        public const int SOUND_CARD_REPEAL_ID = 526;
        public const int SOUND_LOTTERY_CARD_ID = 527;
        public const int SOUND_GUIDE_UI_ID = 528;
        public const int SOUND_GUIDE_REWARD_ID = 529;
        public const int SOUND_GUIDE_HINT_ID = 530;
        public const int SOUND_ENDLESS_COUNTDOWN_ID = 531;
        public const int SOUND_ENDLESS_NEW_ID = 532;
        public const int SOUND_ENDLESS_AWARDSHOW_ID = 533;
        public const int SOUND_MINIGAME_MOVE_ID = 534;
        public const int SOUND_MINIGAME_MERGE_ID = 535;
        public const int SOUND_MINIGAME_RESULT_ID = 536;

        /// <summary>
        /// The five words of praise run from 537 to 541, from GOOD up to UNBELIEVABLE.
        /// </summary>
        public const int SOUND_LEVELCOMBO_GOOD_ID = 537;
        public const int SOUND_LEVELCOMBO_GREAT_ID = 538;
        public const int SOUND_LEVELCOMBO_AMAZING_ID = 539;
        public const int SOUND_LEVELCOMBO_EXCELLENT_ID = 540;
        public const int SOUND_LEVELCOMBO_UNBELIEVABLE_ID = 541;
        /// <summary>
        /// The numbers 542 and 543 have no name here; look at the audio table before giving them
        /// one.
        /// </summary>
        public const int SOUND_PETLEVELUP_ID = 544;
        public const int SOUND_PETACTIVING_ID = 545;
        public const int SOUND_WHEEL_BG_ID = 546;
        public const int SOUND_WHEEL_STOP_ID = 547;

        /// <summary>
        /// The names jump from 547 to 560, so the same care applies to the numbers between.
        /// </summary>
        public const int SOUND_CARD_TORCH_ID = 560;
        public const int SOUND_CARD_WEB_BURN_ID = 561;
        public const int SOUND_CARD_STONE_LAND_ID = 562;
        public const int SOUND_CARD_STONE_CLEAR_ID = 563;
        public const int SOUND_CARD_VALUE_UP_ID = 564;
        public const int SOUND_CARD_VALUE_DOWN_ID = 565;
        public const int SOUND_CARD_LEAF_ID = 566;
    }
}
