/*
 * Assembles the scene of the world map: a root with the grid, the moving figures and a perspective
 * camera over the home cell. GridBuilder receives Cell and HomeSign as functions and can call them
 * to make the tiles and the sign. Most overlays of a tile start hidden or transparent and are
 * handed to it by reference, so that it can reveal them as the game goes on.
 */
namespace Formicary.Screens;

/// <summary>The world map with its camera, and what one cell is made of.</summary>
internal sealed class MapView
{
    public MapView()
    {
        var figures = new SpriteBatch { Sheet = Art.Ants.Sheet, SpriteWidth = 46, Order = Orders.Figures };

        // The cells get their models only when a game starts. This has them prepared while the menu shows.
        var models = new Sprite(null, TileModel.Size.X, TileModel.Size.Y)
        {
            Alternatives = [.. Art.Of(typeof(Art.Biomes)), .. Art.Map.LightBySnow],
        };
        Root = new SceneObject { Position = new Vector2(-850, -1350), Z = 1754, Holds = [figures, models] };
        // The batch is the same one that Root holds, so figures added through the builder are
        // drawn with the map.
        Root.Attach(new GridBuilder { baseCell = Cell, homeSign = HomeSign, Figures = figures });
        // Starts inactive, aimed at the home cell from HighZ.
        Camera = Root.Add(new PerspectiveCamera
        {
            World = Root,
            Position = HexGrid.Center(HexGrid.HomeRow, HexGrid.HomeCol),
            Z = RTS_NewSyntaxe.HighZ,
            FieldOfView = 50,
            ArtScale = 1.3f,
            Background = Palette.Fog,
            Active = false,
            With = [new RTS_NewSyntaxe(), new CamControl()],
        });
    }

    public SceneObject Root { get; }

    public PerspectiveCamera Camera { get; }

    /// <summary>
    /// The product wraps at 32 bits and the shift keeps its top 12, so the number is 0 to 4095 and
    /// the remainder is a valid index even for a negative cell index. With three fogs, cells 0, 1,
    /// 2 and 3 get variants 0, 2, 0 and 0.
    /// </summary>
    private static Tile Cell(int index)
    {
        // Any scramble will do that keeps the three fogs from forming a pattern.
        var fogVariant = (int)((uint)index * 2654435761u >> 20) % Art.Map.Fog.Length;
        var scoutMark = Mark(Art.Map.ScoutMark, 0, 0, 72);
        var fog = Hex(Art.Map.Fog[fogVariant], Orders.Mist);
        // Fog and scout mark share a parent, so hiding the shade takes both away.
        var shade = new SceneObject { Holds = [fog, scoutMark] };
        var light = Hex(Art.Map.LightBySnow[0], Orders.Light).Hidden();
        light.MinQuality = Stage.BestQuality;
        var veil = Hex(Art.Map.Veil, Orders.Mist).Hidden();
        var border = Hex(Art.Map.Border, Orders.Border);
        // Alpha 0 keeps the border invisible until its colour changes. The tile's borderColor
        // below is copied from it and starts transparent too.
        border.Color = MapLogic.antColor with { A = 0 };
        var (antIcon, fightSign, label) = (Mark(null, -30, 64, 38), Mark(Art.Map.FightSign, 28, 64, 56), Label());
        // The badge is a child of the icon, so it shows and hides with it, and order -1 puts it
        // behind.
        antIcon.Add(new Sprite(Art.Map.Badge, 50) { Order = -1, Color = Palette.Amber });
        return new Tile
        {
            shade = shade,
            scoutMark = scoutMark,
            flathex = light,
            veil = veil,
            border = border,
            borderColor = border.Color,
            antsprite = antIcon,
            fightSign = fightSign,
            labelAnchor = label,
            CullRadius = 150,
            Holds = [shade, light, veil, border, label, antIcon, fightSign],
        };
    }

    /// <summary>
    /// The count is inactive in its own right, so activating the label alone doesn't reveal it.
    /// </summary>
    private static TileTextManager Label()
    {
        var backing = Palette.Ink with { A = 0.82f };
        var text = new Label("", 20) { Bold = true, Highlight = backing, MaxWidth = 170, Position = new Vector2(0, -4) };
        var count = new Label("0", 22) { Bold = true, Highlight = backing, Position = new Vector2(28, -49), Active = false };
        var icons = new SceneObject { Order = 2 };
        return new TileTextManager
        {
            Text = text,
            tmpRes = count,
            Icons = icons,
            Upright = true,
            Order = Orders.Labels,
            Active = false,
            Holds = [text, count, icons],
        };
    }

    private static Sprite HomeSign() => new(Art.Map.HomeSign, 84) { Upright = true, Order = Orders.Marks, With = [new RoatingAntSign()] };

    private static Sprite Hex(Picture picture, int order) => new(picture, TileModel.Size.X, TileModel.Size.Y) { Order = order };

    /// <summary>
    /// Marks start inactive and may have no picture yet, as with the ant icon.
    /// </summary>
    private static Sprite Mark(Picture? picture, float x, float y, float size) =>
        new(picture, size) { Position = new Vector2(x, y), Upright = true, Order = Orders.Marks, Active = false };

    /// <summary>The models come first, at 0.</summary>
    private static class Orders
    {
        /// <summary>
        /// Higher orders cover lower ones: mist lies over the light, and labels and marks stay
        /// readable above the figures.
        /// </summary>
        public const int Light = 1;
        public const int Mist = 2;
        public const int Border = 3;
        public const int Figures = 4;
        public const int Labels = 5;
        public const int Marks = 9;
    }
}
