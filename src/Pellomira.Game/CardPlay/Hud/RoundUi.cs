/*
 * Shows the endless round's caption: Build lays out plate, icon and label, and FirstRun writes the
 * number.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>The number of the endless round that is being played.</summary>
public sealed class RoundUi : Component
{
    public Label roundNum { get; } = Kit.Heading(size: 30);

    public static Node Build()
    {
        var round = new RoundUi();
        return new Node(
            HudArt.Plate(width: 220),
            new Sprite("Hud/Endless").Scaled(0.62f).At(-104, -1),
            Kit.Row(10, Kit.Text("EndlessRound", Lettering.Outlined(24), 116), round.roundNum).At(14, 0)).With(round);
    }

    /// <summary>
    /// The stored round counts from zero, so 0 reads as round 1.
    /// </summary>
    protected override void FirstRun() => roundNum.Text = $"{GameData.Instance.EndlessRound + 1}";
}
