/*
 * Registers the hall scene, its transition and dialogs, and a template for each island chart found
 * in the run's assets.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Game.Composition;

static class HallWiring
{
    public static void Register(Run run)
    {
        run.AddScene(Scenes.Hall, HallScene.Build);
        run.Templates.Add(LaunchMgr.IslandChange, () => new IslandSwitchTransition().Node);
        run.Templates.Add("Prefebs/HallGuideUi", () => new HallGuideUi().Node);
        run.Templates.Add("Prefebs/ItemInfoLayer", () => new ItemInfoLayer().Node);
        // The charts are loaded here, at registration; each lambda keeps its own chart for the map
        // it builds.
        foreach (var chart in IslandChart.LoadAll(run.Assets))
            run.Templates.Add(IslandMap.TemplateOf(chart.Id), () => new IslandMap(chart));
    }
}
