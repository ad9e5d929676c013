using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>Maps floors to their dynamite charges and lights a floor's charges when the agent first arrives.</summary>
public sealed class Sc_DynamiteManager : Component
{
    public int[] _Floors = Array.Empty<int>();
    public Sc_Dynamite[] _dynamites = Array.Empty<Sc_Dynamite>();

    /// <summary>The agent's floor changed to f: every charge on f is lit a second later.</summary>
    public void CheckFloor(int f)
    {
        for (int i = 0; i < _Floors.Length; i++)
        {
            if (_Floors[i] != f)
                continue;
            Log.Line("_dynamites  " + f);
            StartSequence(IE_Delay(i, f));
        }
    }

    private IEnumerator<Wait> IE_Delay(int n, int f)
    {
        yield return Wait.Seconds(1);
        var charge = _dynamites[n];
        if (charge.IsAttached && charge.Object.IsAlive && !charge.Lit)
            charge.SetDynamite(f);
    }
}
