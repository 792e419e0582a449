using Quillmere.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Quillmere.Engine.Graphics;

/// <summary>A picture with a size and a pivot: the file <c>art/NAME.svg</c>, the piece <c>NAME#id</c> of a sheet, or a decoded PNG.</summary>
public sealed class Sprite : ILoadable<Sprite>
{
    /// <summary>How many screen units, or SVG units, make a world unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    /// <summary>The cells of <see cref="ClearCells"/> along each side.</summary>
    internal const int Cells = 8;

    private const int LongestDecodedSide = 4096;

    private readonly IPicture picture;
    private long clearCells = -1;

    private Sprite(string name, SvgFrame frame, IPicture picture)
    {
        Name = name;
        Frame = frame;
        this.picture = picture;
    }

    public string Name { get; }

    /// <summary>The size in screen units, without the margin.</summary>
    public Vector2 ScreenSize => new(Frame.Box.Width - 2 * Frame.Margin, Frame.Box.Height - 2 * Frame.Margin);

    /// <summary>The size in world units, without the margin.</summary>
    public Vector2 Size => ScreenSize / UnitsPerWorldUnit;

    /// <summary>Fractions of the size from the bottom left corner.</summary>
    public Vector2 Pivot => new(Frame.Pivot.X, Frame.Pivot.Y);

    /// <summary>The sprite's rectangle around its pivot, in world units.</summary>
    public Rect Bounds => BoundsAt(Size);

    public bool HasBorder => Frame.Border != default;

    internal SvgFrame Frame { get; }

    /// <summary>
    /// A bit for each cell of a <see cref="Cells"/> x <see cref="Cells"/> grid over the picture, row by row from the top, that is set
    /// while no raster has painted a pixel in or next to it. A drawing may leave those cells out.
    /// </summary>
    internal ulong ClearCells => (ulong)Volatile.Read(ref clearCells);

    /// <summary>
    /// The part of the picture in which its rasters have painted, as fractions of its box from the top left, with half a cell to
    /// spare all round for the further reach of a raster drawn smaller than it is; the whole box before any raster is made.
    /// </summary>
    internal (float Left, float Top, float Right, float Bottom) PaintedPart
    {
        get
        {
            var clear = ClearCells;
            if (clear == ulong.MaxValue || clear == 0)
            {
                return (0, 0, 1, 1);
            }

            var (left, top, right, bottom) = (Cells, Cells, 0, 0);
            for (var cell = 0; cell < Cells * Cells; cell++)
            {
                if ((clear >> cell & 1) == 0)
                {
                    var (column, line) = (cell % Cells, cell / Cells);
                    (left, right) = (Math.Min(left, column), Math.Max(right, column + 1));
                    (top, bottom) = (Math.Min(top, line), Math.Max(bottom, line + 1));
                }
            }

            return (Spared(left, -1), Spared(top, -1), Spared(right, 1), Spared(bottom, 1));

            static float Spared(int edge, int outwards) => Math.Clamp((edge + (0.5f * outwards)) / Cells, 0, 1);
        }
    }

    public static Sprite Load(ContentLibrary content, string name)
    {
        var (file, piece) = name.Split('#', 2) is [var sheet, var id] ? (sheet, id) : (name, null);
        var path = $"art/{file}.svg";
        if (!content.Contains(path))
        {
            throw ContentException.Unknown("sprite", file, content.Names("art", ".svg"));
        }

        var frame = piece is null ? SvgFrame.ReadRoot(content, path) : FindPiece(content.Load<SvgSheet>(path), file, piece);
        var sprite = new Sprite(name, frame, new SvgPicture(content, path, piece, frame.Box));
        Stage.Current.Get<Scenery>().NewSprites.Enqueue(sprite);
        return sprite;
    }

    /// <summary>Decodes a PNG or JPEG file, a pixel to a screen unit. Null if the bytes hold no picture, or an absurdly large one.</summary>
    public static Sprite? FromPng(byte[] bytes, string name = "picture")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LongestDecodedSide)
        {
            return null;
        }

        using var bitmap = SKBitmap.Decode(codec);
        return bitmap is null ? null : new Sprite(name, SvgFrame.Plain(bitmap.Width, bitmap.Height), new BitmapPicture(SKImage.FromBitmap(bitmap)));
    }

    /// <summary>The picture as a PNG file, a screen unit to a pixel.</summary>
    public byte[] ToPng()
    {
        using var image = Rasterise(SKRectI.Ceiling(SKRect.Create(Frame.Box.Size)).Size);
        using var png = image.Encode();
        return png.ToArray();
    }

    /// <summary>The rectangle around the pivot when the sprite is given another size.</summary>
    public Rect BoundsAt(Vector2 size) => Rect.FromCorners(-Pivot * size, (Vector2.One - Pivot) * size);

    public override string ToString() => Name;

    internal SKImage Rasterise(SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
        picture.Draw(surface.Canvas, size);
        using (var pixels = surface.PeekPixels())
        {
            Interlocked.And(ref clearCells, ClearCellsOf(pixels));
        }

        return surface.Snapshot();
    }

    // Smoothing reaches into a pixel's neighbours, and a cell's edge falls between pixels.
    private static long ClearCellsOf(SKPixmap pixels)
    {
        const int Reach = 2;
        var (width, height, clear) = (pixels.Width, pixels.Height, -1L);
        var all = pixels.GetPixelSpan<uint>();
        for (var y = 0; y < height && clear != 0; y++)
        {
            var row = all.Slice(y * pixels.RowBytes / sizeof(uint), width);
            for (var cell = 0; cell < Cells * Cells; cell++)
            {
                var (column, line) = (cell % Cells, cell / Cells);
                if ((clear >> cell & 1) != 0 && y >= (line * height / Cells) - Reach && y < ((line + 1) * height / Cells) + Reach)
                {
                    var from = Math.Max(0, (column * width / Cells) - Reach);
                    var to = Math.Min(width, ((column + 1) * width / Cells) + Reach);
                    if (row[from..to].ContainsAnyExcept(0u))
                    {
                        clear &= ~(1L << cell);
                    }
                }
            }
        }

        return clear;
    }

    private static SvgFrame FindPiece(SvgSheet sheet, string file, string piece) => sheet.Pieces.TryGetValue(piece, out var frame)
        ? frame
        : throw ContentException.Unknown("sprite", $"{file}#{piece}", sheet.Pieces.Keys.Select(id => $"{file}#{id}"));
}
