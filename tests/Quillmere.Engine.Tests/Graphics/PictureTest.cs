using SkiaSharp;

namespace Quillmere.Engine.Tests.Graphics;

/// <summary>A stage with a camera and a few plain sprites, whose picture a test reads at points of the world.</summary>
public abstract class PictureTest : StageTest
{
    protected PictureTest()
    {
        AddSvg("white", """viewBox="0 0 200 200" """, """<rect width="200" height="200" fill="#fff"/>""");
        AddSvg("halves", """viewBox="0 0 200 200" """, """<rect width="200" height="200" fill="#00f"/><rect width="100" height="200" fill="#f00"/>""");
        new SceneObject("camera").Add<Camera>();
    }

    protected void AddSvg(string name, string attributes, string body) =>
        Files.Add($"art/{name}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{body}</svg>""");

    protected List<SceneObject> Show(string yaml)
    {
        var name = $"scene{Stage.Roots.Count}";
        Files.Add(name + ".yaml", yaml);
        return Resources.Load<Template>(name).InstantiateAll();
    }

    protected (int Width, int Height) PictureSize { get; set; } = (640, 360);

    /// <summary>The colours at points of the world, as "f00 00f": a hexadecimal digit a channel.</summary>
    protected string ColorsAt(params (float X, float Y)[] points)
    {
        using var picture = Screenshot.Take(Stage, PictureSize.Width, PictureSize.Height);
        return string.Join(' ', points.Select(point =>
        {
            var place = Camera.Main.WorldToViewport(new Vector2(point.X, point.Y));
            return Describe(picture.GetPixel((int)(place.X * picture.Width), (int)((1 - place.Y) * picture.Height)));
        }));

        static string Describe(SKColor color) => $"{(color.Red + 9) / 17:x}{(color.Green + 9) / 17:x}{(color.Blue + 9) / 17:x}";
    }
}
