using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// The getaway car leaving the exit level with the agent seated in it: a moment's wait, then it pulls away to the
/// right (the way it faces), faster and faster, until it is out of the view. The win panel waits for it.
/// </summary>
public sealed class GetawayDrive : Component
{
    /// <summary>Seconds between the agent sitting down and the car moving off.</summary>
    public const float StartDelay = 0.3f;

    /// <summary>The car's acceleration, in world units a second squared.</summary>
    public const float Acceleration = 14f;

    /// <summary>The car's world x at which all of it has left the view (the view shows x −9.5 to 9.5).</summary>
    public float GoneX { get; set; }

    /// <summary>True from <see cref="Drive"/> until the car is out of the view.</summary>
    public bool Driving { get; private set; }

    private SceneObject? _passenger;
    private float _elapsed, _startX, _seatOffset;

    /// <summary>The agent is seated: the car drives off with it.</summary>
    public void Drive(SceneObject passenger)
    {
        _passenger = passenger;
        _startX = Object.Position.X;
        _seatOffset = passenger.Position.X - _startX;
        _elapsed = 0;
        Driving = true;
    }

    protected override void OnFrame()
    {
        if (!Driving)
            return;
        _elapsed += Clock.DeltaTime;
        float moving = Math.Max(0, _elapsed - StartDelay);
        float x = Math.Min(_startX + Acceleration * moving * moving / 2f, GoneX);
        Object.Position = Object.Position with { X = x };
        if (_passenger is { IsAlive: true })
            _passenger.Position = _passenger.Position with { X = x + _seatOffset };
        if (x >= GoneX)
            Driving = false;
    }
}
