namespace Pellomira.Game.Foundation;

/// <summary>Gives its node the size of another when it first runs.</summary>
public sealed class UISizeCtrl(Node cavasObj) : Component
{
    protected override void FirstRun() => Node.Size = cavasObj.ActualSize;
}
