/*
 * Keeps the greatest item at the root of an array-based tree and places items through Put alone,
 * so HeapIndex matches the array and Contains and UpdateItem can go straight to an item's place.
 */
namespace Quillmere.Game.Puzzles.Boards.PathFinding;

/// <summary>A binary heap of a fixed capacity that tests membership, and raises an item, without searching.</summary>
public sealed class MoxHeap<T>(int maxHeapSize) where T : class, IHeapItem<T>
{
    private readonly T[] items = new T[maxHeapSize];

    public int Count { get; private set; }

    public void Add(T item)
    {
        Put(item, Count++);
        UpdateItem(item);
    }

    public T RemoveFirst()
    {
        var first = items[0];
        // The last item fills the root, then sinks; the heap must not be empty, or index -1 is
        // read.
        Put(items[--Count], 0);
        SiftDown(items[0]);
        return first;
    }

    /// <summary>Moves an item up after its priority has risen.</summary>
    public void UpdateItem(T item)
    {
        // At the root, (0 - 1) / 2 truncates to 0, so the item is compared with itself and the
        // loop ends.
        while (items[(item.HeapIndex - 1) / 2] is var parent && item.CompareTo(parent) > 0)
        {
            Swap(item, parent);
        }
    }

    /// <summary>
    /// A removed item keeps its old HeapIndex, so the place must also hold that very item.
    /// </summary>
    public bool Contains(T item) => item.HeapIndex < Count && items[item.HeapIndex] == item;

    private void SiftDown(T item)
    {
        while (item.HeapIndex * 2 + 1 is var left && left < Count)
        {
            var child = left + 1 < Count && items[left].CompareTo(items[left + 1]) < 0 ? items[left + 1] : items[left];
            if (child.CompareTo(item) <= 0)
            {
                return;
            }

            Swap(item, child);
        }
    }

    private void Swap(T a, T b)
    {
        var place = a.HeapIndex;
        Put(a, b.HeapIndex);
        Put(b, place);
    }

    private void Put(T item, int index) => (items[index], item.HeapIndex) = (item, index);
}
