using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// What the player did in this level scene, for the summary on the win and lose panels: the time in play, the
/// shots fired and how many of them hit, the opponents down, the marked doors entered and the coins picked up.
/// It lives on the level controller's object and goes with the scene; nothing of it is stored.
/// </summary>
public sealed class RunTally : Component
{
    /// <summary>The level whose panels tell when play is on: not before the start panel closes, nor under the
    /// win or lose panel.</summary>
    public Sc_GameManager Manager { get; set; } = null!;

    /// <summary>Seconds of game time in play (pausing holds them).</summary>
    public float Seconds { get; private set; }

    /// <summary>Shots that left the agent's gun.</summary>
    public int Shots { get; private set; }

    /// <summary>Shots that struck an opponent: each kill of an enemy and each wound of the boss.</summary>
    public int Hits { get; private set; }

    /// <summary>Enemies and bosses killed, by any cause.</summary>
    public int Down { get; private set; }

    /// <summary>Marked doors gone through.</summary>
    public int Doors { get; private set; }

    /// <summary>Coins picked up, in coins (each pick-up is worth 15).</summary>
    public int Coins { get; private set; }

    /// <summary>Called by the agent when a bullet leaves its gun.</summary>
    public void Shot() => Shots++;

    /// <summary>Called by an enemy killed by a shot and by the boss wounded by one.</summary>
    public void Hit() => Hits++;

    /// <summary>Called once per enemy as its death begins, and by the boss when it dies.</summary>
    public void OpponentDown() => Down++;

    /// <summary>Called by the level controller for each completed door visit.</summary>
    public void DoorEntered() => Doors++;

    /// <summary>Called by the agent when it picks up a coin worth the given number of coins.</summary>
    public void CoinsPicked(int coins) => Coins += coins;

    protected override void OnFrame()
    {
        if (InPlay())
            Seconds += Clock.DeltaTime;
    }

    private bool InPlay() =>
        Manager.panelStart is { ActiveSelf: false } && Manager.panelWin is { ActiveSelf: false } && Manager.panelLose is { ActiveSelf: false };
}
