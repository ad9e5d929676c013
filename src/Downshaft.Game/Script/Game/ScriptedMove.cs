namespace Downshaft.Game;

/// <summary>The scripted moves <see cref="Sc_Player.stateStep"/> names: up or down a stairway, into a door, inside
/// it, out of it; <see cref="None"/> while the player steers.</summary>
public static class ScriptedMove
{
    public const string None = "";
    public const string StairsUp = "UP";
    public const string StairsDown = "DOWN";
    public const string IntoDoor = "Door";
    public const string InDoor = "Door1";
    public const string OutOfDoor = "OutDoor";
}
