namespace Pellomira.Game.Foundation;

/// <summary>Joins a scroll view to the one around it, so that a drag moves whichever of the two runs in its direction.</summary>
public sealed class VHScrollRect(bool thisIsUpAndDown = true, ScrollView? anotherScrollRect = null) : Component
{
    protected override void FirstRun()
    {
        var own = (ScrollView)Node;
        if ((anotherScrollRect ?? Node.Parent?.FindInParents<ScrollView>()) is not { } partner)
            return;

        own.DragBegan += partner.BeginDrag;
        own.Dragged += drag =>
        {
            partner.ContinueDrag(drag);
            bool upAndDown = Math.Abs(drag.Delta.Y) >= Math.Abs(drag.Delta.X);
            own.Scrolls = upAndDown == thisIsUpAndDown;
            partner.Scrolls = !own.Scrolls;
        };
        own.DragEnded += drag =>
        {
            partner.EndDrag(drag);
            own.Scrolls = partner.Scrolls = true;
        };
    }
}
