using SkiaSharp;

namespace Formicary.Desktop.Drawing;

/// <summary>
/// What of a frame that is kept from one drawing to the next must be painted again. A few ants walking in a still nest
/// change a small share of the window, and a software card would otherwise fill every pixel of it for them.
/// </summary>
public sealed class Damage
{
    /// <summary>The window is marked in squares of this many pixels, so that many small marks cost little.</summary>
    private const int Block = 16;

    /// <summary>Past this share of the window, painting it whole costs less than the clipping.</summary>
    private const float MostOfTheWindow = 0.6f;

    /// <summary>At most so many rectangles are painted apart.</summary>
    private const int MostPieces = 16;

    private const int ManyPieces = 64;

    /// <summary>How many of the rectangles that follow one are looked at for the best to join it with, when there are many.</summary>
    private const int Nearby = 8;

    /// <summary>
    /// What a pass over the frame's drawings costs a software card, as the pixels it would fill meanwhile: two pieces are
    /// joined when the join paints fewer spare pixels than this.
    /// </summary>
    private const long PassCost = 8192;

    private readonly List<SKRectI> rects = [];
    private readonly List<SKRectI> pieces = [];
    private bool[] blocks = [];
    private int columns;
    private int rows;
    private int marked;
    private bool isGatherDue;

    /// <summary>The size of the frame that is kept.</summary>
    public SKSizeI Size { get; private set; }

    /// <summary>True when the whole frame must be painted, as when nothing of it can be trusted.</summary>
    public bool IsWhole { get; private set; } = true;

    public bool IsEmpty => !IsWhole && marked == 0;

    /// <summary>
    /// True when the kept frame lags behind what the window shows, as when a frame was painted straight onto the window, or
    /// holds nothing yet.
    /// </summary>
    public bool IsBehind { get; internal set; } = true;

    /// <summary>True when this frame was painted straight onto the window, so that the kept one is not to be shown.</summary>
    public bool IsPaintedStraight { get; internal set; }

    /// <summary>The painter whose last frame the window shows; another must paint the next one whole.</summary>
    internal object? PaintedBy { get; set; }

    /// <summary>What is marked, as rectangles that do not overlap.</summary>
    public IReadOnlyList<SKRectI> Rects
    {
        get
        {
            Gather();
            return rects;
        }
    }

    /// <summary>Keeps a frame of a new size, which must be painted whole.</summary>
    public void Resize(SKSizeI size)
    {
        Size = size;
        columns = (size.Width + Block - 1) / Block;
        rows = (size.Height + Block - 1) / Block;
        blocks = new bool[columns * rows];
        IsBehind = true;
        MarkAll();
    }

    public void MarkAll()
    {
        IsWhole = true;
        isGatherDue = true;
    }

    /// <summary>Marks the pixels that a rectangle touches, with a pixel to spare for smoothed edges.</summary>
    public void Mark(SKRect rect)
    {
        // A rectangle that cannot be measured could be anywhere.
        if (!(rect.Width >= 0 && rect.Height >= 0))
        {
            MarkAll();
        }

        if (IsWhole || rect.Right < -1 || rect.Bottom < -1 || rect.Left > Size.Width + 1 || rect.Top > Size.Height + 1)
        {
            return;
        }

        var (left, right) = (Square(rect.Left - 1, columns), Square(rect.Right + 1, columns));
        var (top, bottom) = (Square(rect.Top - 1, rows), Square(rect.Bottom + 1, rows));
        for (var row = top; row <= bottom; row++)
        {
            for (var column = left; column <= right; column++)
            {
                ref var block = ref blocks[row * columns + column];
                marked += block ? 0 : 1;
                block = true;
            }
        }

        isGatherDue = true;
        IsWhole = marked > MostOfTheWindow * blocks.Length;
    }

    /// <summary>Called once what was marked has been painted and shown.</summary>
    public void Clear()
    {
        Array.Clear(blocks);
        (marked, IsWhole, IsPaintedStraight, isGatherDue) = (0, false, false, true);
    }

