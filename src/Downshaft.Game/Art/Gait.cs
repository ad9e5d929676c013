using Downshaft.Engine.Animation;

namespace Downshaft.Game.Art;

/// <summary>
/// How a figure steps, one cycle of two steps cut into even keys: the foot's angle at each key, its path through
/// the air, and the hips' height over one step. While a foot is on the ground it slides back at exactly the walking
/// speed, so a figure moved at that speed keeps its planted foot still. Places are in the agent's units (see
/// <see cref="AgentBones"/>), so the speed here is the figure's speed divided by its scale.
/// </summary>
/// <param name="Period">Seconds of one cycle.</param>
/// <param name="Stance">Part of the cycle a foot spends on the ground.</param>
/// <param name="Speed">Walking speed in the agent's units per second.</param>
/// <param name="Lead">Part of a foot's travel on the ground that lies ahead of its rest place when it lands.</param>
/// <param name="Foot">Foot angle at each key, from the foot's landing on.</param>
/// <param name="Swing">
/// For each key after toe-off: how far the foot has come from toe-off to the next landing, and its lift.
/// </param>
/// <param name="Hips">Hip height at each key of one step (half a cycle).</param>
internal sealed record Gait(float Period, float Stance, float Speed, float Lead, float[] Foot, (float Through, float Lift)[] Swing, float[] Hips)
{
    /// <summary>
    /// A walk: each foot rolls from heel to toe over six tenths of the cycle, so both feet are down for a moment at
    /// each step, and the hips rise over the standing leg.
    /// </summary>
    public static Gait Walk(float speed, float period) => new(
        period, 0.6f, speed, 0.5f,
        [-16f, -6f, 0f, 0f, 3f, 12f, 30f, 34f, 8f, -12f],
        [(0.16f, 0.07f), (0.55f, 0.1f), (0.9f, 0.05f)],
        [-0.045f, -0.034f, -0.02f, -0.014f, -0.03f]);

    /// <summary>Keys in one cycle.</summary>
    public int Keys => Foot.Length;

    /// <summary>The time of key k.</summary>
    public float TimeOf(int k) => (float)k / Keys * Period;

    /// <summary>The hips' height change at key k.</summary>
    public float HipsAt(int k) => Hips[k % Hips.Length];

    /// <summary>The front foot, resting at x = centre, at key k.</summary>
    public LegPose Front(float centre, int k) => Step(centre, k);

    /// <summary>The back foot, half a cycle behind the front one, at key k.</summary>
    public LegPose Back(float centre, int k) => Step(centre, k + Keys / 2);

    /// <summary>A looping clip with one key pose for each key of the cycle and the first again at its end.</summary>
    public PoseTimeline Cycle(string name, Func<int, AgentPose> keyPose)
    {
        var timeline = new PoseTimeline(name, Period, Interpolation.Linear);
        for (int k = 0; k <= Keys; k++)
            timeline.Key(TimeOf(k), keyPose(k));
        return timeline;
    }

    /// <summary>
    /// Where a foot is at key k of the cycle: planted and sliding back at exactly the walking speed while on the
    /// ground (from landing to toe-off), then lifted and swung through to reach forward.
    /// </summary>
    private LegPose Step(float centre, int k)
    {
        k %= Keys;
        float travel = Speed * Stance * Period;
        float contact = centre - Lead * travel;
        float toeOff = contact + travel;
        float foot = Foot[k];
        float u = (float)k / Keys;
        if (u <= Stance + 1e-4f)
            return LegPose.Grounded(contact + travel * (u / Stance), foot);
        var (through, lift) = Swing[k - (int)MathF.Round(Stance * Keys) - 1];
        return LegPose.Grounded(toeOff + (contact - toeOff) * through, foot, lift);
    }
}
