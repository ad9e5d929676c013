/*
 * Poses the opponents' rigs at chosen moments and measures them against the numbers the game
 * relies on: clip lengths, muzzle positions, box heights and walking speed. A test picks a kind,
 * Play sets a fresh skeleton to a clip and time, and Muzzle, Extent or a bone frame turns that
 * pose into positions to compare. The rigs are built once in a static table that the tests share
 * and only read; the parallel test builds its own. Figures face towards negative X, so a kick, a
 * planted foot and a backward fall show as growing X, and the floor lies at Y = 0.
 */
using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Game.Art;

namespace Downshaft.Tests.Game.Art;

public sealed class OpponentRigTests
{
    /// <summary>
    /// These two names are keys into the tables below; the rigs behind them come from BossRig and
    /// AgentRig, whose builders take no kind.
    /// </summary>
    private const string Boss = "Boss";
    private const string Agent = "Agent";

    /// <summary>Radius of the agent's bullet, whose standing shot must pass over a ducking opponent.</summary>
    private const float AgentBulletRadius = 0.08f;

    /// <summary>
    /// The InlineData rows spell these keys out as text, so EnemyRig.Enemy1 and Enemy2 must keep
    /// the values "Enemy1" and "Enemy2", or the lookups throw KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, SkeletonData> Rigs = new()
    {
        [EnemyRig.Enemy1] = EnemyRig.Build(EnemyRig.Enemy1),
        [EnemyRig.Enemy2] = EnemyRig.Build(EnemyRig.Enemy2),
        [Boss] = BossRig.Build(),
        [Agent] = AgentRig.Build(),
    };

    /// <summary>
    /// The grip gives the muzzle and the far hand's hold in the gun's own frame; the scale brings
    /// them to the figure's size. The agent has no entry, so Muzzle works for the opponents only.
    /// </summary>
    private static readonly Dictionary<string, (Grip Grip, float Scale)> Guns = new()
    {
        [EnemyRig.Enemy1] = (WeaponArt.PistolGrip, EnemyKinds.Of(EnemyRig.Enemy1).Scale),
        [EnemyRig.Enemy2] = (WeaponArt.ShotgunGrip, EnemyKinds.Of(EnemyRig.Enemy2).Scale),
        [Boss] = (WeaponArt.DrumGunGrip, BossRig.Scale),
    };

    // The opponents' scripts ask for these names; a missing one would silently keep the old pose.
    public static TheoryData<string, string> GameNames()
    {
        // Three kinds with eight clips make 24 rows, and the boss's two flinches bring them to 26.
        var data = new TheoryData<string, string>();
        foreach (var kind in new[] { EnemyRig.Enemy1, EnemyRig.Enemy2, Boss })
            foreach (var clip in new[] { "idle", "walk", "jump", "sit", "attack", "sit-fire", "sit-fire2", "death" })
                data.Add(kind, clip);
        // Only the boss is asked for flinch clips, one for standing and one for sitting.
        data.Add(Boss, "death2");
        data.Add(Boss, "death2-sit");
        return data;
    }

    [Theory]
    [MemberData(nameof(GameNames))]
    public void EveryClipTheGameAsksForExists(string kind, string clip) => Assert.True(Rigs[kind].Has(clip), $"{kind} {clip}");

    // Each clip must fit the time the scripts give it before they ask for the next one.
    [Theory]
    [InlineData("Enemy1", "attack", 0.2f, 0.35f)]
    [InlineData("Enemy2", "sit-fire", 0.2f, 0.35f)]
    [InlineData("Enemy1", "jump", 0.6f, 1f)]
    [InlineData("Enemy2", "jump", 0.6f, 1f)]
    [InlineData("Enemy1", "death", 0.8f, 1.3f)]
    [InlineData("Boss", "attack", 0.4f, 0.5f)]
    [InlineData("Boss", "sit-fire", 0.4f, 0.5f)]
    [InlineData("Boss", "jump", 0.6f, 0.8f)]
    [InlineData("Boss", "death2", 0.3f, 0.5f)]
    [InlineData("Boss", "death2-sit", 0.3f, 0.5f)]
    [InlineData("Boss", "idle", 1.5f, 4f)]
    [InlineData("Enemy2", "sit", 1f, 4f)]
    public void AClipLastsAsLongAsTheGameLetsItPlay(string kind, string clip, float shortest, float longest) =>
        Assert.InRange(Rigs[kind].Clips[clip].Duration, shortest, longest);

