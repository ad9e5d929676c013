using Downshaft.Engine.Physics;

namespace Downshaft.Game;

/// <summary>The physics layers of the level scenes and the agent's six probe masks.</summary>
public static class GameLayers
{
    public const int Ground = 8;
    public const int Elevator = 9;
    public const int StepUpper = 10;
    public const int StepLower = 11;
    public const int Door = 12;
    public const int Player = 14;
    public const int Bullet = 15;
    public const int Light = 16;
    public const int Wall = 17;
    public const int Pickup = 18;
    public const int Enemy = 19;

    /// <summary>The opponents' and the boss's bullets: they act only on the agent and stop only at walls.</summary>
    public const int OpponentBullet = 20;

    /// <summary>The agent's probe masks: ground, cars, upper and lower stairway ends, doors, and the elevator jump.</summary>
    public static int[] PlayerProbes() => new[]
    {
        Layers.Mask(Ground),
        Layers.Mask(Elevator),
        Layers.Mask(StepUpper),
        Layers.Mask(StepLower),
        Layers.Mask(Door),
        Layers.Mask(Elevator),
    };

    /// <summary>
    /// Sets apart for trigger contacts the layer pairs whose shapes never act on each other: only bullets and the
    /// agent react to what they touch (the agent's bullets to walls, lights, opponents and the boss; the opponents'
    /// bullets to walls and the agent; the agent to coins), so the building's own layers meet none of their kind, a
    /// bullet meets no bullet, floor, car, stairway end, door or coin, the agent meets none of the building's shapes,
    /// an opponent meets nothing but the agent's bullets, and an opponent's bullet nothing but walls and the agent
    /// (shots pass through their own side: in a busy fight most bullets are crossing opponents).
    /// </summary>
    public static void SetApartInertPairs(PhysicsWorld physics)
    {
        ReadOnlySpan<int> building = [Ground, Elevator, StepUpper, StepLower, Door, Light, Wall, Pickup];
        foreach (int a in building)
            foreach (int b in building)
                physics.IgnoreContacts(a, b);
        foreach (int b in (ReadOnlySpan<int>)[Bullet, Ground, Elevator, StepUpper, StepLower, Door, Pickup])
            physics.IgnoreContacts(Bullet, b);
        foreach (int b in (ReadOnlySpan<int>)[Ground, Elevator, StepUpper, StepLower, Door, Light, Wall])
            physics.IgnoreContacts(Player, b);
        MeetOnly(physics, Enemy, [Bullet]);
        MeetOnly(physics, OpponentBullet, [Wall, Player]);
    }

    private static void MeetOnly(PhysicsWorld physics, int layer, ReadOnlySpan<int> meets)
    {
        for (int other = 0; other < 32; other++)
            if (!meets.Contains(other))
                physics.IgnoreContacts(layer, other);
    }

    /// <summary>What the agent's body stands on and is kept in by.</summary>
    public static int PlayerSolids => Layers.Mask(Ground, Elevator, Wall);
}
