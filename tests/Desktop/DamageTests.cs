using Formicary.Desktop.Drawing;
using Formicary.Game;
using Formicary.Tests.Platform;
using SkiaSharp;

namespace Formicary.Tests.Desktop;

/// <summary>A frame kept from before and painted again only where something changed must look like one painted whole.</summary>
public class DamageTests
{
    private const int Width = 1280;
    private const int Height = 720;

    public enum Painted
    {
        Nothing,
        Some,
        All,
    }

    public static TheoryData<string, Action<Scenery>, Painted> Changes => new()
    {
        { "nothing", _ => { }, Painted.Nothing },
        { "a stone rolls", scenery => scenery.Stone.Position += new Vector2(40, 10), Painted.Some },
        { "a stone goes", scenery => scenery.Stone.Hide(), Painted.Some },
        { "a stone changes picture", scenery => scenery.Stone.Picture = Art.Ants.Sheet[1], Painted.Some },
        { "an ant walks", scenery => scenery.Ants[3].Position += new Vector2(3, 1), Painted.Some },
        { "an ant turns", scenery => scenery.Ants[3].Rotation += 30, Painted.Some },
        { "two ants far apart walk", scenery => (scenery.Ants[0].Position, scenery.Ants[7].Rotation) = (new(-390, 5), 60), Painted.Some },
        { "an ant dies", scenery => scenery.Ants[0].Destroy(), Painted.Some },
        { "an ant hatches", scenery => scenery.Hatch(new Vector2(-300, -200)), Painted.Some },
        { "a stone turns", scenery => scenery.Stone.Rotation = 30, Painted.Some },
        { "a stone grows", scenery => scenery.Stone.Scale = new Vector2(1.5f, 1.2f), Painted.Some },
        { "a stone fades", scenery => scenery.Stone.Alpha = 0.4f, Painted.Some },
        { "a sign's new text", scenery => scenery.Sign.Text = "收割完毕", Painted.Some },
        { "an icon turns", scenery => scenery.Icon.Rotation = -40, Painted.Some },
        { "an icon grows", scenery => scenery.Icon.Scale = new Vector2(1.4f), Painted.Some },
        { "an icon fades", scenery => scenery.Icon.Alpha = 0.3f, Painted.Some },
        { "a turned icon's wide picture", scenery => scenery.Icon.Picture = Art.Nest.Mound[0], Painted.Some },
        { "a pile of icons fades", scenery => scenery.Pile.Alpha = 0.5f, Painted.Some },
        { "a gear turns on a bar", scenery => scenery.Bars[0].Children[0].Rotation = 20, Painted.Some },
        { "a gear turns on a bar of glass", scenery => scenery.Bars[1].Children[0].Rotation = 20, Painted.Some },
        { "a gear turns on a faded bar", scenery => scenery.Bars[2].Children[0].Rotation = 20, Painted.Some },
        { "a caption's new text", scenery => scenery.Caption.Text = "第二年", Painted.All },
        { "the camera moves", scenery => scenery.Camera.Position += new Vector2(5, 0), Painted.All },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_frame_painted_where_it_changed_looks_as_one_painted_whole(string change, Action<Scenery> make, Painted painted)
    {
        using var frame = new KeptFrame();
        var (scenery, game, kept, damage) = (frame.Scenery, frame.Game, frame.Kept, frame.Damage);
        frame.Draw();
        damage.Clear();
        using var before = kept.Snapshot();

        make(scenery);
        frame.Draw();

        var share = damage.Rects.Sum(rect => (double)rect.Width * rect.Height) / (Width * Height);
        var seen = damage.IsEmpty ? Painted.Nothing : damage.IsWhole ? Painted.All : Painted.Some;
        Assert.True(seen == painted, $"{change}: {seen}, {share:P0} of the window");
        Assert.True(painted != Painted.Some || share < 0.2, $"{change}: {share:P0} of the window");
        using var whole = new Renderer(1);
        using var fresh = whole.Snapshot(game.Stage);
        using var keptPicture = kept.Snapshot();
        Assert.True(Differing(keptPicture, fresh) == 0, $"{change}: the kept frame differs from a whole one");
        Assert.True(painted == Painted.Nothing || Differing(keptPicture, before) > 0, $"{change}: the frame shows no change");
    }

    /// <summary>
    /// A gear that turns while the player thinks must cost no more than its own corner of the window: nothing is laid out,
    /// and each frame paints only where the gear was and is.
    /// </summary>
    [Fact]
    public void A_turning_icon_paints_only_its_own_reach_in_every_frame()
    {
        using var painting = new KeptFrame();
        var (scenery, game, damage) = (painting.Scenery, painting.Game, painting.Damage);
        painting.Draw();
        damage.Clear();
        var bounds = scenery.Icon.Bounds;

        // Its turned corners, the pixel of smoothing and the squares that the window is marked in.
        var reach = bounds.Size.Length() / 2 + 2 * 16;
        var centre = new SKPoint(bounds.Center.X, Height - bounds.Center.Y);
        var own = new SKRect(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach);
        using var whole = new Renderer(1);
        for (var frame = 1; frame <= 8; frame++)
        {
            scenery.Icon.Rotation -= 6 + frame;
            painting.Draw();
            Assert.False(painting.Renderer.Changes.AllWidgets, $"frame {frame}: the widgets are laid out again");
            Assert.False(damage.IsEmpty, $"frame {frame}: nothing is painted");
            Assert.All(damage.Rects, rect => Assert.True(own.Contains(rect), $"frame {frame}: {rect} lies beyond {own}"));
            using var fresh = whole.Snapshot(game.Stage);
            using var keptPicture = painting.Kept.Snapshot();
            Assert.True(Differing(keptPicture, fresh) == 0, $"frame {frame}: the kept frame differs from a whole one");
            damage.Clear();
        }

        Assert.Equal(bounds, scenery.Icon.Bounds);
    }

    /// <summary>On a card, a frame that changed all over goes straight onto the window, and the kept frame falls behind.</summary>
    [Fact]
    public void A_kept_frame_that_fell_behind_the_window_is_painted_whole_when_next_it_is_shown()
    {
        using var frame = new KeptFrame();
        var (scenery, game, renderer, kept, damage) = (frame.Scenery, frame.Game, frame.Renderer, frame.Kept, frame.Damage);
        game.Frame();
        using var window = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        renderer.Draw(game.Stage, damage, () => kept.Canvas, window.Canvas);
        Assert.True(damage.IsPaintedStraight);
        damage.Clear();

        game.Frame();
        renderer.Draw(game.Stage, damage, () => kept.Canvas, window.Canvas);
        Assert.True(damage.IsEmpty, "the window shows the frame already");
        damage.Clear();

        scenery.Ants[3].Position += new Vector2(3, 1);
        game.Frame();
        renderer.Draw(game.Stage, damage, () => kept.Canvas, window.Canvas);
        Assert.True(damage is { IsWhole: true, IsPaintedStraight: false, IsBehind: false });
        using var whole = new Renderer(1);
        using var fresh = whole.Snapshot(game.Stage);
        using var keptPicture = kept.Snapshot();
        Assert.Equal(0, Differing(keptPicture, fresh));
    }

    /// <summary>Each piece costs a pass over the frame's drawings, and a piece that holds two far apart paints much between.</summary>
    [Fact]
    public void Marks_close_by_are_painted_together_those_far_apart_alone_and_many_in_a_few_pieces_that_hold_them_all()
    {
        var damage = new Damage();
        damage.Resize(new SKSizeI(Width, Height));
        damage.Clear();
        damage.Mark(SKRect.Create(100, 100, 20, 20));
        damage.Mark(SKRect.Create(130, 104, 20, 20));
        damage.Mark(SKRect.Create(1000, 600, 20, 20));
        Assert.Equal(2, damage.Pieces.Count);
        Assert.True(damage.Pieces.Sum(piece => piece.Width * piece.Height) < 8 * 32 * 32, "the pieces paint much that is not marked");

        var random = new Random(7);
        damage.Clear();
        for (var i = 0; i < 300; i++)
        {
            damage.Mark(SKRect.Create(random.Next(Width), random.Next(Height), 8, 8));
        }

        Assert.False(damage.IsWhole);
        Assert.InRange(damage.Pieces.Count, 1, 16);
        Assert.All(damage.Rects, rect => Assert.Contains(damage.Pieces, piece => piece.Contains(rect)));
    }

    internal static int Differing(SKImage first, SKImage second)
    {
        using var a = SKBitmap.FromImage(first);
        using var b = SKBitmap.FromImage(second);
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                differing += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 3 ? 1 : 0;
            }
        }

