using System.Numerics;
using Downshaft.Engine.Ads;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Game.Art;

/// <summary>
/// The rewarded video's 15-second clip, in three acts of five seconds drawn with the game's art: the ride down a
/// tower, a shield sending bullets back, and coins raining on the way to the getaway car.
/// </summary>
internal static class AdVideo
{
    private const float Unit = 60f;
    private const float Act = RewardedAd.ClipSeconds / 3f;
    private const float Fade = 0.35f;
    private const float StoreyHeight = 3f;
    private static readonly Vector2 Design = new(1280f, 720f);

    private static readonly Picture Sky = SkylineArt.Sky(1280f / Unit, 720f / Unit).Freeze();
    private static readonly Picture City = SkylineArt.Skyline(1280f / Unit, 4f, 3).Freeze();
    private static readonly Picture Wall = BuildingArt.WallBand(1280f / Unit + 1f, StoreyHeight, Palette.WallLevel1).Freeze();
    private static readonly Picture Slab = BuildingArt.Slab(1280f / Unit + 1f, 0.3f).Freeze();
    private static readonly Picture Shaft = BuildingArt.ShaftBack(1.7f, 720f / Unit + 2f * StoreyHeight).Freeze();
    private static readonly Picture Car = BuildingArt.CarBody(1.4f, 1.9f).Freeze();
    private static readonly Picture Cable = BuildingArt.Cable().Freeze();
    private static readonly Picture MarkedDoor = BuildingArt.DoorFrame(1f, 1.9f, marked: true).Freeze();
    private static readonly Picture MarkedLeaf = BuildingArt.DoorLeaf(1f, 1.9f, DoorLook.Marked).Freeze();
    private static readonly Picture Lamp = BuildingArt.CeilingLamp().Freeze();
    private static readonly Picture Head = HudIcons.LifeHead().Freeze();
    private static readonly Picture Shield = HudIcons.Shield(2).Freeze();
    private static readonly Picture Bullet = EffectArt.Bullet().Freeze();
    private static readonly Picture Coin = EffectArt.Coin().Freeze();
    private static readonly Picture Getaway = BuildingArt.ExitCar(4.4f, 1.5f).Freeze();
    private static readonly Picture Caption = new Picture().Rect(0f, 0f, 1280f, 96f, Color.Black.WithAlpha(0.15f), Color.Black.WithAlpha(0.75f)).Freeze();

    /// <summary>Draws the clip at a time from 0 to 15 seconds into the area.</summary>
    public static void Draw(Painter painter, ScreenRect area, float seconds)
    {
        var stage = new AdStage(painter, area, Design);
        float t = Math.Clamp(seconds, 0f, RewardedAd.ClipSeconds);
        int act = Math.Min(2, (int)(t / Act));
        float local = t - act * Act;
        float before = painter.Alpha;
        // Each act fades in from black and out into the next; the last one holds its final frame.
        float fadeOut = act < 2 ? Act - local : Fade;
        painter.Alpha = before * Math.Clamp(Math.Min(local, fadeOut) / Fade, 0f, 1f);
        switch (act)
        {
            case 0:
                RideDown(stage, local);
                Say(stage, "RIDE THE ELEVATORS DOWN");
                break;
            case 1:
                ShieldUp(stage, local);
                Say(stage, "A SHIELD SENDS THE BULLET BACK");
                break;
            default:
                CashIn(stage, local);
                Say(stage, "GRAB THE COINS, REACH THE CAR");
                break;
        }
        painter.Alpha = before;
    }

    // The storeys scroll up past a car that the view follows down its shaft.
    private static void RideDown(AdStage stage, float t)
    {
        float scroll = t * 1.8f;
        float centreX = 640f;
        stage.Draw(Sky, new Vector2(centreX, 360f), Unit, Color.White);
        // Storeys from the one above the view's top edge to the one below its bottom edge.
        int first = (int)MathF.Floor((scroll - 600f / Unit) / StoreyHeight);
        for (int k = first; k < first + 7; k++)
            stage.Draw(Wall, new Vector2(centreX, StoreyY(k, scroll)), Unit, Color.White);
        stage.Draw(Shaft, new Vector2(centreX, 360f), Unit, Color.White);
        for (int k = first; k < first + 7; k++)
        {
            float y = StoreyY(k, scroll);
            float side = (k & 1) == 0 ? -1f : 1f;
            var door = new Vector2(centreX + side * 4.2f * Unit, y);
            stage.Draw(MarkedDoor, door, Unit, Color.White);
            stage.Draw(MarkedLeaf, door + new Vector2(0f, 0.95f * Unit), Unit, Color.White);
            stage.Draw(Lamp, new Vector2(centreX - side * 6f * Unit, y + StoreyHeight * Unit), Unit, Color.White);
            stage.Draw(Slab, new Vector2(centreX, y), Unit, Color.White);
        }
        float carY = 250f;
        stage.Draw(Cable, new Vector2(centreX, 760f), new Vector2(Unit, 760f - carY - 2.2f * Unit), Color.White);
        stage.Draw(Car, new Vector2(centreX, carY), Unit, Color.White);
        stage.Draw(Head, new Vector2(centreX - 0.42f * Unit, carY + 0.45f * Unit), 0.84f * Unit, Color.White);
    }

