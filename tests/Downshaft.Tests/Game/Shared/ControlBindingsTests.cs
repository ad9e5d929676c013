/*
 * Checks the rules for rebinding keys and buttons: a code belongs to one action at a time, and no
 * action may end up without a key. Taking a code from another action swaps the two, a reserved
 * code or a swap that would strip the other action is refused, and ResetToDefaults undoes
 * everything. Action and Slots translate between readable ids and the indexes ControlBindings
 * works with.
 */
using Downshaft.Game;

namespace Downshaft.Tests.Game.Shared;

public sealed class ControlBindingsTests
{
    /// <summary>
    /// Gives the action's index in ControlAction.All; an unknown or repeated id throws.
    /// </summary>
    private static int Action(string id) => ControlAction.All.Select((a, i) => (a, i)).Single(p => p.a.Id == id).i;

    /// <summary>
    /// Joins the slots in order with a dash for an empty one, so "Space,-" is a first key and no
    /// second.
    /// </summary>
    private static string Slots(ControlBindings b, BindingDevice device, string id) =>
        string.Join(",", Enumerable.Range(0, ControlBindings.Slots).Select(s => b.Get(device, Action(id), s) ?? "-"));

    // Each row rebinds one slot of one action and says what both the action and the key's former owner then hold.
    [Theory]
    [InlineData(BindingDevice.Keyboard, "Fire", 0, "K", RebindOutcome.Swapped, "K,-", "Jump", "Space,-")]
    [InlineData(BindingDevice.Keyboard, "Fire", 1, "P", RebindOutcome.Swapped, "Space,P", "Pause", "Escape,-")]
    [InlineData(BindingDevice.Keyboard, "WalkLeft", 0, "A", RebindOutcome.Bound, "A,Left", "WalkLeft", "A,Left")]
    [InlineData(BindingDevice.Keyboard, "Jump", 0, "J", RebindOutcome.Bound, "J,-", "Fire", "Space,-")]
    [InlineData(BindingDevice.Gamepad, "Jump", 0, "RightFaceLeft", RebindOutcome.Swapped, "RightFaceLeft,-", "Fire", "RightFaceDown,-")]
    [InlineData(BindingDevice.Keyboard, "Fire", 0, "Space", RebindOutcome.Unchanged, "Space,-", "Fire", "Space,-")]
    public void A_key_taken_by_another_action_is_swapped_into_the_slot_it_left(BindingDevice device, string id, int slot, string code,
        RebindOutcome outcome, string slots, string other, string otherSlots)
    {
        var bindings = new ControlBindings();

        // In the first row Fire holds Space and takes K from Jump, so Jump receives Space. In the
        // second the slot being filled is empty, so Pause gets nothing back and keeps Escape
        // alone.
        var result = bindings.Rebind(device, Action(id), slot, code);

        Assert.Equal(outcome, result.Outcome);
        Assert.Equal(slots, Slots(bindings, device, id));
        Assert.Equal(otherSlots, Slots(bindings, device, other));
    }

    /// <summary>
    /// The first row is a swap that cannot work: Fire's second slot is empty, so Jump would give up
    /// K and get nothing. The other rows ask for reserved keys.
    /// </summary>
    [Theory]
    [InlineData("Fire", 1, "K", "K is the only one Jump has")]
    [InlineData("Fire", 0, "Enter", "Enter confirms")]
    [InlineData("Jump", 0, "KpEnter", "Enter confirms")]
    [InlineData("Up", 0, "Tab", "Tab moves between the buttons")]
    [InlineData("Fire", 0, "F11", "F11 switches fullscreen")]
    [InlineData("Fire", 0, "LeftShift", "Shift, Ctrl, Alt")]
    public void A_refused_key_changes_nothing_and_says_why(string id, int slot, string code, string reason)
    {
        var bindings = new ControlBindings();
        int version = bindings.Version;

        var result = bindings.Rebind(BindingDevice.Keyboard, Action(id), slot, code);

        Assert.Equal(RebindOutcome.Refused, result.Outcome);
        Assert.Contains(reason, result.Message);
        // An unchanged version shows that the refusal did not count as a change.
        Assert.Equal(version, bindings.Version);
        Assert.True(bindings.AreDefaults);
    }

    [Fact]
    public void Defaults_come_back_after_rebinding_and_no_two_actions_share_a_key_on_the_way()
    {
        var bindings = new ControlBindings();
        // Order matters: giving K to Fire hands Space to Jump, so the second step asks for a key
        // Jump already holds.
        foreach (var (id, slot, code) in new[] { ("Fire", 0, "K"), ("Jump", 1, "Space"), ("WalkLeft", 1, "D"), ("Pause", 0, "I") })
            bindings.Rebind(BindingDevice.Keyboard, Action(id), slot, code);

        var bound = ControlAction.All.SelectMany((_, a) => bindings.Bound(BindingDevice.Keyboard, a)).ToList();
        // Equal counts with and without duplicates mean that no key is bound twice.
        Assert.Equal(bound.Count, bound.Distinct().Count());
        Assert.All(ControlAction.All.Select((_, a) => a), a => Assert.NotEmpty(bindings.Bound(BindingDevice.Keyboard, a)));
        Assert.False(bindings.AreDefaults);

        bindings.ResetToDefaults();

        Assert.True(bindings.AreDefaults);
    }
}
