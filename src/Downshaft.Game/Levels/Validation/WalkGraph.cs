namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// Which stretches of ground the agent can get to from the entry car. A stretch is one ground range of a floor
/// or of the exit level; walking joins stretches across a shaft whose patrolling car stops there (the agent waits
/// for it), stairways join the stretches at their two ends, and a patrolling car joins the stretches beside all its
/// stops. The entry car only takes the agent from floor 0 to one of its stops; it never comes back by itself.
/// Before the exit opens, the exit shafts' cars stay away from floor endFloor while the agent is on it and never
/// reach the exit level.
/// </summary>
internal sealed class WalkGraph
{
    private readonly LayoutGeometry _g;
    private readonly bool _exitOpen;
    private readonly List<XRange>[] _ground;
    private readonly int[] _first;
    private readonly int[] _parent;
    private readonly HashSet<int> _startRoots = [];

    public WalkGraph(LayoutGeometry g, bool exitOpen)
    {
        _g = g;
        _exitOpen = exitOpen;
        _ground = Enumerable.Range(0, g.ExitLevel + 1).Select(l => g.GroundOf(l).OrderBy(r => r.From).ToList()).ToArray();
        _first = new int[_ground.Length];
        for (var l = 1; l < _ground.Length; l++)
            _first[l] = _first[l - 1] + _ground[l - 1].Count;
        _parent = Enumerable.Range(0, _first[^1] + _ground[^1].Count).ToArray();
        JoinAcrossShafts();
        JoinStairs();
        JoinCars();
        foreach (var node in EntryLandings())
            _startRoots.Add(node);
    }

    public bool Reaches(int level) => Enumerable.Range(0, _ground[level].Count).Any(i => Reached(_first[level] + i));

    public bool Reaches(int level, float x) => Node(level, x) is { } node && Reached(node);

    public bool ReachesShaft(int elevator, int level) => Landings(elevator, level).Any(Reached);

    private bool Reached(int node)
    {
        var root = Find(node);
        return _startRoots.Any(s => Find(s) == root);
    }

    private void JoinAcrossShafts()
    {
        for (var l = 0; l < _ground.Length; l++)
            for (var i = 1; i < _ground[l].Count; i++)
            {
                var (from, to) = (_ground[l][i - 1].To, _ground[l][i].From);
                var holes = _g.HolesIn(l).Where(h => h.Span.Hole.Overlaps(from - 0.01f, to + 0.01f)).ToList();
                if (holes.Count > 0 && holes.All(h => CarBridges(h.Index, l)))
                    Union(_first[l] + i - 1, _first[l] + i);
            }
    }

    private bool CarBridges(int elevator, int level) =>
        Patrols(elevator) && _g.Shafts[elevator]!.StopsAt(level) && Serves(elevator, level, crossing: true);

    private bool Serves(int elevator, int level, bool crossing)
    {
        if (!_g.IsExitShaft(elevator) || _exitOpen)
            return true;
        return level < _g.EndFloor || (level == _g.EndFloor && !crossing);
    }

    private bool Patrols(int elevator)
    {
        var e = _g.Layout.Elevators[elevator];
        return !_g.IsEntry(elevator) && e.State == "Idle" && (e.Dir == "Up" || e.Dir == "Down");
    }

    private void JoinStairs()
    {
        foreach (var floor in _g.Layout.Floors.Where(f => f.Number < _g.EndFloor))
            foreach (var s in floor.Stairs)
                if (Node(floor.Number, s.UpperTrigger.X) is { } a && Node(floor.Number + 1, s.LowerTrigger.X) is { } b)
                    Union(a, b);
    }

    private void JoinCars()
    {
        foreach (var (index, span) in _g.Spans().Where(s => Patrols(s.Index)))
        {
            var nodes = span.StopLevels.Where(l => l >= 0 && Serves(index, l, crossing: false)).SelectMany(l => Landings(index, l)).ToList();
            foreach (var node in nodes.Skip(1))
                Union(nodes[0], node);
        }
    }

    private IEnumerable<int> EntryLandings()
    {
        var entry = _g.Layout.Entry.ElStart;
        if (entry < 0 || entry >= _g.Shafts.Length || _g.Shafts[entry] is not { } span)
            return [];
        return span.StopLevels.SelectMany(l => Landings(entry, l));
    }

    /// <summary>The stretches the agent steps onto from a car standing at the level.</summary>
    private IEnumerable<int> Landings(int elevator, int level)
    {
        if (_g.Shafts[elevator] is not { } span || !span.StopsAt(level))
            yield break;
        var x = _g.Layout.Elevators[elevator].X;
        foreach (var probe in new[] { span.Hole.From - 0.1f, span.Hole.To + 0.1f, x })
            if (Node(level, probe) is { } node)
                yield return node;
    }

    private int? Node(int level, float x)
    {
        if (level < 0 || level >= _ground.Length)
            return null;
        var i = _ground[level].FindIndex(r => r.From - 0.001f <= x && x <= r.To + 0.001f);
        return i < 0 ? null : _first[level] + i;
    }

    private int Find(int n)
    {
        while (_parent[n] != n)
            n = _parent[n] = _parent[_parent[n]];
        return n;
    }

    private void Union(int a, int b) => _parent[Find(a)] = Find(b);
}
