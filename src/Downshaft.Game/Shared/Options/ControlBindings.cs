namespace Downshaft.Game;

/// <summary>
/// The player's keys and gamepad buttons for every <see cref="ControlAction"/>: <see cref="Slots"/> of each per
/// action, a slot empty or holding one key. A key is bound to one slot of one device at most through
/// <see cref="Rebind"/>: a key taken by another action is swapped (that action takes the replaced key), unless
/// that would leave it with nothing. <see cref="Version"/> counts the changes, so that a host rebuilds its tables
/// only when they change.
/// </summary>
public sealed class ControlBindings
{
    /// <summary>Keys (and gamepad buttons) an action can hold.</summary>
    public const int Slots = 2;

    private readonly string?[][] _keys;
    private readonly string?[][] _pads;

    /// <summary>Bindings at their defaults.</summary>
    public ControlBindings()
    {
        _keys = new string?[ControlAction.All.Count][];
        _pads = new string?[ControlAction.All.Count][];
        for (int a = 0; a < ControlAction.All.Count; a++)
        {
            _keys[a] = new string?[Slots];
            _pads[a] = new string?[Slots];
        }
        Fill();
    }

    /// <summary>Counts every change.</summary>
    public int Version { get; private set; }

    /// <summary>True when every slot holds its default.</summary>
    public bool AreDefaults => ControlAction.All.Select((_, a) => a).All(a =>
        IsDefault(BindingDevice.Keyboard, a) && IsDefault(BindingDevice.Gamepad, a));

    /// <summary>The key or button in a slot, or null.</summary>
    public string? Get(BindingDevice device, int action, int slot) => Table(device)[action][slot];

    /// <summary>The filled slots of an action, in slot order.</summary>
    public string[] Bound(BindingDevice device, int action) => Table(device)[action].OfType<string>().ToArray();

    /// <summary>True when the action holds its default keys (or buttons) on the device.</summary>
    public bool IsDefault(BindingDevice device, int action) =>
        Bound(device, action).SequenceEqual(ControlAction.All[action].Defaults(device));

    /// <summary>Sets an action's bindings on a device as given (from the settings file), unchecked.</summary>
    public void Set(BindingDevice device, int action, IReadOnlyList<string> codes)
    {
        var slots = Table(device)[action];
        for (int s = 0; s < Slots; s++)
            slots[s] = s < codes.Count ? codes[s] : null;
        Version++;
    }

    /// <summary>Every action back to its default keys and buttons.</summary>
    public void ResetToDefaults()
    {
        Fill();
        Version++;
    }

    /// <summary>Puts a key (or button) into a slot, swapping it with the action that held it; see the type.</summary>
    public RebindResult Rebind(BindingDevice device, int action, int slot, string code)
    {
        var table = Table(device);
        var label = ControlAction.All[action].Label;
        var name = InputNames.Of(device, code);
        if (InputNames.Refusal(device, code) is { } reason)
            return new(RebindOutcome.Refused, reason);
        var replaced = table[action][slot];
        if (replaced == code)
            return new(RebindOutcome.Unchanged, $"{label} already has {name}.");
        var (owner, ownerSlot) = Find(table, code);
        if (owner < 0 || owner == action)
        {
            if (owner == action)
                table[action][ownerSlot] = replaced;
            table[action][slot] = code;
            Version++;
            return new(RebindOutcome.Bound, $"{label}: {name}.");
        }
        var ownerLabel = ControlAction.All[owner].Label;
        if (replaced is null && table[owner][1 - ownerSlot] is null)
            return new(RebindOutcome.Refused, $"{name} is the only one {ownerLabel} has; give {ownerLabel} another first.");
        table[owner][ownerSlot] = replaced;
        table[action][slot] = code;
        Version++;
        var given = replaced is null ? "keeps its other one" : "takes " + InputNames.Of(device, replaced);
        return new(RebindOutcome.Swapped, $"{label}: {name}. {ownerLabel} {given}.");
    }

    private static (int Action, int Slot) Find(string?[][] table, string code)
    {
        for (int a = 0; a < table.Length; a++)
            for (int s = 0; s < Slots; s++)
                if (table[a][s] == code)
                    return (a, s);
        return (-1, -1);
    }

    private string?[][] Table(BindingDevice device) => device == BindingDevice.Keyboard ? _keys : _pads;

    private void Fill()
    {
        for (int a = 0; a < ControlAction.All.Count; a++)
            foreach (var device in new[] { BindingDevice.Keyboard, BindingDevice.Gamepad })
            {
                var defaults = ControlAction.All[a].Defaults(device);
                for (int s = 0; s < Slots; s++)
                    Table(device)[a][s] = s < defaults.Length ? defaults[s] : null;
            }
    }
}
