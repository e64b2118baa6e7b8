using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

/// <summary>One visit to the hall: the map with its arrow, the gate that keeps pop-ups apart, and the way into a level.</summary>
public sealed partial class MgrGameHall : Component
{
    const int FirstHallSound = 200;
    const int FirstLevelSound = 300;

    readonly HallBG sea = new();
    readonly Node IsLandObjPar;
    readonly Node RewardPool = new();

    public MgrGameHall(HallMenu menu)
    {
        GetHallMenu = menu;
        CurLevelArrow = new LevelArrow(SpecialsBtns).Node;
        IsLandObjPar = new Node(RewardPool, CurLevelArrow);
        new Node(sea.Node, IsLandObjPar) { Tag = "GameHall" }.With(this);
    }

    /// <summary>Null outside the hall.</summary>
    public static MgrGameHall? Instance => Run.Current.Optional<MgrGameHall>();

    public HallMenu GetHallMenu { get; }

    /// <summary>Closes the gate while a pop-up or a hand guide holds the hall.</summary>
    public bool isStop { get; set; }

    /// <summary>Closes the gate from the moment a new menu button has landed and is pointed at.</summary>
    public bool isGuide { get; set; }

    static MgrUser Player => MgrUser.Instance;

    static GameDataMgr Tables => GameDataMgr.Instance;

    protected override void Created()
    {
        Provide(this);
        LoadIslandMap();
        Player.GiveFirstPet();
        if (!SoundMgr.Instance.IsPlaying(Constant.Sound.MUSIC_HOME_ID))
            SoundMgr.Instance.PlayMusic(Constant.Sound.MUSIC_HOME_ID);

        StartRoutine(IGetServerTime(checksEndless: Player.GetLastLeve() >= (int)Tables.Config.GetFloatValue(ConfigKey.EndLessLevelOpen)));
    }

    protected override void FirstRun()
    {
        Listen<StartGameEvent>(OnStartGame);
        Listen<SelectableButtonClickedEvent>(OnSelectedButtonClickedEvent);
        Listen<CollectSpecialRewardEvent>(OnCollectSpecialRewardEvent);
        curLevel = Player.GetSelectedLevel();
        UpdateArrowPosition();
        LoadBackgroundMusic();
        loadHallSound();
    }

    void OnStartGame(StartGameEvent _)
    {
        SceneLoading.ChangeTo(Scenes.Level);
        loadGameSound();
    }

    void LoadBackgroundMusic()
    {
        if (Tables.GetIslandDataById(Player.GetSelectedIsland()) is { Music: > 0 } island)
            StartRoutine(SoundMgr.Instance.LoadMusic(island.Music));
    }

    void loadHallSound() => Preload(id => id is >= FirstHallSound and < FirstLevelSound);

    void loadGameSound() => Preload(id => id >= FirstLevelSound);

    void Preload(Func<int, bool> isWanted)
    {
        foreach (var row in Tables.AudioDataList.Where(row => isWanted(row.Id)))
            StartRoutine(SoundMgr.Instance.LoadMusic(row.Id));
    }
}
