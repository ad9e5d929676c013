using Downshaft.Engine.Hosting;
using Downshaft.Game.Replay;

namespace Downshaft.Tests.Game.Replay;

/// <summary>Plays a route on a host as the desktop's --replay does, for at most ten minutes of game time.</summary>
internal static class RoutePlay
{
    /// <summary>Steps the host until the route is done or has failed; <paramref name="everyFrame"/> runs after each step.</summary>
    public static RoutePlayer Run(HeadlessHost host, Route route, Action? everyFrame = null)
    {
        var player = new RoutePlayer(route);
        for (int frame = 0; frame < 60 * 600 && player.Update(host.Context); frame++)
        {
            host.Step();
            everyFrame?.Invoke();
        }
        return player;
    }
}