    // The game puts the bullet holder at these heights just before a shot; the drawn muzzle must be there.
    [Theory]
    [InlineData("Enemy1", "idle", 0f, true)]
    [InlineData("Enemy1", "attack", 0f, true)]
    [InlineData("Enemy1", "sit", 0f, false)]
    [InlineData("Enemy1", "sit-fire", 0f, false)]
    [InlineData("Enemy1", "sit-fire2", 0f, false)]
    [InlineData("Enemy2", "idle", 0f, true)]
    [InlineData("Enemy2", "attack", 0f, true)]
    [InlineData("Enemy2", "sit", 0f, false)]
    [InlineData("Enemy2", "sit-fire", 0f, false)]
    [InlineData("Enemy2", "sit-fire2", 0f, false)]
    [InlineData("Boss", "idle", 0f, true)]
    [InlineData("Boss", "attack", 0.05f, true)]
    [InlineData("Boss", "sit", 0f, false)]
    [InlineData("Boss", "sit-fire", 0.05f, false)]
    [InlineData("Boss", "sit-fire2", 0.05f, false)]
    public void TheMuzzleIsWhereTheBulletsLeave(string kind, string clip, float seconds, bool standing)
    {
        // The boss's firing clips are sampled at 0.05 s instead of at their start, so their rows
        // check the gun a moment into the clip.
        var muzzle = Muzzle(kind, Play(kind, clip, seconds));
        var (x, height) = kind == Boss
            ? (BossRig.MuzzleX, standing ? BossRig.StandingMuzzleHeight : BossRig.CrouchingMuzzleHeight)
            : (EnemyKinds.Of(kind).MuzzleX, standing ? EnemyKinds.Of(kind).StandingMuzzleHeight : EnemyKinds.Of(kind).CrouchingMuzzleHeight);

        // The tolerance is 0.005 units on each axis, so moving a gun, an arm pose or a muzzle
        // constant alone breaks the match.
        Assert.Equal(x, muzzle.X, 0.005f);
        Assert.Equal(height, muzzle.Y, 0.005f);
    }

    [Theory]
    [InlineData("Enemy1")]
    [InlineData("Enemy2")]
    [InlineData("Boss")]
    public void TheShotKicksTheMuzzleUpAndBackAndSettlesIntoTheAim(string kind)
    {
        // The clip's own length sets the sampling times, so the test still covers the whole kick
        // when the clip is retimed.
        var clip = Rigs[kind].Clips["attack"];
        var aim = Muzzle(kind, Play(kind, "attack", 0f));
        // Twenty evenly spaced samples, the last at the very end, stand in for the continuous
        // motion: a clip of 0.4 s is read every 0.02 s. The highest muzzle among them counts as
        // the peak of the kick.
        var peak = Enumerable.Range(1, 20).Select(i => Muzzle(kind, Play(kind, "attack", clip.Duration * i / 20f))).MaxBy(m => m.Y);
        var settled = Muzzle(kind, Play(kind, "attack", clip.Duration));

        // Both axes must move by more than 0.02 in the same sample; a larger X is further back,
        // since the figure faces negative X.
        Assert.True(peak.Y > aim.Y + 0.02f && peak.X > aim.X + 0.02f, $"{kind}: muzzle {aim} -> {peak}");
        // The end must return to within 0.005 of the aim, so that a following shot starts from the
        // pose the bullet heights were measured for.
        Assert.True(Vector2.Distance(aim, settled) < 0.005f, $"{kind}: settles at {settled}, aimed at {aim}");
    }

    // A far hand the arm cannot reach leaves the gun floating; check it at every aim and every key of a carried walk.
    public static TheoryData<string, string, float> Holds()
    {
        // Fifteen aiming rows at time 0 and twenty walking rows, ten for each of two kinds, make
        // 35.
        var data = new TheoryData<string, string, float>();
        foreach (var kind in new[] { EnemyRig.Enemy1, EnemyRig.Enemy2, Boss })
            foreach (var clip in new[] { "idle", "attack", "sit", "sit-fire", "sit-fire2" })
                data.Add(kind, clip, 0f);
        // Enemy1's walk is not among the rows. The times run from 0 to nine tenths of the cycle,
        // because the walk loops and its full length would come round to the first pose again.
        foreach (var kind in new[] { EnemyRig.Enemy2, Boss })
            for (int k = 0; k < 10; k++)
                data.Add(kind, "walk", Rigs[kind].Clips["walk"].Duration * k / 10f);
        return data;
    }

