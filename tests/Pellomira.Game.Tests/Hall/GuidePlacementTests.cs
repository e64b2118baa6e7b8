/*
 * Checks the geometry that places a guide's hand, words and ring, on plain rectangles and with no
 * game launched. The tests of Arrange give it the window, the ring's square, the button and the
 * boxes in sight, then work out where the pieces land from the side, shift and speech point it
 * returns. Mirrored turns the hand to its side, Placed moves a piece, and AssertApart compares two
 * boxes. The last test asks RingCentre alone. Y grows upwards, so a lower button has the smaller
 * Y.
 */
using System.Numerics;
using Pellomira.Engine;
using Pellomira.Game.Hall;
using static Pellomira.Game.Hall.GuidePlacement;

namespace Pellomira.Game.Tests.Hall;

/// <summary>The guide's pieces at their real sizes, on a window of 1280 by 720 pixels with its centre at 0.</summary>
public sealed class GuidePlacementTests
{
    static readonly Area Window = Area.Around(default, new(1280, 720));
    /// <summary>
    /// Each piece lies relative to the point it is set at. The hand is given for the lower right,
    /// which is side (1, 1); the other sides mirror it.
    /// </summary>
    static readonly Pieces Shapes = new(
        Hand: Area.Between(new(16, -154), new(144, -18)), Bubble: Area.Around(new(82, 0), new(392, 110)), Figure: Area.Around(new(-186, 6), new(172, 215)));
    static readonly Band Ring = new(55, 79);
    static readonly Vector2 Speech = new(560, 190);

    public static TheoryData<string, Area, Area[]> Crowded => new()
    {
        // A window's close button, with the title's ribbon to its left.
        { "title", Area.Around(new(290, 245), new(78, 78)), [Area.Between(new(-245, 200), new(245, 310))] },

        // The offer's buy button in the lower left corner, with the pile and undo to its right.
        { "piles", Area.Around(new(-190, -305), new(152, 54)), [Area.Around(new(80, -262), new(92, 126)), Area.Around(new(186, -262), new(70, 70))] },

        // A panel's button in its lower right, with rows of labels above it, a row of buttons beside it and the title's ribbon on top:
        // no usual place is free, but a little above the nearest one is.
        {
            "panel", Area.Around(new(150, -180), new(78, 78)),
            [
                Area.Between(new(-245, 175), new(245, 285)), Area.Between(new(0, 100), new(145, 145)), Area.Between(new(-157, -28), new(-100, -2)),
                Area.Between(new(-157, -90), new(-100, -64)), Area.Between(new(-50, -28), new(220, -2)), Area.Between(new(-50, -90), new(220, -64)),
                Area.Around(new(-150, -165), new(72, 72)), Area.Around(new(0, -165), new(72, 72)),
                Area.Around(new(-150, -222), new(60, 24)), Area.Around(new(0, -222), new(80, 24)),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Crowded))]
    public void The_words_keep_off_what_must_be_read_and_off_the_ring_and_the_hand(string _, Area button, Area[] inSight)
    {
        var layout = Arrange(Window, Ring.Square(button.Centre), button, [.. inSight.Select(box => new Sight(box, Vital))], Shapes, Speech);

        var hand = Placed(Mirrored(Shapes.Hand, layout.HandSide), button.Centre + layout.HandShift);
        Area[] words = [Placed(Shapes.Bubble, layout.Speech), Placed(Shapes.Figure, layout.Speech)];
        Assert.All(words, piece => Assert.All(inSight.Append(hand).Append(Ring.Square(button.Centre)), kept => AssertApart(piece, kept)));
    }

    /// <summary>
    /// The usual hand would span x 166 to 294 and y -319 to -183, over the caption at x 120 to 180
    /// and y -234 to -210. Mirrored to the left it spans x 6 to 134 and still hits the caption.
    /// Turned upwards it starts at y -147 and is clear.
    /// </summary>
    [Fact]
    public void The_hand_keeps_off_a_label_under_its_button_and_stays_on_the_window()
    {
        var (button, caption) = (Area.Around(new(150, -165), new(75, 75)), Area.Around(new(150, -222), new(60, 24)));

        var layout = Arrange(Window, Ring.Square(button.Centre), button, [new(caption, Vital)], Shapes, Speech);

        var hand = Placed(Mirrored(Shapes.Hand, layout.HandSide), button.Centre + layout.HandShift);
        AssertApart(hand, caption);
        // A box equals its intersection with the window only if it lies wholly inside.
        Assert.Equal(hand, hand.Intersect(Window));
    }

