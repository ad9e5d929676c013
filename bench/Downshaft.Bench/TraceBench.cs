using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Downshaft.Game.Levels;
using Downshaft.Game.Replay;

namespace Downshaft.Bench;

/// <summary>
/// The check for speed work: plays the planned route of each level on two seeds and hashes, frame by frame, every
/// object's name, activity, local and world position, rotation and scale, every log line and every clip played.
/// Prints one hash per level and seed; code that is only faster prints the very same hashes.
/// </summary>
public static class TraceBench
{
    public const string Option = "trace";
    private static readonly int[] Seeds = [3, 11];

    public static int Run()
    {
        Console.WriteLine("| Level | Seed | Frames | Trace hash |");
        Console.WriteLine("|---|---|---|---|");
        var runs = LevelMap.Scenes.SelectMany(level => Seeds.Select(seed => (level, seed))).ToList();
        var lines = runs.AsParallel().AsOrdered().Select(run => Play(run.level, run.seed)).ToList();
        foreach (var line in lines)
            Console.WriteLine(line);
        return 0;
    }

    private static string Play(string level, int seed)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        using var echo = new HashingWriter(hash);
        using var host = new HeadlessHost(new HostOptions { Seed = seed, LogFile = false, KeepHistory = true, Echo = echo });
        host.LoadScene(level);
        var player = new RoutePlayer(Route.Through(level));
        int sounds = 0, frames = 0;
        for (; frames < 60 * 600 && player.Update(host.Context); frames++)
        {
            host.Step();
            var played = host.Sounds;
            if (played.Count < sounds)
                throw new InvalidOperationException("The list of clips played was trimmed: the trace would miss some.");
            for (; sounds < played.Count; sounds++)
                echo.WriteLine("sound " + played[sounds]);
            foreach (var root in host.Context.Scenes.Roots)
                Add(hash, root);
        }
        string outcome = player.Done ? "done" : player.Failure ?? "stopped";
        return $"| {level} | {seed} | {frames} ({outcome}) | {Convert.ToHexString(hash.GetHashAndReset())[..16]} |";
    }

    private static void Add(IncrementalHash hash, SceneObject obj)
    {
        hash.AppendData(MemoryMarshal.AsBytes(obj.Name.AsSpan()));
        var state = new ObjectState(obj.ActiveSelf ? 1 : 0, obj.LocalPosition, obj.LocalRotation, obj.LocalScale,
            obj.Position, obj.Rotation, obj.LossyScale);
        hash.AppendData(MemoryMarshal.AsBytes(new ReadOnlySpan<ObjectState>(in state)));
        for (int i = 0; i < obj.ChildCount; i++)
            Add(hash, obj.GetChild(i));
    }

    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private readonly record struct ObjectState(int Active, Vector3 LocalPosition, Quaternion LocalRotation, Vector3 LocalScale,
        Vector3 Position, Quaternion Rotation, Vector3 Scale);

    // Every line the log writes, into the frame's hash as it comes.
    private sealed class HashingWriter(IncrementalHash hash) : StringWriter
    {
        public override void WriteLine(string? value)
        {
            hash.AppendData(MemoryMarshal.AsBytes((value ?? "").AsSpan()));
            hash.AppendData("\n"u8);
        }
    }
}
