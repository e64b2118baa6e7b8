/*
 * Bounces an arrow above its node and eases it higher while an active reward button stands just
 * above that node.
 */
namespace Pellomira.Game.Hall;

/// <summary>The arrow that bounces over a node, and climbs over a reward button that is in its way.</summary>
public sealed class LevelArrow : Component
{
    const float OverNode = 0.36f;
    const float OverButton = 0.84f;

    /// <summary>
    /// The caller's own list, read again each frame, so later changes to it count.
    /// </summary>
    readonly List<SpecialRewardBtn> rewardButtons;
    readonly Sprite arrow = new("Hall/Arrow");
    float height = OverNode;

    public LevelArrow(List<SpecialRewardBtn> rewardButtons)
    {
        this.rewardButtons = rewardButtons;
        new Node(arrow).With(this);
    }

    protected override void FirstRun() => LateStep();

    protected override void LateStep()
    {
        // Closes about 23% of the gap per frame at 60 frames a second; the cap of 1 stops a long
        // frame from overshooting.
        height = float.Lerp(height, IsButtonInTheWay() ? OverButton : OverNode, Math.Min(1, 14 * DeltaTime));
        float bounce = (float)Math.Abs(Math.Sin(Run.Time * 3.4));
        arrow.Y = height + 0.14f * bounce;
        arrow.Scale = new(1.06f - 0.08f * bounce, 0.92f + 0.1f * bounce);
    }

    bool IsButtonInTheWay()
    {
        foreach (var button in rewardButtons)
        {
            // Compares local positions, so the arrow and the buttons must share a parent.
            if (button.Node.Active && button.Node.Position - Node.Position is { X: > -0.1f and < 0.1f, Y: > 0 and < OverButton })
                return true;
        }
        return false;
    }
}
