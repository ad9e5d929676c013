/*
 * Checks the choice of the gamepad to read and the loading of the mapping file. ActivePad is fed
 * one poll after another and keeps its choice between them, so a result depends on the polls
 * before it. GamepadMappings.Check judges mapping text line by line, while Load reads the file
 * from a folder, passes the good lines to a callback and warns through the log about a bad line or
 * an unreadable file.
 */
using Downshaft.Desktop;
using Downshaft.Engine.Core;

namespace Downshaft.Tests.Desktop;

public sealed class GamepadTests : IDisposable
{
    private const string Guid = "030000005e0400008e02000010010000";
    /// <summary>
    /// Holds inputs of several forms: buttons (b0), whole axes (a0), an inverted axis (a2~), a hat
    /// direction (h0.1) and half an axis (-a7).
    /// </summary>
    private const string Good = Guid + ",Test Pad,a:b0,b:b1,x:b2,y:b3,leftx:a0,lefty:a1,lefttrigger:a2~,dpup:h0.1,dpdown:-a7,platform:Linux,";

    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    // Each poll is the four slots: '-' no pad, 'o' connected, '!' connected with a button pressed.
    [Theory]
    [InlineData("----|-o--|-o--", "-1,1,1", "+1")]                  // plugged in during play: picked up at once
    [InlineData("oo--|o!--|!o--", "0,1,0", "+0 +1")]                // the pad last pressed is the one read
    [InlineData("oo--|o!--|o---|----", "0,1,0,-1", "+0 +1 -1 -0")]  // the pad read goes: the other one takes over
    [InlineData("o---|o-!-", "0,2", "+0 +2")]                       // a second pad's first press already counts
    public void The_pad_read_follows_what_is_plugged_in_and_pressed(string polls, string expectedIndices, string expectedChanges)
    {
        var pad = new ActivePad();
        var indices = new List<int>();
        var changes = new List<string>();
        foreach (var poll in polls.Split('|'))
        {
            var connected = poll.Select(c => c != '-').ToArray();
            var pressed = poll.Select(c => c == '!').ToArray();
            // A change of choice alone is not reported: for oo--|o!--|!o-- the index goes 0, 1, 0,
            // but the changes are just +0 +1, with nothing for the return to slot 0. An index of
            // -1 means that no pad is connected.
            pad.Update(connected, pressed, (slot, on) => changes.Add((on ? "+" : "-") + slot));
            indices.Add(pad.Index);
        }

        Assert.Equal(expectedIndices, string.Join(",", indices));
        Assert.Equal(expectedChanges, string.Join(" ", changes));
    }

    /// <summary>
    /// Comments, blank lines and a trailing carriage return are passed over, so the second case
    /// still counts one mapping. A GUID and a name without any inputs get the same message as a
    /// GUID that is too short.
    /// </summary>
    [Theory]
    [InlineData(Good, null)]
    [InlineData("# a comment\n\n" + Good + "\r", null)]
    [InlineData("030000005e04,Short Guid,a:b0,", "32-digit hexadecimal GUID")]
    [InlineData(Guid + ",,a:b0,", "no name")]
    [InlineData(Guid + ",Pad,a:b0,b1,", "'b1' is not an input")]
    [InlineData(Guid + ",Pad,a:button0,", "'a:button0' does not name a button")]
    [InlineData(Guid + ",Pad", "32-digit hexadecimal GUID")]
    public void Each_line_is_checked_as_a_mapping(string text, string? problem)
    {
        var result = GamepadMappings.Check(text);

        if (problem is null)
        {
            Assert.Null(result.BadLine);
            Assert.Equal(1, result.Count);
        }
        else
        {
            Assert.Equal(0, result.Count);
            Assert.Contains(problem, result.Problem);
        }
    }

    [Fact]
    public void The_file_hands_over_its_good_lines_and_names_the_first_bad_one()
    {
        File.WriteAllText(Path.Combine(_temp.Path, GamepadMappings.FileName), $"# pads\n{Good}\nnot a mapping\n{Good.Replace("Test Pad", "Other")}\n");
        var log = new Log();
        var lines = new List<string>();
        var warnings = new List<string>();
        log.AddSink("capture", lines.Add);
        log.Warned = warnings.Add;
        string? handed = null;

        // The callback keeps the text and returns true, as a receiver that accepts it. The good
        // lines arrive joined, each with a newline, without the comment and the bad third line.
        GamepadMappings.Load(_temp.Path, log, text => (handed = text) != null);

        Assert.Equal($"{Good}\n{Good.Replace("Test Pad", "Other")}\n", handed);
        var warning = Assert.Single(warnings);
        Assert.Contains("line 3 of", warning);
        Assert.Contains(lines, l => l.StartsWith("Gamepad mappings: 2 read from", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_file_is_refused_without_waiting_for_it()
    {
        var path = Path.Combine(_temp.Path, GamepadMappings.FileName);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
            mkfifo.WaitForExit();
        var log = new Log();
        var warnings = new List<string>();
        log.Warned = warnings.Add;
        bool applied = false;

        // Loading runs as a task so that a Load blocked on the pipe would lose to the five-second
        // delay and fail the test instead of hanging it.
        var loading = Task.Run(() => GamepadMappings.Load(_temp.Path, log, _ => applied = true));

        Assert.Same(loading, await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(5))));
        Assert.False(applied);
        Assert.Contains("cannot read", Assert.Single(warnings));
    }
}
