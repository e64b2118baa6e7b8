using Pellomira.Game.CardPlay;
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Monkeys;

/// <summary>Clicks, double-clicks and drags as fast as a person can, mostly at what can be clicked and by choice at what it has not tried.</summary>
sealed class Monkey(TestGame game, Dice dice, HashSet<string> sights)
{
    const int ShortestGap = 5;

    /// <summary>What the hand does in each of the coming frames; null is a frame of rest.</summary>
    readonly Queue<Action?> plan = new();
    readonly Dictionary<Button, int> clicks = [];

    PointerInput Pointer => game.Run.Pointer;

    /// <summary>Moves the hand for one frame. True when it begins a new gesture.</summary>
    public bool Act()
    {
        bool isNew = plan.Count == 0;
        if (isNew)
            PlanGesture();
        plan.Dequeue()?.Invoke();
        return isNew;
    }

    /// <summary>Like <see cref="Act"/>, but heading for the hall: by the ways out and the close buttons where there are any.</summary>
    public void HeadHome()
    {
        if (plan.Count == 0)
        {
            Click(Chance(60) && WayOut() is { } exit ? exit : ChooseTarget());
            Rest(dice.Range(ShortestGap, 30));
        }
        plan.Dequeue()?.Invoke();
    }

    Vector2? WayOut()
    {
        var closes = game.Run.FindAll<Dialog>().Select(dialog => dialog.CloseButton);
        var exits = game.Run.FindAll<Button>().Where(IsWayHome).Concat(closes).Where(button => button.Interactable && game.CanClick(button)).ToList();
        return exits.Count > 0 ? dice.Pick(exits).WorldCentre : null;
    }

    bool Chance(int percent) => dice.Range(0, 100) < percent;

    void PlanGesture()
    {
        var target = ChooseTarget();
        switch (dice.Range(0, 100))
        {
            case < 70:
                Click(target);
                break;
            case < 88:
                Click(target);
                Rest(dice.Range(1, ShortestGap));
                Click(target);
                break;
            case < 98:
                // Half of them are swipes and scrolls, which begin where there is no button: on the board, a list or the sea.
                var from = Chance(50) ? Anywhere() : target;
                Drag(from, from + new Vector2(dice.Range(-4f, 4f), dice.Range(-3f, 3f)));
                break;
            default:
                float notches = dice.Range(-3, 4);
                plan.Enqueue(() => Pointer.Move(target));
                plan.Enqueue(() => Pointer.Wheel(new(0, notches)));
                break;
        }

        // Now and then it dozes, so that fuses burn down and idle hints come.
        Rest(dice.Range(0, 400) == 0 ? dice.Range(5 * 60, 22 * 60) : dice.Range(ShortestGap, Chance(80) ? 12 : 40));
    }

    Vector2 ChooseTarget()
    {
        if (Chance(5))
            return Anywhere();
        var level = MgrGame.Instance;
        bool seesTable = level is { IsPlaying: true } && (level.m_IsShowGameGuide || Pointer.WidgetAt(level.m_CollectPostion) is null);
        var target = seesTable && Chance(85) ? OnTable(level!) : Chance(15) ? OnMap() : null;
        return target ?? OnButton() ?? Anywhere();
    }

    Vector2 Anywhere() => game.Run.Screen.WorldSize * new Vector2(dice.Range(-0.5f, 0.5f), dice.Range(-0.5f, 0.5f));

    Vector2? OnTable(MgrGame level)
    {
        var free = level.m_FlopAreaPokerList.FindAll(card => card.IsFree);
        var fitting = free.FindAll(card => level.PileTop is { } top && (top.pType.TakesAnyCard() || card.Fits(top.pokerNum)));
        var card = dice.Range(0, 100) switch
        {
            < 60 when level.PileTop?.pType.ActsWhenTapped() == true => level.PileTop,
            < 60 when fitting.Count > 0 => dice.Pick(fitting),
            < 60 or >= 94 => level.NextDrawCard,
            < 85 when free.Count > 0 => dice.Pick(free),
            < 90 when level.m_FlopAreaPokerList.Count > 0 => dice.Pick(level.m_FlopAreaPokerList),
            _ => level.PileTop,
        };
        return card?.rootTransForm.WorldPosition;
    }

    Vector2? OnMap() =>
        game.Run.FindAll<SelectableButton>() is { Count: > 0 } spots && dice.Pick(spots).Node.WorldPosition is var spot && Pointer.WidgetAt(spot) is null
            ? spot
            : null;

    /// <summary>The less worn of two buttons that a click would reach.</summary>
    Vector2? OnButton()
    {
        var buttons = game.Run.FindAll<Button>().FindAll(button => button.Interactable);
        dice.Shuffle(buttons);
        if (buttons.Where(game.CanClick).Take(2).MinBy(Wear) is not { } chosen || (IsWayOut(chosen) && !Chance(10)))
            return null;
        clicks[chosen] = Wear(chosen) + 1;
        sights.Add(ScreenOf(chosen));
        return chosen.WorldCentre;
    }

    int Wear(Button button) => clicks.GetValueOrDefault(button);

    /// <summary>
    /// These are always at hand and lead away; clicked as often as the others, they would keep the monkey from getting deep.
    /// So are a video that is closed early, which gives nothing to go on with, and the merge game's close button, the only one beside its board.
    /// </summary>
    bool IsWayOut(Button button) =>
        button == GameUiMgr.Instance?.ExitButton || button == game.Run.Find<PlayerInfo>()?.QuitButton || button.Parent?.Parent?.Get<PlayerMenu>() is not null
        || button == game.Run.Find<RewardVideo>()?.CloseButton || button == game.Run.Find<MiniGameUi>()?.CloseButton;

    /// <summary>A way out, but for the coin button of the top bar, which leads into the shop.</summary>
    bool IsWayHome(Button button) => IsWayOut(button) && button != game.Run.Find<PlayerMenu>()?.BuyButton;

    /// <summary>The name of the nearest of the game's own components above the node.</summary>
    static string ScreenOf(Node node) =>
        node.Parent is not { } parent ? "?"
        : parent.FindAll<Component>().FindLast(part => part.Node == parent && part.GetType().Assembly == typeof(MgrGame).Assembly)?.GetType().Name
            ?? ScreenOf(parent);

    void Click(Vector2 place)
    {
        plan.Enqueue(() => Pointer.Press(place));
        Rest(dice.Range(0, 5));
        plan.Enqueue(() => Pointer.Release(place));
    }

    void Drag(Vector2 from, Vector2 to)
    {
        int frames = dice.Range(3, 20);
        plan.Enqueue(() => Pointer.Press(from));
        foreach (int frame in Enumerable.Range(1, frames))
            plan.Enqueue(() => Pointer.Move(Vector2.Lerp(from, to, frame / (float)frames)));
        plan.Enqueue(() => Pointer.Release(to));
    }

    void Rest(int frames)
    {
        for (int i = 0; i < frames; i++)
            plan.Enqueue(null);
    }
}
