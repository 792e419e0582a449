namespace Quillmere.Game.Puzzles.Boards.Ropes;

public sealed partial class MoxWheelsAndRopes
{
    /// <summary>Rows and columns, for <see cref="GenerateGrid"/>.</summary>
    public Vector2 gridSize;

    /// <summary>For authoring: replaces all that is under <see cref="gridParent"/> by a grid of wheels that hangs from its origin.</summary>
    public void GenerateGrid()
    {
        gridParent.Children.ToList().ForEach(static child => child.DestroyNow());
        var rowStart = new Vector2(MathF.Abs(padding.left), 0);
        for (var row = 0; row < (int)gridSize.X; row++)
        {
            var cursor = rowStart - new Vector2(0, MathF.Abs(padding.top) + (row > 0 ? MathF.Abs(padding.bottom) : 0));
            for (var column = 0; column < (int)gridSize.Y; column++)
            {
                cursor.X += column > 0 ? MathF.Abs(padding.right) : 0;
                var cell = new Vector2(row, column);
                if ((CheckSpecials(cell) ?? defaultTokenToSpawn) is not { } model)
                {
                    Log.Info("ObjectToSpawn is null!");
                    return;
                }

                var size = Spawn(model, cell, cursor);
                rowStart = column == 0 && size != Vector2.Zero ? cursor - new Vector2(0, size.Y) : rowStart;
                cursor.X += size.X;
            }
        }
    }

    private SceneObject? CheckSpecials(Vector2 cell) => specialsToSpawn.Find(colour => colour.spawnCells.Contains(cell))?.tokenToSpawn;

    /// <summary>Where a sprite's centre goes so that its top left corner lies on the point.</summary>
    private static Vector2 CalculateSpawnPosition(Vector2 point, Rect bounds) =>
        new(point.X + (bounds.Max.X - bounds.Center.X), point.Y - (bounds.Max.Y - bounds.Center.Y));

    /// <summary>The colour whose special wheel is made from that model, or -1.</summary>
    private int GetSpecialIndex(SceneObject model) => specialsToSpawn.FindIndex(colour => colour.tokenToSpawn == model);

    /// <summary>Makes one wheel and returns the room it takes.</summary>
    private Vector2 Spawn(SceneObject model, Vector2 cell, Vector2 topLeft)
    {
        if (!model.TryGet<SpriteRenderer>(out var sprite))
        {
            Log.Info($"{model.Name} has no sprite, so its cell stays empty.");
            return Vector2.Zero;
        }

        var size = sprite.LocalBounds.Size * model.LocalScale.XY();
        var copy = model.Copy(gridParent);
        copy.LocalPosition = CalculateSpawnPosition(topLeft, Rect.FromCenter(Vector2.Zero, size)).WithZ();
        if (!copy.Has<Collider>())
        {
            copy.Add<BoxCollider>(box => box.Size = sprite.LocalBounds.Size);
        }

        var wheel = copy.Get<MoxWheelsAndRopesWheel>() ?? copy.Add<MoxWheelsAndRopesWheel>();
        (wheel.gridPosition, wheel.wheelsMgController, wheel.isSpecial) = (cell, this, model != defaultTokenToSpawn);
        wheel.specialID = GetSpecialIndex(model);
        copy.SetActive(true);
        return size;
    }
}
