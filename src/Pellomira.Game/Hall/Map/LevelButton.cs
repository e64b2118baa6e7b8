/*
 * Shows one level on the map as a padlock, or as a number with stars once the player has reached
 * it. The constructor fixes the look, with a halo and larger face for the newest level, while Step
 * reads the player's progress each frame to update the lock and stars. The SelectableButton on the
 * same node draws the face and takes the taps, guided by the flags that Step sets.
 */
using System.Globalization;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

/// <summary>A level's node on the map: a padlock until it is reached, then its number and its stars.</summary>
public sealed class LevelButton : Component
{
    readonly SelectableButton mSelectableBtn;
    readonly Node mNumberObj;

    public LevelButton(int level)
    {
        Level = level;
        // Decided once: colour, picture, halo and size keep this answer for the button's lifetime,
        // while the lock is checked each frame.
        bool isNewest = level == MgrUser.Instance.GetLastLeve();
        mNumberObj = NumberGroup.Build(level, Lettering.Outlined(level < 100 ? 22 : 18, isNewest ? Palette.Coral : Palette.Ocean));
        var face = new Sprite().Holding(mNumberObj.At(0, 0.01f), StarGroup.Node.Inactive());
        mSelectableBtn = new(face, radii: new(0.32f, 0.32f))
        {
            NormalSprite = Run.LoadPicture("Hall/NodeLocked"),
            SelectedSprite = Run.LoadPicture(isNewest ? "Hall/NodeNewest" : "Hall/NodeReached"),
        };
        new Node(isNewest ? [Halo(), face] : [face])
            .Named(level.ToString(CultureInfo.InvariantCulture)).Scaled(isNewest ? 1.15f : 1).With(this, mSelectableBtn);
    }

    public int Level { get; }

    public bool mIsLocked { get; private set; } = true;

    public StarGroup StarGroup { get; } = new();

    public void CheckLockStatus()
    {
        // The last level itself is open: if it is 12, then 12 is unlocked and 13 is locked.
        mIsLocked = MgrUser.Instance.GetLastLeve() < Level;
        mNumberObj.Active = !mIsLocked;
    }

    /// <summary>A negative count hides the stars altogether.</summary>
    public void ShowStarImage(int starnum)
    {
        StarGroup.Node.Active = starnum >= 0;
        StarGroup.updateStar(starnum);
    }

    protected override void FirstRun() => Step();

    protected override void Step()
    {
        CheckLockStatus();
        // One value drives both: an open level shows its selected picture and takes taps, a locked
        // one does neither.
        mSelectableBtn.IsSelected = mSelectableBtn.CanTouch = !mIsLocked;
        if (!mIsLocked)
            ShowStarImage(MgrUser.Instance.GetStarOfLevel(Level));
    }

    static Node Halo()
    {
        var ring = new Sprite("Hall/NodeRing");
        // The ring has faded to nothing when it reaches 1.45, which hides the jump back to 0.75 as
        // the clip loops.
        var pulse = new Clip("Pulse", 1.6f).Looping().Scale(ring, (0, 0.75f), (1.6f, 1.45f, Ease.OutCubic)).Alpha(ring, (0.5f, 1), (1.6f, 0));
        return new Node(new Sprite("Hall/NodeGlow"), ring).At(0, -0.05f).With(new Animator(pulse) { PlayWhenShown = pulse.Name });
    }
}
