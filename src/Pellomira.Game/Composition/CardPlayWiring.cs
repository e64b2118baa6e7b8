/*
 * Registers the level scene, the guide pictures and, under "Pets/" plus its name, a builder for
 * each boss figure.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Composition;

static class CardPlayWiring
{
    public static void Register(Run run)
    {
        run.AddScene(Scenes.Level, MgrGame.BuildScene);
        GuidePictures.Register(run.Templates);
        foreach (string figure in BossUi.Figures)
            run.Templates.Add($"Pets/{figure}", () => BossUi.Build(figure));
    }
}
