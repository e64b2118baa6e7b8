using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

public enum LoadingStatus
{
    LOADING_HOTFIX,
    LOADING_INIT,
    LOADING_VERSIONCHECK,
    LOADING_LOGINREGISTER,
    LOADING_FINISHED,
    LOADING_NEXT,
}

/// <summary>
/// The launch scene: it starts the run's services, checks the version, logs the guest in and enters the game.
/// Whatever the network or the server does, the time-out enters the game in the end.
/// </summary>
public sealed partial class LaunchMgr(LoadingUI screen, ABHotfix mABHotfix) : Component
{
    /// <summary>The template of the later layers' managers that live for the whole run.</summary>
    public const string SystemManager = "Prefebs/SystemManager";

    /// <summary>The template of the <see cref="ICloudTransition"/>.</summary>
    public const string IslandChange = "Prefebs/IslandChange";

    public const float OutTime = 30;

    const float EntryDelay = 1;

    LoginNetworkManage mLoginNetworkManager = null!;
    Node TopLayer = null!;
    Tween? progressStep;
    bool isChecking;
    bool isLogining;

    public LoadingStatus mStatus { get; private set; }

    public static Node Build()
    {
        var (screen, hotUpdate) = (LoadingUI.Build(), ABHotfix.Build());
        return new Node(screen, hotUpdate).With(new LaunchMgr(screen.Get<LoadingUI>()!, hotUpdate.Get<ABHotfix>()!));
    }

    protected override void FirstRun()
    {
        GoTo(LoadingStatus.LOADING_INIT);

        // The trace and attribution services start with the game, not with the first report.
        _ = AttributionMgr.Instance;
        Report.OpenApp();
    }

    protected override void Step()
    {
        switch (mStatus)
        {
            case LoadingStatus.LOADING_HOTFIX when mABHotfix.LoadFinished:
                GoTo(LoadingStatus.LOADING_INIT);
                break;
            case LoadingStatus.LOADING_INIT:
                screen.VersionText.Text = "V" + VersionController.Instance.CurrentVersion;
                StartRoutine(StartLoad());
                GoTo(LoadingStatus.LOADING_VERSIONCHECK);
                break;
            case LoadingStatus.LOADING_VERSIONCHECK when !isChecking:
                isChecking = true;
                StartRoutine(CheckAppVersion());
                StartRoutine(CheckLoginIsOutTime());
                break;
            case LoadingStatus.LOADING_LOGINREGISTER when !isLogining:
                isLogining = true;
                LoginDevice();
                break;
            case LoadingStatus.LOADING_FINISHED:
                After(EntryDelay, EnterGame);
                GoTo(LoadingStatus.LOADING_NEXT);
                if (VersionController.Instance.isNewLogin)
                    mLoginNetworkManager.UserInfoRequest(mLoginNetworkManager.UserId, mLoginNetworkManager.Token);
                break;
        }
    }

    /// <summary>Only ever forwards, so that an answer and the time-out that cross enter the game once.</summary>
    void GoTo(LoadingStatus status)
    {
        if (status > mStatus)
            mStatus = status;
    }

    IEnumerable<Wait> StartLoad()
    {
        yield return Wait.Frame;
        AddProgress(90, seconds: 10);

        yield return Wait.Frame;
        screen.LoadingAnimate.mIsloading = false;
        screen.ChangeLogo();
        screen.ChineseNote.Active = LocalizationService.GetCurLanguage() == LocalizationType.CHINESE_SIMPLIFIED;
        mLoginNetworkManager = Run.Scene.Add(NetworkManager.Build()).Get<LoginNetworkManage>()!;
        SoundMgr.Instance.PlayMusic(Constant.Sound.MUSIC_HOME_ID);
        SpawnIfWired(SystemManager, Run.Scene);
        TopLayer = Run.Scene.Add(MessageParent.Build());
        ListenToLogin();
    }

    IEnumerable<Wait> CheckLoginIsOutTime()
    {
        yield return Wait.Seconds(OutTime);
        GoTo(LoadingStatus.LOADING_FINISHED);
    }

    /// <summary>Sets out from where the bar stands, so that it is full at the end of a quick start too.</summary>
    void AddProgress(float newValue, float seconds)
    {
        var bar = screen.ProcessSlider;
        progressStep?.Cancel();
        progressStep = Node.TweenValue(bar.Value * 100, newValue, seconds, value => bar.Value = MathF.Floor(value) / 100, Ease.OutCubic);
    }

    void EnterGame()
    {
        AddProgress(100, seconds: 1);
        if (SpawnIfWired(IslandChange, TopLayer) is not { } clouds)
        {
            OnCloudsClosed();
            return;
        }

        clouds.Active = true;
        var mIslandSwitch = clouds.Find<ICloudTransition>()!;
        mIslandSwitch.PlayAnimation(isRevert: false);
        mIslandSwitch.OnAnimationStepEvent += OnCloudsClosed;
    }

    void OnCloudsClosed()
    {
        if (MgrUser.Instance.GetStarOfLevel(1) > 0)
            Run.LoadScene(Scenes.Hall);
        else
            StartRoutine(StartGame(GameDataMgr.Instance.CopyDataList[0]));
    }

    IEnumerable<Wait> StartGame(GCopyData gCopy)
    {
        yield return Wait.Frame;
        MgrUser.Instance.AddCoinNum(0);
        MgrUser.Instance.SetSelectedLevel(gCopy.Level);
        GameData.Instance.PlayMode = GamePalyMode.NORMAL;
        Run.LoadScene(Scenes.Level);
        Report.LevelConfirm(ReportMode.Level, gCopy.Level);
    }

    Node? SpawnIfWired(string template, Node parent) => Run.Templates.Has(template) ? Run.Spawn(template, parent) : null;
}
