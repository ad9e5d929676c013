/*
 * Checks the game's sounds on their raw samples: the tunes must loop evenly, no clip may reach
 * full scale or sit off centre, and names and order must hold. Clip finds a sound by name and Rms
 * measures loudness.
 */
using Downshaft.Engine.Audio;
using Downshaft.Game.Art;

namespace Downshaft.Tests.Game.Art;

public sealed class SoundBankTests
{
    public static TheoryData<string> Tunes => new() { "menu_music", "game_music" };

    /// <summary>
    /// Single also throws when two sounds share the name.
    /// </summary>
    private static AudioClip Clip(string name) => SoundBank.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(Tunes))]
    public void EachTuneLoopsWithoutASeamForHalfAMinuteToAMinute(string name)
    {
        var s = Clip(name).Samples;
        var steps = new int[s.Length - 1];
        for (int i = 1; i < s.Length; i++)
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        // Sorted, the steps can be read by rank: of 1000 steps, index 990 is exceeded by at most
        // nine.
        Array.Sort(steps);

        Assert.InRange(Clip(name).Duration, 30f, 60f);
        // Where the loop comes round, the last sample runs into the first like any two neighbours inside it.
        Assert.True(Math.Abs(s[0] - s[^1]) <= steps[(int)(steps.Length * 0.99)],
            $"seam jump {Math.Abs(s[0] - s[^1])}, 99% of steps up to {steps[(int)(steps.Length * 0.99)]}");
        // The first and last second sound as much as the rest: nothing fades out or in at the ends.
        double ends = Rms(s.AsSpan(0, 44100)) + Rms(s.AsSpan(s.Length - 44100)), middle = Rms(s.AsSpan(s.Length / 2 - 44100, 88200));
        // Halving the sum averages the two ends; that average may be half to twice the middle's
        // loudness.
        Assert.InRange(ends / 2 / middle, 0.5, 2);
    }

    [Fact]
    public void NoClipClipsOrSitsOffCentre()
    {
        foreach (var clip in SoundBank.All)
        {
            // The cast to int matters: Math.Abs on the short -32768 throws OverflowException.
            Assert.True(clip.Samples.Max(v => Math.Abs((int)v)) < short.MaxValue, $"{clip.Name} reaches full scale");
            // The mean may stray from zero by 0.3% of full scale.
            Assert.InRange(clip.Samples.Average(v => (double)v) / short.MaxValue, -0.003, 0.003);
        }
    }

    [Fact]
    public void TheGameHasTwelveDistinctlyNamedSoundsWithTheTunesLast()
    {
        Assert.Equal(12, SoundBank.All.Select(c => c.Name).Distinct().Count());
        Assert.Equal(new[] { "game_music", "menu_music" }, SoundBank.All.TakeLast(2).Select(c => c.Name));
    }

    [Theory]
    [InlineData("Splash", "menu_music")]
    [InlineData("SceneMenu", "menu_music")]
    [InlineData("Level1", "game_music")]
    [InlineData("SceneGame", "game_music")]
    public void TheTuneAFirstScenePlaysIsMadeFirst(string scene, string first)
    {
        var tunes = SoundBank.TunesFirstFor(scene);

        Assert.Equal(first, tunes[0].Name);
        // Sorting the names leaves order aside: the other tune must still be there, just later.
        Assert.Equal(new[] { "game_music", "menu_music" }, tunes.Select(t => t.Name).Order());
    }

    /// <summary>
    /// Root of the mean square, summed in double because an int total would overflow within a few
    /// loud samples.
    /// </summary>
    private static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (var v in samples)
            sum += (double)v * v;
        return Math.Sqrt(sum / samples.Length);
    }
}
