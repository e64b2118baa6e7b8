/*
 * Draws a level's reward icon in a floating bubble. MgrGameHall pools these buttons, so it sets
 * level first and then calls UpdateButton, which reads the icon and the stars for that level.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

/// <summary>The bubble over a level whose special reward has yet to be collected. It sparkles once the level is won.</summary>
public sealed class SpecialRewardBtn : Component
{
    const float IconSize = 0.68f;

    readonly Sprite face = new();
    readonly Sprite bubble = new("Hall/Bubble");
    readonly Node fitting;
    readonly SelectableButton button;
    readonly Particles partical = Kit.Twinkles(100, 90);

    public SpecialRewardBtn()
    {
        button = new(face, radii: new(0.42f, 0.42f));
        new Node(bubble.Holding(fitting = new Node(face)), partical).With(this, button);
    }

    public int level { get; set; }

    public void UpdateButton()
    {
        if (GameDataMgr.Instance.GetCopyDataByLevel(level)?.SpecialAwardsIcon is { } icon)
            face.Picture = button.NormalSprite = button.SelectedSprite = GUtils.LoadSprite(icon);
        // Fits the longer side to 0.68: an icon of 2 by 1 is scaled by 0.34. Without a picture the
        // scale is 1, which avoids dividing by its size.
        fitting.Scaled(face.Picture is null ? 1 : IconSize / Math.Max(face.ActualSize.X, face.ActualSize.Y));
        partical.Active = MgrUser.Instance.GetStarOfLevel(level) > 0;
    }

    protected override void Step()
    {
        // Adding the level shifts the phase, so neighbouring bubbles do not bob in step. The
        // height runs from 0.02 to 0.08.
        float swing = (float)Math.Sin(Run.Time * 2.2 + level);
        (bubble.Y, bubble.Rotation) = (0.05f + 0.03f * swing, partical.Active ? 4 * swing : 0);
    }
}
