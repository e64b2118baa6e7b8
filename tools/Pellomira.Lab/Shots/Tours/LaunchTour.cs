/*
 * Photographs three launches that do not go smoothly: a silent server, a server that is down, and
 * a newer game version on offer. Each needs its own game, because the condition is set in
 * Preparing, ahead of the launch.
 */
using Pellomira.Lab.Driving;
using Pellomira.Platform;

namespace Pellomira.Lab.Shots;

static class LaunchTour
{
    public static void Walk(Photographer photographer)
    {
        using (var game = TestGame.Launch(photographer.Setup.Preparing(game => game.Web.Fault = WebFault.Silent)))
            photographer.Take(game, "launch", after: 2.6f);

        using (var game = TestGame.Launch(photographer.Setup.Preparing(game => game.Web.Fault = WebFault.Down)))
            photographer.Take(game, "launch-no-server", after: 1.2f);

        using (var game = TestGame.Launch(photographer.Setup.Preparing(game => game.Machine.ServerOptions.LatestGameVersion = "99.0.0")))
            photographer.Take(game, "launch-update", after: 1.2f);
    }
}
