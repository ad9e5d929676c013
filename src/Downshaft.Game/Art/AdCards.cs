/*
 * Paints two animated full-area cards, each a function of the painter, the area and the elapsed
 * seconds, so no state is kept between frames. The pictures are built and frozen once in static
 * fields, and each frame only places and scales them. Both public methods start with Backdrop,
 * which paints the background and returns the stage that maps the 1160 × 640 design box into the
 * area; everything after that is painted back to front in design units, y up.
 */
using System.Numerics;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Tweening;
using Downshaft.Engine.UI;

namespace Downshaft.Game.Art;

/// <summary>The two full-view interstitial cards: the store's gadgets, and the buildings of the later levels.</summary>
internal static class AdCards
{
    /// <summary>
    /// Design units per picture unit for the skyline; dividing the card's 1160 by it gives a
    /// skyline that spans the full width once drawn at this scale.
    /// </summary>
    private const float Unit = 60f;
    /// <summary>
    /// Design units per picture unit for the tower: a storey of 2.4 becomes 124.8 high, so four
    /// storeys rise 499.2 from the base.
    /// </summary>
    private const float TowerUnit = 52f;
    private static readonly Vector2 Design = new(1160f, 640f);
    private static readonly Picture Back = new Picture().RoundRect(0f, 0f, 1160f, 640f, 24f, Palette.SkyHorizon, Palette.SkyTop).Freeze();
    // A low skyline along the foot of the card, kept under its footer line so that no window or beacon shows in the text.
    private static readonly Picture City = SkylineArt.Skyline(1160f / Unit, 1.4f, 7).Freeze();
    /// <summary>
    /// The panel colour is forced to full alpha so that the backdrop does not show through the
    /// tile.
    /// </summary>
    private static readonly Picture Tile = new Picture().RoundRect(0f, 0f, 280f, 270f, 22f, Palette.UiPanel.WithAlpha(1f).Lighten(0.08f), Palette.UiPanel.WithAlpha(1f)).Freeze();
    private static readonly Picture Coin = HudIcons.Coin().Freeze();
    private static readonly Picture Pill = new Picture().RoundRect(0f, 0f, 220f, 64f, 32f, Palette.UiAccent.Lighten(0.1f), Palette.UiAccent.Darken(0.15f)).Freeze();

    /// <summary>
    /// Names and prices are fixed text, not read from the store, so a change there has to be
    /// repeated here. GearUp spaces the tiles for three entries; a fourth would start at x 1090 and
    /// run off the 1160-wide card.
    /// </summary>
    private static readonly (Picture Icon, string Name, string Price)[] Gadgets =
    [
        (HudIcons.Shield(1).Freeze(), "SHIELD", "300"),
        (HudIcons.Shield(2).Freeze(), "HEAVY SHIELD", "600"),
        (HudIcons.Invisibility().Freeze(), "INVISIBILITY", "600"),
    ];

    private const float StoreyHeight = 2.4f;
    private const float TowerWidth = 5.2f;
    private static readonly Picture Wall = BuildingArt.WallBand(TowerWidth, StoreyHeight, Palette.WallLevel2).Freeze();
    private static readonly Picture Slab = BuildingArt.Slab(TowerWidth + 0.3f, 0.28f).Freeze();
    private static readonly Picture Shaft = BuildingArt.ShaftBack(1.3f, StoreyHeight * 4f).Freeze();
    private static readonly Picture Car = BuildingArt.CarBody(1.1f, 1.5f).Freeze();
    private static readonly Picture Cable = BuildingArt.Cable().Freeze();
    private static readonly Picture MarkedDoor = BuildingArt.DoorFrame(0.9f, 1.7f, marked: true).Freeze();
    private static readonly Picture Door = BuildingArt.DoorFrame(0.9f, 1.7f).Freeze();
    private static readonly Picture MarkedLeaf = BuildingArt.DoorLeaf(0.9f, 1.7f, DoorLook.Marked).Freeze();
    private static readonly Picture PlainLeaf = BuildingArt.DoorLeaf(0.9f, 1.7f, DoorLook.Plain).Freeze();
    private static readonly Picture Head = HudIcons.LifeHead().Freeze();
    private static readonly Picture Roof = BuildingArt.Roof(TowerWidth + 0.5f, 0.3f).Freeze();

    /// <summary>The store's three gadgets on tiles, with their prices.</summary>
    public static void GearUp(Painter painter, ScreenRect area, float seconds)
    {
        var stage = Backdrop(painter, area);
        stage.Text("GEAR UP, AGENT", new Vector2(580f, 600f), 64f, Palette.UiAccent, HorizontalAlign.Center);
        stage.Text("Every coin you pick up buys an edge", new Vector2(580f, 516f), 30f, Palette.UiText, HorizontalAlign.Center);
        for (int i = 0; i < Gadgets.Length; i++)
        {
            var (icon, name, price) = Gadgets[i];
            // Tiles are 280 wide with gaps of 40, so they start at 130, 450 and 770.
            float x = 130f + i * 320f;
            stage.Draw(Tile, new Vector2(x, 150f), 1f, Color.White);
            // The phase offset of 1.3 radians per tile keeps the icons from bobbing in step; each
            // moves at most 8 units either way.
            float bob = 8f * MathF.Sin(seconds * 2.5f + i * 1.3f);
            stage.Draw(icon, new Vector2(x + 65f, 250f + bob), 150f, Color.White);
            stage.Text(name, new Vector2(x + 140f, 246f), 26f, Palette.UiText, HorizontalAlign.Center);
            stage.Draw(Coin, new Vector2(x + 88f, 164f), 40f, Color.White);
            stage.Text(price, new Vector2(x + 134f, 200f), 34f, Palette.UiAccent);
        }
        stage.Text("Open the store from the main menu", new Vector2(580f, 110f), 28f, Palette.UiText, HorizontalAlign.Center);
    }

