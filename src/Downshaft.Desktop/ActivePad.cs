namespace Downshaft.Desktop;

/// <summary>
/// Which of the connected gamepads the game reads. Pads come and go during play: the first one connected is read;
/// a press on another makes that one the pad read, so whichever pad the player picks up answers; a pad unplugged
/// hands over to the next one still connected.
/// </summary>
public sealed class ActivePad
{
    /// <summary>Number of gamepad slots the window library polls.</summary>
    public const int Slots = 4;

    private readonly bool[] _connected = new bool[Slots];

    /// <summary>The slot read, or -1 while no pad is connected.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>
    /// Takes one poll: <paramref name="connected"/> and <paramref name="pressed"/> (a button went down since the last
    /// poll) for each slot. <paramref name="changed"/> hears of each pad that came (true) or went (false).
    /// </summary>
    public void Update(ReadOnlySpan<bool> connected, ReadOnlySpan<bool> pressed, Action<int, bool> changed)
    {
        for (int i = 0; i < Slots; i++)
        {
            if (connected[i] != _connected[i])
            {
                _connected[i] = connected[i];
                changed(i, connected[i]);
            }
        }
        if (Index >= 0 && !connected[Index])
            Index = -1;
        for (int i = 0; i < Slots; i++)
        {
            if (i != Index && connected[i] && pressed[i])
            {
                Index = i;
                return;
            }
        }
        for (int i = 0; Index < 0 && i < Slots; i++)
            if (connected[i])
                Index = i;
    }
}