    // A button on the left edge between two others, its own label under it and the one above's label just over it.
    static readonly (Area Button, Area Own, Area Above) OnTheEdge =
        (Area.Around(new(-568, 55), new(96, 100)), Area.Between(new(-597, 5), new(-539, 25)), Area.Between(new(-597, 134), new(-539, 154)));

    static readonly Sight[] AroundTheEdge =
    [
        new(OnTheEdge.Own, Vital), new(OnTheEdge.Above, Text),
        new(Area.Between(new(-616, 134), new(-520, 234)), Control), new(Area.Between(new(-616, -124), new(-520, -24)), Control),
    ];

    /// <summary>
    /// A hand on the button's left would reach x -712, past the window's edge at -640. On its right
    /// it spans x -552 to -424 and cuts into both labels, which end at -539: the lower hand covers
    /// y -99 to 37 and hits the label at 5 to 25, the upper covers 73 to 209 and hits the one at
    /// 134 to 154. So HandShift has to move it.
    /// </summary>
    [Fact]
    public void Where_every_side_hides_a_label_the_hand_stands_farther_out_along_its_diagonal()
    {
        var layout = Arrange(Window, Ring.Square(OnTheEdge.Button.Centre), OnTheEdge.Button, AroundTheEdge, Shapes, Speech);

        var hand = Placed(Mirrored(Shapes.Hand, layout.HandSide), OnTheEdge.Button.Centre + layout.HandShift);
        Assert.All((Area[])[OnTheEdge.Own, OnTheEdge.Above], label => AssertApart(hand, label));
        Assert.Equal(hand, hand.Intersect(Window));
    }

    [Fact]
    public void The_words_still_stand_beside_a_button_whose_hand_stands_farther_out()
    {
        var button = OnTheEdge.Button;

        var layout = Arrange(Window, Ring.Square(button.Centre), button, AroundTheEdge, Shapes, Speech);

        var hand = Placed(Mirrored(Shapes.Hand, layout.HandSide), button.Centre + layout.HandShift);
        Assert.NotEqual(Vector2.Zero, layout.HandShift);
        Assert.Equal(button.Centre.Y, layout.Speech.Y);
        Assert.All((Area[])[Placed(Shapes.Bubble, layout.Speech), Placed(Shapes.Figure, layout.Speech)], piece => AssertApart(piece, hand));
    }

    [Fact]
    public void With_nothing_in_the_way_the_hand_comes_from_the_lower_right_and_the_words_stand_towards_the_middle()
    {
        var button = Area.Around(new(-500, 100), new(80, 80));

        var layout = Arrange(Window, Ring.Square(button.Centre), button, [], Shapes, Speech);

        Assert.Equal((new Vector2(1, 1), Vector2.Zero, 100f), (layout.HandSide, layout.HandShift, layout.Speech.Y));
        Assert.True(layout.Speech.X > button.Max.X);
    }

    /// <summary>
    /// The band reaches 79 from its centre. A name centred at -84 and 30 high has its top edge at
    /// -69, so the nearest centre is -69 + 79 = 10; at 84 the same holds upside down. A name at
    /// -170 ends at -155, out of reach of -79, and the ring stays in the middle.
    /// </summary>
    [Theory]
    [InlineData(-84, 10)]
    [InlineData(84, -10)]
    [InlineData(-170, 0)]
    public void A_ring_on_a_card_stands_as_near_its_middle_as_keeps_the_band_off_its_name(float nameHeight, float ringHeight)
    {
        var (card, name) = (Area.Around(default, new(296, 372)), Area.Around(new(0, nameHeight), new(200, 30)));

        var centre = RingCentre(card, [name], Ring);

        Assert.Equal(new Vector2(0, ringHeight), centre);
        Assert.False(Ring.Crosses(name, centre));
    }

    static void AssertApart(Area a, Area b)
    {
        // Boxes that only touch count as apart. This relies on Intersect giving a side of zero,
        // not a negative one, to boxes that miss each other.
        var shared = a.Intersect(b).Size;
        Assert.True(shared.X * shared.Y == 0, $"{a} covers {b}");
    }

    /// <summary>
    /// Only Min is set, so this moves a piece without resizing it only as long as Area stores its
    /// size apart from that corner.
    /// </summary>
    static Area Placed(Area piece, Vector2 at) => piece with { Min = piece.Min + at };

    /// <summary>
    /// A side of -1 swaps the two ends, so they are sorted again: x 16 to 144 becomes -16 and -144,
    /// hence Min -144 and Max -16.
    /// </summary>
    static Area Mirrored(Area piece, Vector2 side) =>
        Area.Between(Vector2.Min(piece.Min * side, piece.Max * side), Vector2.Max(piece.Min * side, piece.Max * side));
}
