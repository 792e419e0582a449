/*
 * Reads the board as kind numbers, leaves the free cells empty for LatinSquareFiller to complete
 * around the fixed ones, and then walks the cells in order, dragging a matching piece to each one
 * that differs.
 */
using Quillmere.Game.Puzzles.Boards.LatinSquare;

namespace Quillmere.Tools.Solvers;

/// <summary>Completes the square around its fixed pieces, and drags each piece to its place.</summary>
public sealed class LatinSquareSolver : ISolver
{
    public void Solve(GameRun run)
    {
        var puzzle = run.Find<MoxSudoku>();
        var cells = puzzle.slotsContainer.Children;
        var kinds = puzzle.numbersContainer.Children.Select(model => model.Name + Copies.NameSuffix).ToList();
        // A child that is no piece gives -1, so the maximum picks out the piece.
        int KindOn(SceneObject cell) => cell.Children.Max(child => kinds.IndexOf(child.Name));
        bool IsFree(SceneObject cell) => cell.Require<Collider>().Enabled;

        var square = cells.Select(cell => IsFree(cell) ? LatinSquareFiller.Empty : KindOn(cell)).ToArray();
        LatinSquareFiller.Fill(square, new GridShape(kinds.Count, kinds.Count));
        foreach (var (index, cell) in cells.Index())
        {
            run.Player.AwaitRest();
            if (KindOn(cell) != square[index] && MinigameController.instance.IsMiniGameActive())
            {
                // Taking the piece from a later cell leaves the cells already settled undisturbed.
                var source = cells.Skip(index + 1).First(other => IsFree(other) && KindOn(other) == square[index]);
                run.Player.Drag(run.Player.Aim(source), Targets.Centre(cell));
            }
        }
    }
}