    [Theory]
    [MemberData(nameof(Holds))]
    public void TheFarHandHoldsTheGun(string kind, string clip, float seconds)
    {
        // The near hand, handF, carries the gun, so the point the far hand must reach follows from
        // handF's frame and not from the far arm itself.
        var skeleton = Play(kind, clip, seconds);
        var (grip, scale) = Guns[kind];

        // InHand turns the support point a quarter and scales it before the bone frame places it:
        // at scale 1 the point (0.3, 0) becomes (0, 0.3) in the hand.
        var wanted = Vector2.Transform(InHand(grip.Support, scale), skeleton.BoneFrame("handF"));
        var wrist = skeleton.BoneFrame("handB").Translation;

        Assert.True(Vector2.Distance(wanted, wrist) < 0.01f, $"{kind} {clip} at {seconds}: far wrist {wrist}, gun held at {wanted}");
    }

    // The scripts move an opponent at its walking speed; a planted foot must slide back just as fast, or it skates.
    [Theory]
    [InlineData("Enemy1", EnemyRig.WalkSpeed)]
    [InlineData("Enemy2", EnemyRig.WalkSpeed)]
    [InlineData("Boss", BossRig.WalkSpeed)]
    public void APlantedFootKeepsStillOnTheGroundAtTheWalkingSpeed(string kind, float speed)
    {
        // Speed times period is the ground covered in one cycle, so a change to either the walk's
        // length or WalkSpeed needs the other adjusted.
        float period = Rigs[kind].Clips["walk"].Duration;
        float step = period / 10f;
        // Seven samples a tenth of a cycle apart span the first 60% of the walk, during which
        // footF has to stay planted; a clip that starts on another phase would fail here.
        var ankles = Enumerable.Range(0, 7).Select(k => Play(kind, "walk", k * step).BoneFrame("footF").Translation).ToList();

        // The body moves towards negative X, so the planted ankle must gain speed * step in X
        // between samples. Both sides are rounded to two decimals.
        for (int i = 1; i < ankles.Count; i++)
            Assert.Equal(speed * step, ankles[i].X - ankles[i - 1].X, 2);
        // The bone sits at the ankle, above the sole, which is why a planted foot is expected at
        // 0.05 to 0.2 and not at 0.
        Assert.All(ankles, a => Assert.InRange(a.Y, 0.05f, 0.2f));
    }

    [Theory]
    [InlineData("Enemy1")]
    [InlineData("Enemy2")]
    [InlineData("Boss")]
    public void TheBodyBoxesAreAsTallAsTheDrawnFigure(string kind)
    {
        // The enemies keep their boxes as vectors, of which Y is the height; the boss has plain
        // heights.
        var (standing, crouching) = kind == Boss
            ? (BossRig.StandingBoxHeight, BossRig.CrouchingBoxHeight)
            : (EnemyKinds.Of(kind).StandingBox.Y, EnemyKinds.Of(kind).CrouchingBox.Y);
        foreach (var (clip, box) in new[] { ("idle", standing), ("attack", standing), ("sit", crouching), ("sit-fire2", crouching) })
        {
            var (min, max) = Extent(kind, Play(kind, clip, 0f));
            // The lowest drawn point may sink 0.03 below the floor or hover 0.01 above it.
            Assert.InRange(min.Y, -0.03f, 0.01f);
            // The drawing may stand out of its box further than it may fall short: for a box 1.5
            // high its top must lie between 1.48 and 1.58.
            Assert.InRange(max.Y, box - 0.02f, box + 0.08f);
        }
    }

    // Ducking is how an enemy lets the agent's standing shot pass: its crouching box lies under the bullet, and so
    // does the drawn figure, near enough for the eye.
    [Theory]
    [InlineData("Enemy1")]
    [InlineData("Enemy2")]
    public void ADuckingEnemyIsUnderTheAgentsStandingShot(string kind)
    {
        float crouching = EnemyKinds.Of(kind).CrouchingBox.Y;
        // The bullet flies centred on the muzzle height, so its lower edge is one radius beneath.
        float bulletBottom = AgentRig.StandingMuzzleHeight - AgentBulletRadius;

        Assert.True(crouching < bulletBottom, $"{kind}: crouching box {crouching} reaches the bullet at {bulletBottom}");
        // The drawing is held to a looser limit than the box: its top need only stay below the
        // bullet's centre, not its lower edge.
        Assert.True(Extent(kind, Play(kind, "sit", 0f)).Max.Y < AgentRig.StandingMuzzleHeight, $"{kind} ducks too high");
    }