    /// <summary>A tower seen in cross-section with its car riding down, and the levels that follow the third.</summary>
    public static void Deeper(Painter painter, ScreenRect area, float seconds)
    {
        var stage = Backdrop(painter, area);
        var centre = new Vector2(300f, 50f);
        for (int storey = 0; storey < 4; storey++)
            stage.Draw(Wall, centre + new Vector2(0f, storey * StoreyHeight * TowerUnit), TowerUnit, Color.White);
        // Painted after all the walls and before any door or slab, which is why the storeys take
        // two loops: walls drawn later would cover the shaft. The point is two storeys up, half
        // the shaft's height.
        stage.Draw(Shaft, centre + new Vector2(0f, StoreyHeight * 2f * TowerUnit), TowerUnit, Color.White);
        for (int storey = 0; storey < 4; storey++)
        {
            var floor = centre + new Vector2(0f, storey * StoreyHeight * TowerUnit);
            // Doors alternate sides: left on storeys 0 and 2, right on 1 and 3, 88.4 units from
            // the centre line.
            var doorAt = floor + new Vector2((storey % 2 == 0 ? -1.7f : 1.7f) * TowerUnit, 0f);
            bool marked = storey == 1;
            stage.Draw(marked ? MarkedDoor : Door, doorAt, TowerUnit, Color.White);
            // The leaf is raised by 0.85, half its height of 1.7, while the frame is placed at
            // floor level.
            stage.Draw(marked ? MarkedLeaf : PlainLeaf, doorAt + new Vector2(0f, 0.85f * TowerUnit), TowerUnit, Color.White);
            stage.Draw(Slab, floor, TowerUnit, Color.White);
        }
        // The car rides from the top storey to the bottom one every four seconds.
        float ride = seconds % 4f / 4f;
        // Height of the car's floor. It starts at 424.4, the top storey's floor, passes 237.2
        // after two seconds and nears 50 at four, when the remainder wraps and the car jumps back
        // to the top.
        float carY = centre.Y + (1f - Easing.Evaluate(Ease.InOutQuad, ride)) * StoreyHeight * 3f * TowerUnit;
        float top = centre.Y + StoreyHeight * 4f * TowerUnit;
        stage.Draw(Roof, new Vector2(centre.X, top + 0.3f * TowerUnit), TowerUnit, Color.White);
        // The vertical scale is the cable's length in design units: from the tower's top down to
        // the hook above the car's 1.5-high body. It is recomputed from carY so the cable stays
        // attached as the car sinks.
        stage.Draw(Cable, new Vector2(centre.X, top), new Vector2(TowerUnit, top - carY - (1.5f + BuildingArt.CarHookHeight) * TowerUnit), Color.White);
        stage.Draw(Car, new Vector2(centre.X, carY), TowerUnit, Color.White);
        // Shifting left by 0.32, half the drawn size of 0.64, centres the head in the car.
        stage.Draw(Head, new Vector2(centre.X - 0.32f * TowerUnit, carY + 0.35f * TowerUnit), 0.64f * TowerUnit, Color.White);
        stage.Text("THE SHAFT", new Vector2(820f, 560f), 62f, Palette.UiAccent, HorizontalAlign.Center);
        stage.Text("GOES DEEPER", new Vector2(820f, 484f), 62f, Palette.UiAccent, HorizontalAlign.Center);
        stage.Text("Three towers built by hand,", new Vector2(820f, 380f), 30f, Palette.UiText, HorizontalAlign.Center);
        stage.Text("then a new one every level.", new Vector2(820f, 340f), 30f, Palette.UiText, HorizontalAlign.Center);
        stage.Text("How far down can you go?", new Vector2(820f, 280f), 30f, Palette.UiText, HorizontalAlign.Center);
        stage.Draw(Pill, new Vector2(710f, 150f), 1f, Color.White);
        stage.Text("PLAY ON", new Vector2(820f, 200f), 30f, Palette.UiPanel.WithAlpha(1f), HorizontalAlign.Center);
    }

    /// <summary>
    /// Call this before drawing anything else on a card, since its background would cover earlier
    /// drawing.
    /// </summary>
    private static AdStage Backdrop(Painter painter, ScreenRect area)
    {
        var stage = new AdStage(painter, area, Design);
        stage.Draw(Back, Vector2.Zero, 1f, Color.White);
        stage.Draw(City, new Vector2(580f, 0f), Unit, Color.White.WithAlpha(0.8f));
        return stage;
    }
}
