using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;

namespace Downshaft.Game.Replay;

/// <summary>
/// One run of a level as it was played: the version that played it, where the random source stood, the level, the
/// store values it started from, every frame's length and input (as stretches of equal frames) and how it ended.
/// Stored as a small binary file that ends with a checksum of everything before it.
/// </summary>
public sealed class RunFile
{
    /// <summary>Largest run file read: over an hour of play with the input changing every frame.</summary>
    public const int MaxFileBytes = 16 << 20;

    /// <summary>The file name ending of run files.</summary>
    public const string Extension = ".run";

    private static readonly byte[] Magic = "DOWNSHAFT RUN\n"u8.ToArray();
    private const int Format = 1;
    private const int HashBytes = 32;

    /// <summary>The version of the game running now; a file of any other version is refused.</summary>
    public static string CurrentVersion { get; } =
        typeof(RunFile).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The version that played the run.</summary>
    public required string Version { get; init; }

    /// <summary>The player's name when the run started.</summary>
    public required string Name { get; init; }

    /// <summary>When the run started (UTC).</summary>
    public required DateTime Started { get; init; }

    /// <summary>How the run ended.</summary>
    public required RunEnd End { get; init; }

    /// <summary>
    /// True when a full-screen ad held the game during the run: the ad took the input and, for a rewarded video,
    /// continued the level. A replay shows no ad, so from there it can differ from the run.
    /// </summary>
    public required bool ShowedFullScreenAd { get; init; }

    /// <summary>The random source's seed.</summary>
    public required int Seed { get; init; }

    /// <summary>Draws the random source had made when the level began to load.</summary>
    public required long Draws { get; init; }

    /// <summary>Draws the random source had made when the run ended: a replay that drifted from the run shows here
    /// even when it happens to end with the same score.</summary>
    public required long EndDraws { get; init; }

    /// <summary>The level scene played.</summary>
    public required string Scene { get; init; }

    /// <summary>The store values the run started from.</summary>
    public required IReadOnlyList<StoredValue> Store { get; init; }

    /// <summary>Each frame's real length in seconds.</summary>
    public required IReadOnlyList<FrameRun<float>> FrameTimes { get; init; }

    /// <summary>Each frame's input.</summary>
    public required IReadOnlyList<FrameRun<InputFrame>> Inputs { get; init; }

    /// <summary>Frames in the run.</summary>
    public long FrameCount => FrameTimes.Sum(r => (long)r.Count);

    /// <summary>The file's bytes.</summary>
    public byte[] ToBytes()
    {
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Format);
            w.Write(Version);
            w.Write(Name);
            w.Write(Started.Ticks);
            w.Write(End.Score);
            w.Write(End.Coins);
            w.Write(End.Level);
            w.Write((byte)End.Outcome);
            w.Write(ShowedFullScreenAd);
            var packed = RunFileBody.Pack(this);
            w.Write(packed.Length);
            w.Write(packed);
        }
        var hash = SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length));
        body.Write(hash);
        return body.ToArray();
    }

    /// <summary>Reads a run file; throws <see cref="RunFileException"/> with one line for a file that cannot be played.</summary>
    public static RunFile Load(string path)
    {
        byte[] bytes;
        try
        {
            if (SmallFile.Problem(path, MaxFileBytes) is { } problem)
                throw new IOException(problem);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RunFileException($"cannot read '{path}': {e.Message.ReplaceLineEndings(" ")}");
        }
        return Parse(bytes, path);
    }

    /// <summary>True when the bytes start as a run file does (a route file does not).</summary>
    public static bool LooksLikeRunFile(ReadOnlySpan<byte> start) => start.StartsWith(Magic);

    /// <summary>Reads a run file's bytes; <paramref name="path"/> names it in the messages.</summary>
    public static RunFile Parse(byte[] bytes, string path)
    {
        if (!LooksLikeRunFile(bytes))
            throw new RunFileException($"'{path}' is not a run file.");
        if (bytes.Length < Magic.Length + HashBytes
            || !SHA256.HashData(bytes.AsSpan(0, bytes.Length - HashBytes)).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - HashBytes)))
            throw new RunFileException($"'{path}' is damaged: its checksum does not match.");
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, 0, bytes.Length - HashBytes, writable: false), Encoding.UTF8);
            r.ReadBytes(Magic.Length);
            int format = r.ReadInt32();
            string version = format == Format ? r.ReadString() : "of another format";
            if (format != Format || version != CurrentVersion)
                throw new RunFileException($"'{path}' was recorded by version {version}; this is version {CurrentVersion}.");
            return ReadBody(r, version);
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or ArgumentException or InvalidDataException)
        {
            throw new RunFileException($"'{path}' is damaged: {e.Message.ReplaceLineEndings(" ")}");
        }
    }

    /// <summary>Reads only the head of the run file at <paramref name="path"/>, for listing; null when it is not one.</summary>
    public static RunSummary? ReadSummary(Stream stream, string path)
    {
        try
        {
            using var r = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || r.ReadInt32() != Format)
                return null;
            string version = r.ReadString(), name = r.ReadString();
            var started = new DateTime(r.ReadInt64(), DateTimeKind.Utc);
            return new RunSummary(path, version, name, started, ReadEnd(r), r.ReadBoolean());
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or ArgumentException or InvalidDataException)
        {
            return null;
        }
    }

    private static RunEnd ReadEnd(BinaryReader r)
    {
        int score = r.ReadInt32(), coins = r.ReadInt32(), level = r.ReadInt32();
        byte outcome = r.ReadByte();
        if (!Enum.IsDefined((RunOutcome)outcome))
            throw new InvalidDataException($"unknown end {outcome}");
        return new RunEnd(score, coins, level, (RunOutcome)outcome);
    }

    private static RunFile ReadBody(BinaryReader r, string version)
    {
        string name = r.ReadString();
        var started = new DateTime(r.ReadInt64(), DateTimeKind.Utc);
        var end = ReadEnd(r);
        bool ad = r.ReadBoolean();
        int packed = r.ReadInt32();
        if (packed < 0 || packed != r.BaseStream.Length - r.BaseStream.Position)
            throw new InvalidDataException("its frames are not where its head says");
        return RunFileBody.Unpack(r.ReadBytes(packed), version, name, started, end, ad);
    }
}