    [Theory]
    [InlineData("Enemy1")]
    [InlineData("Enemy2")]
    [InlineData("Boss")]
    public void AtTheTopOfTheHopTheFeetAreClearOfALowShot(string kind)
    {
        // The apex is taken at 0.4 s, inside the jump, which lasts at least 0.6 s for these kinds;
        // retiming the clip may move the highest point away from it.
        var apex = Play(kind, "jump", 0.4f);
        float scale = Guns[kind].Scale;

        // Foot bones lie at the ankle, so the sole is found by taking off the ankle height at the
        // figure's scale. The lower of the two feet decides.
        float lowestSole = MathF.Min(apex.BoneFrame("footF").Translation.Y, apex.BoneFrame("footB").Translation.Y) - LegPose.AnkleHeight * scale;

        // The shot to clear is the agent's crouching one, and its upper edge is one radius above
        // the muzzle.
        Assert.True(lowestSole > AgentRig.CrouchingMuzzleHeight + AgentBulletRadius, $"{kind}: soles at {lowestSole}");
        // By the end of the clip the figure must have landed: its lowest point has to round to 0
        // at one decimal.
        Assert.Equal(0f, Extent(kind, Play(kind, "jump", Rigs[kind].Clips["jump"].Duration)).Min.Y, 1);
    }

    // The enemy starts to fade one second after its death begins; by then it lies on the floor.
    [Theory]
    [InlineData("Enemy1")]
    [InlineData("Enemy2")]
    [InlineData("Boss")]
    public void TheDeathLiesOnTheFloorBeforeTheFadeBegins(string kind)
    {
        // One second is the moment the fade begins, so the pose is read there even if the clip
        // runs a little longer.
        var lying = Play(kind, "death", 1f);
        var (min, max) = Extent(kind, lying);

        // Lying is judged by height: the top must be under 45% of the idle figure's, so one that
        // stands 2 high must end below 0.9.
        Assert.True(max.Y < 0.45f * Extent(kind, Play(kind, "idle", 0f)).Max.Y, $"{kind}: top at {max.Y}");
        Assert.InRange(min.Y, -0.04f, 0.02f);
        Assert.True(lying.BoneFrame("head").Translation.X > 0.8f, $"{kind} falls backwards, away from where it faced");
    }

    [Fact]
    public void TheKindsAreToldApartByTheirSize()
    {
        // Height is read from the posed idle figure, while depth comes from the torso's picture
        // alone, so arms and gun do not count as breadth.
        float Height(string kind) => Extent(kind, Play(kind, "idle", 0f)).Max.Y;
        float Depth(string kind) => TorsoDepth(Rigs[kind]);

        // The order is Enemy1, agent, Enemy2 from tall to short, with a gap of at least 0.15 below
        // the agent.
        Assert.True(Height(EnemyRig.Enemy1) > Height(Agent) && Height(Agent) > Height(EnemyRig.Enemy2) + 0.15f, "Enemy1 is the tall one, Enemy2 the short one");
        Assert.True(Depth(EnemyRig.Enemy2) > Depth(EnemyRig.Enemy1) * 1.4f, "Enemy2 is the broad one");
        Assert.True(Height(Boss) > Height(Agent) * 1.15f, "the boss is larger than the agent");
        Assert.True(Depth(Boss) > Depth(EnemyRig.Enemy2), "and broader than anyone");
    }

    [Theory]
    [InlineData("death2", "idle")]
    [InlineData("death2-sit", "sit")]
    public void ABossFlinchRecoversNearThePoseTheGameGoesBackTo(string flinch, string next)
    {
        // The flinch is read at its last moment and the next clip at its first, which are the two
        // poses that meet when the game switches between them.
        var end = Play(Boss, flinch, Rigs[Boss].Clips[flinch].Duration);
        var back = Play(Boss, next, 0f);

        // Head, hands and feet are the ends of the limbs, where differences in the joints add up;
        // none may be 0.15 or more from its place.
        foreach (var bone in new[] { "head", "handF", "handB", "footF", "footB" })
            Assert.True(Vector2.Distance(end.BoneFrame(bone).Translation, back.BoneFrame(bone).Translation) < 0.15f, bone);
    }

    /// <summary>
    /// Assert.Throws takes the exact type, so a subclass such as ArgumentOutOfRangeException would
    /// fail this test.
    /// </summary>
    [Fact]
    public void AnUnknownKindIsRefused() => Assert.Throws<ArgumentException>(() => EnemyRig.Build("Enemy3"));

