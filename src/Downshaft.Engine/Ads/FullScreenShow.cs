/*
 * Runs one piece of full-screen content from opening to closing, for cards and timed clips alike.
 * Begin must come first, since Update and Draw both measure elapsed time from the moment it
 * stores. Update then handles the reward, the close control and clicks, and its false result is
 * the only sign that the player closed the content. It does not run the closed callback itself;
 * that waits for Finish. Draw changes no state and picks between countdown and reward label by the
 * HasEarned flag that Update sets.
 */
using System.Globalization;
using System.Numerics;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Engine.Ads;

/// <summary>
/// Full-screen content on the view: a card (an interstitial, or a banner's promotion) whose close control
/// appears after <see cref="CloseDelay"/> seconds, or a clip of a set length with a countdown, closable at any
/// time, that earns its reward when it has played to the end. The close control is clicked, or Escape pressed.
/// </summary>
internal sealed class FullScreenShow
{
    /// <summary>Seconds before a card's close control appears.</summary>
    public const float CloseDelay = 2f;

    private const float CloseRadius = 26f;
    private static readonly ScreenRect CardArea = new(60f, 40f, 1160f, 640f);
    private static readonly ScreenRect ClipArea = new(0f, 0f, Painter.VirtualWidth, Painter.VirtualHeight);
    // Opaque: nothing of the game, its top bar or its skyline shows round the card.
    private static readonly Color Backdrop = Color.Black;
    private static readonly Color Chrome = Color.Hex("#F4F4F4");
    private static readonly Color ChromeDark = Color.Black.WithAlpha(0.6f);
    /// <summary>
    /// Drawn in a unit circle with y pointing up, so Place can scale it to any radius.
    /// </summary>
    private static readonly Picture CloseControl = new Picture()
        .Circle(Vector2.Zero, 1f, ChromeDark)
        .Ring(Vector2.Zero, 0.86f, 1f, Chrome)
        .Line(new Vector2(-0.38f, -0.38f), new Vector2(0.38f, 0.38f), 0.16f, Chrome)
        .Line(new Vector2(-0.38f, 0.38f), new Vector2(0.38f, -0.38f), 0.16f, Chrome).Freeze();
    private static readonly Picture Badge = new Picture().Circle(Vector2.Zero, 1f, ChromeDark).Ring(Vector2.Zero, 0.88f, 1f, Chrome).Freeze();
    private static readonly Picture Tick = new Picture().Polyline([new(-0.45f, 0.02f), new(-0.12f, -0.32f), new(0.46f, 0.34f)], 0.16f, Chrome).Freeze();

    private readonly AdArtwork _artwork;
    /// <summary>
    /// Null means a card; a value makes this a clip and is its length in seconds.
    /// </summary>
    private readonly float? _clipSeconds;
    private readonly Action? _clicked;
    private readonly Action? _earned;
    private readonly Action _closed;
    private double _startedAt;
    private long _openedFrame;
    private bool _wasClicked;

    public FullScreenShow(AdArtwork artwork, float? clipSeconds, Action? clicked, Action? earned, Action closed)
    {
        _artwork = artwork;
        _clipSeconds = clipSeconds;
        _clicked = clicked;
        _earned = earned;
        _closed = closed;
    }

    public bool IsClip => _clipSeconds.HasValue;

    public bool HasEarned { get; private set; }

    private ScreenRect Area => IsClip ? ClipArea : CardArea;

    /// <summary>
    /// Centre of the close control, 44 units in from the area's top right corner: (1176, 84) for a
    /// card.
    /// </summary>
    private Vector2 CloseCentre => new(Area.X + Area.Width - CloseRadius - 18f, Area.Y + CloseRadius + 18f);

    public void Begin(double now, long frame)
    {
        _startedAt = now;
        _openedFrame = frame;
    }