    // Storey k's floor, in design pixels: storeys lie 3 units apart and rise as the view goes down.
    private static float StoreyY(int k, float scroll) => 120f + (scroll - k * StoreyHeight) * Unit;

    // A close-up of one storey: bullets fly in from the right one after another and bounce off the shield.
    private static void ShieldUp(AdStage stage, float t)
    {
        const float Near = Unit * 2f;
        foreach (float floor in new[] { 100f, 100f + StoreyHeight * Near })
            stage.Draw(Wall, new Vector2(640f, floor), Near, Color.White);
        foreach (float floor in new[] { 100f, 100f + StoreyHeight * Near })
            stage.Draw(Slab, new Vector2(640f, floor), Near, Color.White);
        stage.Draw(Lamp, new Vector2(900f, 100f + StoreyHeight * Near), Near, Color.White);
        stage.Draw(Head, new Vector2(170f, 150f), 320f, Color.White);
        float pulse = 1f + 0.06f * MathF.Sin(t * 9f);
        stage.Draw(Shield, new Vector2(560f - 120f * pulse, 330f - 120f * pulse), 240f * pulse, Color.White.WithAlpha(0.92f));
        const float ShieldX = 660f;
        for (int i = 0; i < 4; i++)
        {
            float age = t - 0.4f - i * 1.1f;
            if (age < 0f)
                continue;
            float x = 1320f - age * 1100f;
            bool back = x < ShieldX;
            if (back)
                x = 2f * ShieldX - x;
            if (x > 1340f)
                continue;
            var at = new Vector2(x, 300f + i % 2 * 70f);
            stage.Draw(Bullet, at, new Vector2(back ? Near : -Near, Near), Color.White);
        }
    }

    // Coins fall and spin across the night while the getaway car drives in; then the rain thins out, the car
    // stands parked and the haul is told, so the clip's last frame, which holds, reads as its end.
    private static void CashIn(AdStage stage, float t)
    {
        stage.Draw(Sky, new Vector2(640f, 360f), Unit, Color.White);
        stage.Draw(City, new Vector2(640f, 96f), Unit, Color.White);
        float rain = 1f - Smooth(RainEnds - 0.8f, RainEnds, t);
        for (int i = 0; rain > 0f && i < 14; i++)
        {
            float x = 80f + i * 87f;
            float y = 780f - (t * 260f + i * 137f % 600f) % 760f;
            float spin = MathF.Cos(t * 5f + i);
            stage.Draw(Coin, new Vector2(x, y), new Vector2(Unit * 1.6f * spin, Unit * 1.6f), Color.White.WithAlpha(rain));
        }
        float drive = Math.Min(1f, t / 3f);
        float carX = -200f + (1f - (1f - drive) * (1f - drive)) * 840f;
        stage.Draw(Getaway, new Vector2(carX, 104f), Unit, Color.White);
        int coins = (int)(Math.Min(t, 4f) / 4f * 20f) * 15;
        string haul = "COINS " + coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float end = Smooth(RainEnds - 0.4f, RainEnds + 0.3f, t);
        if (end < 1f)
            stage.Text(haul, new Vector2(1230f, 620f), 44f, Palette.Coin.WithAlpha(1f - end), HorizontalAlign.Right);
        if (end > 0f)
        {
            stage.Draw(Coin, new Vector2(640f, 520f), new Vector2(Unit * 2.2f), Color.White.WithAlpha(end));
            stage.Text(haul, new Vector2(640f, 430f), 64f, Palette.Coin.WithAlpha(end), HorizontalAlign.Center);
            stage.Text("THE RUN GOES ON", new Vector2(640f, 350f), 40f, Palette.UiText.WithAlpha(end), HorizontalAlign.Center);
        }
    }

    // Seconds into the last act when the coin rain has stopped and the closing still begins.
    private const float RainEnds = 4.2f;

    private static float Smooth(float from, float to, float t)
    {
        float x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    private static void Say(AdStage stage, string caption)
    {
        stage.Draw(Caption, Vector2.Zero, 1f, Color.White);
        stage.Text(caption, new Vector2(640f, 74f), 44f, Palette.UiText, HorizontalAlign.Center);
    }
}
