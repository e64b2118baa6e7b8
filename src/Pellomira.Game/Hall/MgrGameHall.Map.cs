using System.Globalization;
using System.Text.RegularExpressions;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

// The island on show, its reward buttons, and the truce between tapping and dragging it.
public sealed partial class MgrGameHall
{
    const float DragPauseSeconds = 2;
    const float TapPauseSeconds = 1;
    const float RewardButtonScale = 0.7f;
    static readonly Vector2 RewardButtonLift = new(0, 0.5f);

    readonly List<Node> levelList = [];
    readonly List<SpecialRewardBtn> SpecialsBtns = [];

    public Node? IsLandObj { get; private set; }

    /// <summary>The map's width in world units.</summary>
    public float IslandObjX { get; private set; }

    public float IslandObjY { get; private set; }

    /// <summary>Whether the map may be dragged. Cleared, it comes back by itself.</summary>
    public bool IsLandDarg
    {
        get;
        set => field = ComingBack(value, RestIsLandDarg, DragPauseSeconds);
    } = true;

    /// <summary>Whether the map's buttons take taps. Cleared, it comes back by itself.</summary>
    public bool IsLandClick
    {
        get;
        set => field = ComingBack(value, RestIsLandClick, TapPauseSeconds);
    } = true;

    public static bool IsInt(string value) => WholeNumber().IsMatch(value);

    /// <summary>Shows the map of the selected island.</summary>
    public void LoadIslandMap()
    {
        IsLandObj?.Inactive().Destroy();
        levelList.Clear();
        IsLandObjPar.Position = default;
        IsLandObj = Run.Templates.Load(IslandMap.TemplateOf(Player.GetSelectedIsland()))?.Invoke();
        if (IsLandObj is IslandMap map)
        {
            IsLandObjPar.Insert(0, map);
            levelList.AddRange(map.Children);
            (IslandObjX, IslandObjY) = (map.Scale.X * map.ActualSize.X, map.Scale.Y * map.ActualSize.Y);
            sea.Paint(map.Chart);
        }

        foreach (var button in SpecialsBtns)
            button.Node.Active = false;
        UpdateRewardPosition();
        LoadBackgroundMusic();
    }

    /// <summary>Selects an island and shows its map: at once if it is the selected one, else behind the clouds.</summary>
    /// <param name="onArrival">Runs just before the map is changed.</param>
    public void TravelTo(int island, Action? onArrival = null)
    {
        bool isElsewhere = island != Player.GetSelectedIsland();
        Player.SetSelectedIsland(island);
        if (isElsewhere)
            GetHallMenu.BehindClouds(Arrive);
        else
            Arrive();

        void Arrive()
        {
            onArrival?.Invoke();
            LoadIslandMap();
            UpdateArrowPosition();
        }
    }

    public Node? NodeOfLevel(int level) => levelList.Find(node => node.Name == level.ToString(CultureInfo.InvariantCulture));

    [GeneratedRegex(@"^[+-]?\d*$")]
    private static partial Regex WholeNumber();

    void UpdateRewardPosition()
    {
        foreach (var node in levelList.Where(node => IsInt(node.Name)))
        {
            int id = int.Parse(node.Name, CultureInfo.InvariantCulture);
            if (Tables.GetCopyDataByLevel(id)?.SpecialAwardsIcon is null || Player.GetLastLeve() < id || Player.GetSpecialRewardStatus(id))
                continue;

            var button = SpecialsBtns.Find(each => each.Node.Active && each.level == id)
                ?? SpecialsBtns.Find(each => !each.Node.Active)
                ?? NewRewardButton();
            button.Node.WorldPosition = node.WorldPosition + RewardButtonLift;
            button.level = id;
            button.UpdateButton();
            button.Node.Active = true;
        }
    }

    SpecialRewardBtn NewRewardButton()
    {
        var button = new SpecialRewardBtn();
        RewardPool.Add(button.Node.Scaled(RewardButtonScale).Inactive());
        SpecialsBtns.Add(button);
        return button;
    }

    void OnCollectSpecialRewardEvent(CollectSpecialRewardEvent en) =>
        SpecialsBtns.Find(button => button.Node.Active && button.level == en.level)?.Node.Active = false;

    bool ComingBack(bool allowed, Action restore, float seconds)
    {
        if (!allowed)
        {
            CancelCalls(restore);
            After(seconds, restore);
        }
        return allowed;
    }

    void RestIsLandDarg() => IsLandDarg = true;

    void RestIsLandClick() => IsLandClick = true;
}