    /// <summary>Advances the content and reads the frame's input; false once it has been closed.</summary>
    public bool Update(double now, long frame, InputState input)
    {
        // Subtracts as doubles and narrows only the difference, so a large clock value costs no
        // precision.
        float seconds = (float)(now - _startedAt);
        // Comes before the close checks, so a clip that ends in the same frame as the closing
        // press still earns. The flag is set before the callback, which therefore runs once; the
        // clip then stays up until closed.
        if (_clipSeconds is { } length && !HasEarned && seconds >= length)
        {
            HasEarned = true;
            _earned?.Invoke();
        }
        // The press that opened the content belongs to the game's button, not to the ad.
        if (frame == _openedFrame)
            return true;
        bool closable = IsClip || seconds >= CloseDelay;
        if (closable && input.WasPressed(Screen.CancelButton))
            return false;
        if (!input.PointerPressed)
            return true;
        var p = input.Pointer;
        // Tested before the click below because the control lies inside the area; otherwise
        // closing would count as a click. The reach is 34 units, 8 more than the drawn radius.
        if (closable && Vector2.Distance(p, CloseCentre) <= CloseRadius + 8f)
            return false;
        // Only the first press inside the area is reported; later ones leave the content open and
        // do nothing.
        if (!_wasClicked && Area.Contains(p))
        {
            _wasClicked = true;
            _clicked?.Invoke();
        }
        return true;
    }

    public void Finish() => _closed();

    public void Draw(Painter painter, double now)
    {
        float seconds = (float)(now - _startedAt);
        painter.FillVirtualRect(0f, 0f, Painter.VirtualWidth, Painter.VirtualHeight, IsClip ? Color.Black : Backdrop);
        _artwork(painter, Area, seconds);
        if (_clipSeconds is { } length)
            DrawCountdown(painter, seconds, length);
        else
            DrawLabel(painter, "Ad", new Vector2(Area.X + 16f, Area.Y + 12f), 22f);
        // Same condition as closable in Update; keep the two in step so the control shows exactly
        // when it works.
        if (IsClip || seconds >= CloseDelay)
            painter.DrawVirtual(CloseControl, Place(CloseCentre, CloseRadius), Color.White);
    }

    private void DrawCountdown(Painter painter, float seconds, float length)
    {
        var centre = new Vector2(Area.X + 50f, Area.Y + 50f);
        painter.DrawVirtual(Badge, Place(centre, 30f), Color.White);
        var labelAt = new Vector2(centre.X + 44f, centre.Y - 14f);
        if (HasEarned)
        {
            painter.DrawVirtual(Tick, Place(centre, 30f), Color.White);
            DrawLabel(painter, "Reward earned", labelAt, 24f);
        }
        else
        {
            // Rounds up, so a 15 s clip reads 15 at 0.2 s and 1 at 14.3 s, never 0 while time
            // remains.
            string left = ((int)MathF.Ceiling(length - seconds)).ToString(CultureInfo.InvariantCulture);
            var size = painter.MeasureVirtual(left, 30f);
            painter.TextVirtual(left, centre - size / 2f, 30f, Chrome);
            DrawLabel(painter, "Reward in " + left + " s", labelAt, 24f);
        }
        // Share of the clip played, 0.4 at 6 s of 15; the clamp keeps the bar full while an ended
        // clip stays open.
        float done = Math.Clamp(seconds / length, 0f, 1f);
        painter.FillVirtualRect(Area.X, Area.Y + Area.Height - 8f, Area.Width, 8f, ChromeDark);
        painter.FillVirtualRect(Area.X, Area.Y + Area.Height - 8f, Area.Width * done, 8f, Chrome);
    }

    private static void DrawLabel(Painter painter, string text, Vector2 topLeft, float size)
    {
        var extent = painter.MeasureVirtual(text, size);
        painter.FillVirtualRect(topLeft.X - 8f, topLeft.Y - 2f, extent.X + 16f, extent.Y + 4f, ChromeDark);
        painter.TextVirtual(text, topLeft, size, Chrome);
    }

    /// <summary>
    /// The negative y scale turns y-up pictures over for virtual coordinates, where y grows
    /// downwards; without it the tick would be upside down. Scaling comes first so that the centre
    /// is not scaled.
    /// </summary>
    private static Matrix3x2 Place(Vector2 centre, float radius) =>
        Matrix3x2.CreateScale(radius, -radius) * Matrix3x2.CreateTranslation(centre);
}