        return differing;
    }

    /// <summary>The scenery on a stage, drawn by a renderer into a frame that it keeps from one drawing to the next.</summary>
    private sealed class KeptFrame : IDisposable
    {
        public KeptFrame()
        {
            Game = new TestStage([Scenery.World, Scenery.Caption, Scenery.Icon, Scenery.Pile, .. Scenery.Bars]);
            Damage.Resize(new SKSizeI(Width, Height));
        }

        public Scenery Scenery { get; } = new();

        public TestStage Game { get; }

        public Renderer Renderer { get; } = new(1);

        public SKSurface Kept { get; } = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));

        public Damage Damage { get; } = new();

        /// <summary>Works the next frame out and paints into the kept frame what changed.</summary>
        public void Draw()
        {
            Game.Frame();
            Renderer.Draw(Game.Stage, Damage, () => Kept.Canvas, straight: null);
        }

        public void Dispose()
        {
            Kept.Dispose();
            Renderer.Dispose();
            Game.Dispose();
        }
    }

    /// <summary>A still world with a stone, a sign and a batch of ants, seen from above, and a caption over it.</summary>
    public sealed class Scenery
    {
        public Scenery()
        {
            Ants = [.. Enumerable.Range(0, 8).Select(i => Ant(new Vector2(-400 + 100 * i, 50 * (i % 3))))];
            Batch = new SpriteBatch { Sheet = Art.Ants.Sheet, SpriteWidth = 40, Order = 1, Holds = Ants };
            World = new SceneObject { Holds = [Stone, Sign, Batch] };
            Camera = World.Add(new OrthographicCamera { World = World, Size = Stage.BaseSize.Y / 2, ArtScale = 1 });
        }

        public SceneObject World { get; }

        public OrthographicCamera Camera { get; }

        public Sprite Stone { get; } = new(Art.Ants.Sheet[0], 120, 80) { Position = new Vector2(200, -100) };

        public Label Sign { get; } =
            new("收割", 20) { Upright = true, Order = 2, Highlight = Color.Black, Position = new Vector2(-200, 150) };

        public Label Caption { get; } = new("第一年", 24) { Anchor = Anchors.TopLeft, Width = 200, Height = 40 };

        /// <summary>
        /// A square picture that fills its corners, turned so that they reach furthest. It stands where the squares that the window
        /// is marked in end short of its corners.
        /// </summary>
        public Sprite Icon { get; } = new(Art.Skins.Card, 200) { Position = new Vector2(-11, -157), Rotation = 45 };

        /// <summary>Icons that fade together with what holds them.</summary>
        public Widget Pile { get; } = new()
        {
            Anchor = Anchors.BottomLeft,
            Position = new Vector2(80, 80),
            Holds = [new Sprite(Art.Icons.Egg, 60), new Sprite(Art.Icons.Larva, 40) { Position = new Vector2(30, 20) }],
        };

        /// <summary>
        /// Bars with a gear on each, over the world as the nest's bar is: one opaque, over an ant, one of glass and one faded,
        /// through which the world shows.
        /// </summary>
        public Widget[] Bars { get; } =
        [
            Bar(new Vector2(0, 50), Color.Hex(0x2B1B12), 1),
            Bar(new Vector2(-400, 200), Color.Hex(0x2B1B12) with { A = 0.5f }, 1),
            Bar(new Vector2(400, 200), Color.Hex(0x2B1B12), 0.5f),
        ];

        public SpriteBatch Batch { get; }

        public Sprite[] Ants { get; }

        public void Hatch(Vector2 place) => Batch.Add(Ant(place));

        private static Widget Bar(Vector2 place, Color fill, float alpha) => new()
        {
            Fill = fill,
            Alpha = alpha,
            Width = 260,
            Height = 90,
            Position = place,
            Holds = [new Sprite(Art.Icons.Gear, 28) { Position = new Vector2(40, 10) }],
        };

        private static Sprite Ant(Vector2 place) => new(Art.Ants.Sheet[2], 40, 30) { Position = place, Rotation = place.X / 10 };
    }
}
