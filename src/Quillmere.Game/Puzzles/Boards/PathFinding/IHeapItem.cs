namespace Quillmere.Game.Puzzles.Boards.PathFinding;

/// <summary>An item that knows its place in a <see cref="MoxHeap{T}"/>. Of two items, the greater is taken first.</summary>
public interface IHeapItem<in T> : IComparable<T>
{
    int HeapIndex { get; set; }
}