    // The scenes build their rigs while loading; two loads at once must not share half-built state.
    [Theory]
    [InlineData("Enemy1")]
    [InlineData("Enemy2")]
    [InlineData("Boss")]
    public async Task TheRigsBuildAlikeOnParallelThreads(string kind)
    {
        // Calls the builders directly, since the Rigs table holds finished rigs and would hide a
        // clash between builds.
        SkeletonData Build() => kind == Boss ? BossRig.Build() : EnemyRig.Build(kind);
        var reference = Fingerprint(Build());
        // The count must match the number of tasks below: with fewer tasks than participants,
        // SignalAndWait would never return.
        using var start = new Barrier(8);

        var built = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
        {
            // Holds the tasks until all eight are running, so that the builds overlap instead of
            // finishing one after another.
            start.SignalAndWait();
            return Fingerprint(Build());
        })));

        Assert.All(built, fingerprint => Assert.Equal(reference, fingerprint));
    }

    /// <summary>
    /// Makes a new skeleton for each call, so poses can be compared without one disturbing another.
    /// Only the walk loops; other clips are also read at their full duration, where a loop could
    /// wrap to the start.
    /// </summary>
    private static SkeletonAnimation Play(string kind, string clip, float seconds)
    {
        var skeleton = new SkeletonAnimation(Rigs[kind]);
        skeleton.SetAnimation(0, clip, clip == "walk");
        skeleton.Advance(seconds);
        return skeleton;
    }

    /// <summary>A point of the gun's aiming frame in the near hand's bone frame: the gun is drawn turned a quarter onto the hanging hand.</summary>
    private static Vector2 InHand(Vector2 aimFrame, float scale) =>
        Vector2.Transform(aimFrame, Matrix3x2.CreateRotation(MathF.PI / 2f)) * scale;

    /// <summary>
    /// Gives the gun's muzzle in the figure's own space, with the feet near Y = 0. It throws for a
    /// kind that Guns lacks.
    /// </summary>
    private static Vector2 Muzzle(string kind, SkeletonAnimation skeleton)
    {
        var (grip, scale) = Guns[kind];
        return Vector2.Transform(InHand(grip.Muzzle, scale), skeleton.BoneFrame("handF"));
    }

    /// <summary>
    /// Finds the box around the drawn points of a pose by carrying each picture point through its
    /// part's offset and bone.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Extent(string kind, SkeletonAnimation skeleton)
    {
        var rig = Rigs[kind].Rig;
        // The limits start inside out, so the first point replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in rig.Parts)
        {
            // System.Numerics applies the left matrix first: the part is shifted within its bone,
            // then the bone places it. Swapping the factors would shift it along the figure's
            // axes.
            var toObject = Matrix3x2.CreateTranslation(part.Offset) * skeleton.BoneFrame(rig.Bones[part.Bone].Name);
            foreach (var p in part.Picture.Points)
            {
                var q = Vector2.Transform(p, toObject);
                min = Vector2.Min(min, q);
                max = Vector2.Max(max, q);
            }
        }
        return (min, max);
    }

    /// <summary>Front-to-back depth of the torso's drawing (the widest part carried by the torso bone) at rest.</summary>
    private static float TorsoDepth(SkeletonData data)
    {
        // Parts refer to their bone by index, so the name is looked up once; no pose is involved.
        int torso = data.Rig.IndexOf("torso");
        return data.Rig.Parts.Where(p => p.Bone == torso).Max(p => p.Picture.Bounds.Max.X - p.Picture.Bounds.Min.X);
    }

    /// <summary>Every drawn point and colour of the rig and every bone of every clip at a few moments, as one string.</summary>
    private static string Fingerprint(SkeletonData data)
    {
        var text = new System.Text.StringBuilder();
        foreach (var part in data.Rig.Parts)
        {
            text.Append(part.Order).Append(':').Append(part.Offset).Append(';');
            // The "R" format writes floats so that they read back exactly, which lets the smallest
            // difference between two builds show.
            foreach (var p in part.Picture.Points)
                text.Append(p.X.ToString("R")).Append(',').Append(p.Y.ToString("R")).Append(' ');
            foreach (var c in part.Picture.Colors)
                text.Append(c.GetHashCode()).Append(' ');
        }
        // Sorting by name keeps the dictionary's own order out of the result.
        foreach (var (name, clip) in data.Clips.OrderBy(c => c.Key, StringComparer.Ordinal))
            for (int i = 0; i <= 4; i++)
            {
                var skeleton = new SkeletonAnimation(data);
                skeleton.SetAnimation(0, name, false);
                skeleton.Advance(clip.Duration * i / 4f);
                foreach (var bone in data.Rig.Bones)
                    text.Append(skeleton.BoneFrame(bone.Name)).Append(' ');
            }
        return text.ToString();
    }
}
