namespace Quillmere.Game.Economy.Prizes;

/// <summary>Puts the lines of a reward or pack on screen. Labels, holders and pictures come in the order coins, hints, skips.</summary>
internal static class RewardLines
{
    public static void Write(List<RewardableItem.OneReward> lines, Label?[] amounts) =>
        lines.ForEach(line => amounts[KindOf(line)]?.Text = line.amount.ToString());

    /// <summary>Writes the amounts, and shows only the holders that have one.</summary>
    public static void Show(List<RewardableItem.OneReward> lines, Label[] amounts, SceneObject[] holders)
    {
        Write(lines, amounts);
        for (var kind = 0; kind < holders.Length; kind++)
        {
            holders[kind].SetActive(lines.Exists(line => KindOf(line) == kind));
        }
    }

    public static int KindOf(RewardableItem.OneReward line) =>
        Enum.IsDefined(line.itemType) ? (int)line.itemType : throw new ArgumentOutOfRangeException(nameof(line));

    /// <summary>An index past the end hides them all.</summary>
    public static void ShowOnly(this IReadOnlyList<SceneObject> objects, int index)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            objects[i].SetActive(i == index);
        }
    }
}
