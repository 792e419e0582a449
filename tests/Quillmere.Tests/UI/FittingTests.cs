/*
 * Builds a canvas with one pad and checks that BoxColliderSizeRectangle gives the box collider the
 * size of the rectangle and shifts it to make up for the pivot.
 */
namespace Quillmere.Tests.UI;

/// <summary>Colliders that take the shape of their rectangle.</summary>
public sealed class FittingTests
{
    /// <summary>
    /// The offset is (0.5 - pivot) times the size, so pivot (0, 1) on 200 by 100 gives (100, -50).
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100, -50)]
    [InlineData(0.5, 0.5, 0, 0)]
    [InlineData(1, 0, -100, 50)]
    public void ABoxColliderCoversItsRectangleWhateverThePivot(float pivotX, float pivotY, float offsetX, float offsetY)
    {
        using var run = GameRun.WithScene($$$"""
            - Canvas: {}
              children: [{name: pad, RectTransform: {size: [200, 100], pivot: [{{{pivotX}}}, {{{pivotY}}}]}, BoxCollider: {}, BoxColliderSizeRectangle: {}}]
            """);
        var box = run.Find("pad").Require<BoxCollider>();

        Assert.Equal((new Vector2(200, 100), new Vector2(offsetX, offsetY)), (box.Size, box.Offset));
    }
}