    /// <summary>What is marked, in a few rectangles that may cover a little more, each to be painted by itself.</summary>
    public IReadOnlyList<SKRectI> Pieces
    {
        get
        {
            Gather();
            return pieces;
        }
    }

    /// <summary>Joins the marked squares of each row into runs, and runs of the same width into rectangles.</summary>
    private void Gather()
    {
        if (!isGatherDue)
        {
            return;
        }

        isGatherDue = false;
        rects.Clear();
        if (IsWhole)
        {
            rects.Add(SKRectI.Create(Size));
            Join();
            return;
        }

        for (var row = 0; row < rows; row++)
        {
            var rowStart = rects.Count;
            for (var column = 0; column < columns; column++)
            {
                if (!blocks[row * columns + column])
                {
                    continue;
                }

                var start = column;
                while (column + 1 < columns && blocks[row * columns + column + 1])
                {
                    column++;
                }

                var run = SKRectI.Intersect(
                    new SKRectI(start * Block, row * Block, (column + 1) * Block, (row + 1) * Block), SKRectI.Create(Size));
                var above = FindRun(rowStart, run);
                if (above >= 0)
                {
                    // The run continues one from the row above, which grows down instead.
                    rects[above] = rects[above] with { Bottom = run.Bottom };
                }
                else
                {
                    rects.Add(run);
                }
            }
        }

        Join();
    }

    /// <summary>
    /// Joins rectangles, each time the two whose join covers the least that neither did, while that is less than a pass costs
    /// or there are too many. Each rectangle costs a pass over the frame's drawings, and a card clips to a rectangle far more
    /// cheaply than to a region.
    /// </summary>
    private void Join()
    {
        pieces.Clear();
        pieces.AddRange(rects);

        // Choosing the best pair costs the cube of the count, so many are first joined each with the best of the few that
        // follow it, which lie close by in rows.
        while (pieces.Count > ManyPieces)
        {
            for (var i = 0; i + 1 < pieces.Count; i++)
            {
                var (best, partner) = (long.MaxValue, i + 1);
                for (var j = i + 1; j < Math.Min(pieces.Count, i + 1 + Nearby); j++)
                {
                    var waste = Waste(pieces[i], pieces[j]);
                    (best, partner) = waste < best ? (waste, j) : (best, partner);
                }

                pieces[i] = SKRectI.Union(pieces[i], pieces[partner]);
                pieces.RemoveAt(partner);
            }
        }

        while (pieces.Count > 1)
        {
            var (best, first, second) = (long.MaxValue, 0, 1);
            for (var i = 0; i < pieces.Count; i++)
            {
                for (var j = i + 1; j < pieces.Count; j++)
                {
                    var waste = Waste(pieces[i], pieces[j]);
                    if (waste < best)
                    {
                        (best, first, second) = (waste, i, j);
                    }
                }
            }

            if (pieces.Count <= MostPieces && best > PassCost)
            {
                return;
            }

            pieces[first] = SKRectI.Union(pieces[first], pieces[second]);
            pieces.RemoveAt(second);
        }
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    /// <summary>What the join of two rectangles covers that neither did, less what they share, which would be painted twice.</summary>
    private static long Waste(SKRectI one, SKRectI other) => Area(SKRectI.Union(one, other)) - Area(one) - Area(other);

    /// <summary>The square's row or column that holds a coordinate, within the frame.</summary>
    private static int Square(float coordinate, int count) => (int)Math.Clamp(MathF.Floor(coordinate / Block), 0, count - 1);

    /// <summary>Among the rectangles of the rows above, the one that reaches this run's row with the same sides, or -1.</summary>
    private int FindRun(int before, SKRectI run)
    {
        for (var i = 0; i < before; i++)
        {
            if (rects[i].Left == run.Left && rects[i].Right == run.Right && rects[i].Bottom == run.Top)
            {
                return i;
            }
        }

        return -1;
    }
}
