namespace Downshaft.Game;

/// <summary>The levels' persistent single-instance object; it carries no behaviour of its own.</summary>
public sealed class GamePlayMusic : Singleton<GamePlayMusic>
{
}
