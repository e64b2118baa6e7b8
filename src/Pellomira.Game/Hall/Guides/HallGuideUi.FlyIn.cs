using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

// The entrance of a menu button that has just been unlocked.
public sealed partial class HallGuideUi
{
    const float FlyInDelay = 1;
    const float ShowOffSeconds = 1;
    const float FlightSeconds = 0.3f;

    bool isStart;

    /// <summary>Flies a copy of the button from the middle of the screen to its place. It replaces a fly-in that is waiting.</summary>
    public void SetHallMenuGuide(int key, MenuButton button)
    {
        Close();
        isStart = shield.Active = true;
        Run.Get<MgrGameHall>().isStop = true;
        pending = StartRoutine(FlyIn(key, button));
    }

    IEnumerable<Wait> FlyIn(int key, MenuButton button)
    {
        yield return Wait.Seconds(FlyInDelay);
        DimScreen();
        var fanfare = Node.Add(new Node(Kit.Rays(620), Kit.Twinkles(360, 300), Kit.Heading("HallUnlocked", 700, size: 56).At(0, 190)).Scaled(0));
        var copy = Node.Add(button.Copy().Scaled(0));
        fanfare.ScaleTo(1, 0.3f, Ease.OutBack);
        copy.ScaleTo(2.2f, 0.4f, Ease.OutBack);

        yield return Wait.Seconds(ShowOffSeconds);
        fanfare.FadeTo(0, FlightSeconds).Then(fanfare.Destroy);
        copy.ScaleTo(1, FlightSeconds);
        yield return Wait.For(copy.MoveToWorld(button.WorldPosition, FlightSeconds));
        copy.Destroy();
        AnimatonDone(key, button);
    }

    void AnimatonDone(int key, MenuButton button)
    {
        var hall = Run.Get<MgrGameHall>();
        (isStart, pending) = (false, null);
        Close();
        button.Active = true;
        if (GameDataMgr.Instance.GetGuideDataByTrigger(key) is { } row)
        {
            hall.isGuide = true;
            hall.GetHallMenu.ShowHallGuide(row, Vector2.Zero);
        }
        hall.isStop = false;
    }
}
