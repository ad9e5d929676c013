namespace Downshaft.Game;

/// <summary>Where the agent comes back after a fall: an x chosen by floor and by where it fell, or null to stay.</summary>
public static class FallRespawn
{
    /// <summary>The respawn x on a floor for an agent that fell at x, or null when it is not moved.</summary>
    public static float? X(int floor, float x)
    {
        switch (floor)
        {
            case <= 14:
                return x < 0 ? -1.7f : x > 0 ? 1.7f : null;
            case 15:
                if (x > 0) return 1.7f;
                if (x == 0) return null;
                if (x > -2) return -1.7f;
                if (x > -7.4f) return -5.7f;
                return x == -7.4f ? null : -6.7f;
            case 16:
                if (x > -7.4f) return -5.7f;
                return x == -7.4f ? null : -6.7f;
            case 17:
                if (x < -7.4f) return -6.7f;
                if (x > -7.4f && x < -3) return -5.7f;
                if (x > 3 && x < 7.4f) return 5.7f;
                return x > 7.4f ? 6.7f : null;
            case 18 or 19:
                if (x > 0 && x < 2) return 1.7f;
                if (x < 0) return -1.7f;
                if (x > 3 && x < 7.4f) return 5.7f;
                return x > 7.4f ? 6.7f : null;
            case 20:
                if (x < -7.4f) return -6.7f;
                if (x > -7.4f && x < -3) return -5.7f;
                if (x >= -3 && x < 0) return -1.7f;
                if (x > 0 && x <= 3) return 1.7f;
                if (x > 3 && x < 7.4f) return 5.7f;
                return x > 7.4f ? 6.7f : null;
            case 21 or 22:
                if (x < -7.4f) return -6.7f;
                if (x > -7.4f && x < -3) return -5.7f;
                if (x >= -3 && x < 7.4f) return 5.7f;
                return x > 7.4f ? 6.7f : null;
            case 23:
                return x < 0 ? -5.4f : x > 0 ? 5.4f : null;
            case 24:
                return x < 0 ? -4f : x > 0 ? 0.7f : null;
            default:
                return x < 0 ? -6.5f : x > 0 ? 6.5f : null;
        }
    }
}
