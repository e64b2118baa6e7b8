using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>The level's scenery, covering a window of any shape.</summary>
public sealed class GameBgSet(Image scenery) : Component
{
    const string Folder = "Sprite/Game/";
    const string UsualScenery = Folder + "scene1";

    public static Node Build()
    {
        var scenery = new Image { Mode = ImageMode.Cover }.Filling();
        return new Canvas(scenery).Sorted(Layer.Background).With(new GameBgSet(scenery));
    }

    protected override void FirstRun()
    {
        string wanted = Folder + MgrGame.Current.m_LevelData.Scence;
        scenery.Picture = Run.LoadPicture(Run.Assets.FindPicture(wanted) is null ? UsualScenery : wanted);

        // The curtain is closed, so the scenery can be made in the background rather than in the frame.
        scenery.AwaitPictures();
    }
}
