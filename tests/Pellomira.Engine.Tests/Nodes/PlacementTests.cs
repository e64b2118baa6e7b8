/*
 * Checks where nodes end up: docking to the view, laying out a row, changing parents, and the
 * geometry of turned boxes. Layout sizes are in canvas units and world positions in units of 100
 * of them, so expected values are divided by 100.
 */
namespace Pellomira.Engine.Tests;

public class PlacementTests
{
    [Theory]
    [InlineData(1280, 720, 6.4f, 3.6f)]
    [InlineData(3840, 2160, 6.4f, 3.6f)]
    [InlineData(1024, 768, 6.4f, 4.8f)]
    [InlineData(1440, 720, 7.2f, 3.6f)]
    public void A_docked_widget_keeps_to_the_corner_of_any_window(int width, int height, float right, float top)
    {
        using var stage = new Stage();
        var corner = new Widget().Sized(100, 40).Docked(Spot.TopRight, -10, 0);
        stage.Add(new Canvas(new Canvas(corner)));
        stage.Run.Screen.Resize(width, height);
        // The offset of 10 and half the width of 100 give 0.6; half the height of 40 gives 0.2.
        AssertNear(new(right - 0.6f, top - 0.2f), corner.WorldCentre);
    }

    [Fact]
    public void A_row_closes_its_gaps_and_its_background_follows()
    {
        using var stage = new Stage();
        Node first = new Node().Sized(100, 20), middle = new Node().Sized(50, 60), last = new Node().Sized(20, 20), back = new Node().Filling();
        stage.Add(new Canvas(new Row(10, back, first, middle, last)));
        // The widths 100 + 50 + 20 and two gaps of 10 make 190. The filling node takes no place in
        // the row.
        Assert.Equal(new(190, 60), back.ActualSize);

        middle.Active = false;
        // Without the middle node the row is 130 wide and starts at -65, so the centres lie at -65
        // + 50 = -15 and 65 - 10 = 55.
        AssertNear(new(-0.15f, 0), first.WorldPosition);
        AssertNear(new(0.55f, 0), last.WorldPosition);
    }

    [Fact]
    public void An_adopted_node_stays_where_it_was()
    {
        using var stage = new Stage();
        var child = stage.Add(new Node().At(1, 2).Turned(30).Scaled(2)).Add(new Node().Sized(1, 2).At(1, 0));
        var before = child.WorldBox;
        stage.Add(new Node().At(-3, 1).Turned(-70).Scaled(0.5f)).Adopt(child);
        // The centre plus both half axes is a corner of the box, so one comparison covers
        // position, turn and size.
        AssertNear(before.Centre + before.HalfX + before.HalfY, child.WorldBox.Centre + child.WorldBox.HalfX + child.WorldBox.HalfY);
    }

    [Theory]
    [InlineData(1.9f, 0, 0, true)]
    [InlineData(2, 0, 0, false)]
    [InlineData(2.3f, 0, 45, true)]
    [InlineData(1.9f, 1.9f, 45, false)]
    public void Boxes_overlap_by_their_turned_outlines(float x, float y, float degrees, bool overlap)
    {
        var (upright, other) = (Box.Turned(default, new(2, 2), 0), Box.Turned(new(x, y), new(2, 2), degrees));
        Assert.Equal((overlap, overlap), (upright.Overlaps(other), other.Overlaps(upright)));
    }

    [Fact]
    public void A_point_is_inside_a_turned_box_by_its_outline_and_not_by_its_extent()
    {
        var diamond = Box.Turned(default, new(2, 2), 45);
        // The diamond holds points with |x| + |y| up to 1.41: 1.3 is inside and 0.9 + 0.9 is not.
        Assert.Equal((true, false), (diamond.Contains(new(1.3f, 0)), diamond.Contains(new(0.9f, 0.9f))));
    }

    static void AssertNear(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
