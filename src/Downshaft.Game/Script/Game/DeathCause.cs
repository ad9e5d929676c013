namespace Downshaft.Game;

/// <summary>Why the agent last died, as <see cref="Sc_Player.dieReason"/> holds it.</summary>
public static class DeathCause
{
    public const int None = -1;
    public const int Fall = 1;
    public const int CrushedFromAbove = 2;
    public const int CrushedFromBelow = 3;
    public const int Bullet = 4;
    public const int Dynamite = 5;
}
