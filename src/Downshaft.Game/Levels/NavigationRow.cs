namespace Downshaft.Game.Levels;

/// <summary>One row of the enemy navigation table: the floors it is for and its three cells.</summary>
public sealed class NavigationRow
{
    /// <summary>The enemy floor numbers (<c>_Floor</c>) the row answers for.</summary>
    public List<int> Floors { get; set; } = [];

    /// <summary>The agent is above the enemy (its floor number is smaller).</summary>
    public NavigationCell Above { get; set; } = new();

    /// <summary>The agent is below the enemy.</summary>
    public NavigationCell Below { get; set; } = new();

    /// <summary>The agent is on the enemy's floor.</summary>
    public NavigationCell Same { get; set; } = new();

    /// <summary>The cell for where the agent is: above (agent floor smaller), below (greater) or on the floor.</summary>
    public NavigationCell CellFor(int enemyFloor, int agentFloor) =>
        agentFloor < enemyFloor ? Above : agentFloor > enemyFloor ? Below : Same;
}
