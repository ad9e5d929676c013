/*
 * Assembles the player object piece by piece and adds Sc_Player last, since that component is
 * handed the body, boxes, skeleton, probes and gun made before it. Floor numbers, the exit, the
 * ride limits and the other level-specific values come from the builder's layout, while sizes and
 * probe radii are fixed here. The object starts at the layout's entry spawn point.
 */
using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>Builds the agent: its dynamic body with the standing and crouching boxes, skeleton, probes and gun.</summary>
internal static class PlayerBuilder
{
    /// <summary>
    /// How many bullets are built under the gun up front, before the level is played.
    /// </summary>
    private const int Bullets = 6;

    public static Sc_Player Build(LevelBuilder b)
    {
        var layout = b.Layout;
        var obj = b.Create("Player", null, layout.Entry.Spawn);
        obj.Tag = "Player";
        obj.Layer = GameLayers.Player;
        obj.LocalRotation = Rotations.Yaw(180);
        var body = obj.Add(new Body { Type = BodyType.Dynamic, CollisionMask = GameLayers.PlayerSolids });
        // Each box is offset by half its height (1.45 / 2 = 0.725, 0.95 / 2 = 0.475), so both have
        // their lower edge at the object's origin and a change of box leaves the feet where they
        // are. Change a height and its offset together. Only the standing box starts enabled.
        var standing = obj.Add(new BoxShape { Size = new Vector2(0.55f, 1.45f), Offset = new Vector2(0, 0.725f) });
        var crouching = obj.Add(new BoxShape { Size = new Vector2(0.55f, 0.95f), Offset = new Vector2(0, 0.475f), Enabled = false });
        var skeleton = obj.Add(new SkeletonAnimation(SharedRigs.Agent));
        obj.Add(new DarkSilhouette { Skeleton = skeleton });
        var feet = b.Create("GroundCheck", obj, new Vector3(0, 0.02f, 0));
        // Stands 0.05 above the standing box's top at 1.45, so it has to move if that box grows.
        var head = b.Create("GroundCheckLose", obj, new Vector3(0, 1.5f, 0));
        var gun = BulletBuilder.Holder(b, obj, new Vector3(AgentRig.MuzzleX, AgentRig.StandingMuzzleHeight, 0));
        gun.Name = "Gun";
        for (int i = 0; i < Bullets; i++)
            BulletBuilder.Player(b, gun);
        // The holder is switched off only after its bullets have been added, and the player starts
        // with it inactive.
        gun.SetActive(false);
        // The array of boxes is ordered, standing at index 0 and crouching at 1. ToArray gives the
        // component arrays of its own, so writing to them leaves the layout's collections
        // unchanged.
        return obj.Add(new Sc_Player
        {
            endFloor = layout.EndFloor,
            startFloor = layout.StartFloor,
            betFloor = layout.BetFloor,
            posStart = layout.Entry.PosStart,
            xCar = layout.Exit.XCar,
            yWin = layout.Exit.YWin,
            carSeat = new Vector2(layout.Exit.SeatX, layout.Exit.StandingHeight),
            rideLimits = layout.RideLimits.ToArray(),
            posXFloor = layout.Player.PosXFloor.ToArray(),
            dieBoss = layout.Player.DieBoss,
            groundCheck = feet,
            groundCheckLose = head,
            groundCheckRadius = 0.16f,
            groundCheckRadius2 = 0.12f,
            whatIsGround = GameLayers.PlayerProbes(),
            _collider = new[] { standing, crouching },
            rb = body,
            spRun = AgentRig.WalkSpeed,
            spRot = 12f,
            skA = skeleton,
            Bullet = gun,
            // Free control begins when the entry ride has ended.
            movePlayer = false,
        });
    }
}
