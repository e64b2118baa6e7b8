/*
 * Starts a game for each distinct scene in the table rows, with that scene put into the row of one
 * fixed level, and takes one picture of it.
 */
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Shots;

/// <summary>The same cards on every island's background.</summary>
static class BackdropTour
{
    const int DealtLevel = 6;

    public static void Walk(Photographer photographer)
    {
        var rows = photographer.Setup.Tables.CopyDataList;
        foreach (string? scene in rows.Select(row => row.Scence).Distinct())
        {
            var level = new LevelSetup(DealtLevel) { IsReplay = true, Pet = true }.WithRow(row => row with { Scence = scene });
            // Disposed at the end of each round, before the next game starts.
            using var game = TestGame.InLevel(level, photographer.Setup);
            photographer.Take(game, $"backdrop-{scene}");
        }
    }
}
