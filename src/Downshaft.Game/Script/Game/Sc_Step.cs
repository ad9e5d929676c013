using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>One end of a stairway: the facing on it and the path points of the agent and of enemies.</summary>
public sealed class Sc_Step : Component
{
    public string _Dir = "";
    public List<Vector3> posUP = new();
    public List<Vector3> posUPEnemy = new();
    public List<Vector3> posDown = new();
    public List<Vector3> posDownEnemy = new();
}
