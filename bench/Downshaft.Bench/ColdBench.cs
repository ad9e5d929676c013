using System.Diagnostics;

namespace Downshaft.Bench;

/// <summary>
/// Times a row as a player meets it in a fresh process: the 60 frames of the first second of play, from the moment
/// the start panel closes, paced at 60 a second as a window shows them, while the runtime still runs much of the
/// code unoptimised. Each row runs in a process of its own, started from this one.
/// </summary>
public static class ColdBench
{
    public const string Option = "--cold";
    private const int Frames = 60;

    /// <summary>In the child process: times the first second and prints the figures on one line.</summary>
    public static int RunHere(string rowName)
    {
        var row = BenchCase.All.Single(r => r.Name == rowName);
        using var host = row.Open();
        Console.WriteLine(new FrameTimer(host).Time(Frames, 1.0 / Frames).ToLine());
        return 0;
    }

    /// <summary>Starts a fresh process of the bench for the row and reads its figures back.</summary>
    public static FrameStats Run(BenchCase row)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under the shared host (dotnet Bench.dll) the program is the first argument.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(ColdBench).Assembly.Location);
        start.ArgumentList.Add(Option);
        start.ArgumentList.Add(row.Name);
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The cold run of {row.Name} failed with exit code {child.ExitCode}.");
        return FrameStats.Parse(output.Trim());
    }
}
