using Economy.Rewards;

namespace Quillmere.Game.Economy.Prizes;

/// <summary>Puts the lines of a reward or pack on screen. Labels, holders and pictures come in the order coins, hints, skips.</summary>
internal static class RewardLines
{
    public static void Write(List<RewardableItem.OneReward> lines, Label?[] amounts) =>
        lines.ForEach(line => amounts[KindOf(line)]?.Text = line.amount.ToString());

    /// <summary>Writes the amounts, and shows only the holders that have one.</summary>
    public static void Show(List<RewardableItem.OneReward> lines, Label[] amounts, SceneObject[] holders) =>
        Show(lines, Array.ConvertAll(amounts, amount => new[] { amount }), Array.ConvertAll(holders, holder => new[] { holder }));

    /// <summary>Writes each amount into every label of its kind, and shows only the holders of the kinds that have one. A later line of a kind overwrites an earlier one.</summary>
    public static void Show(List<RewardableItem.OneReward> lines, IReadOnlyList<Label>[] amounts, IReadOnlyList<SceneObject>[] holders)
    {
        var shown = new bool[holders.Length];
        foreach (var line in lines)
        {
            var kind = KindOf(line);
            shown[kind] = true;
            foreach (var amount in amounts[kind])
            {
                amount.Text = line.amount.ToString();
            }
        }

        for (var kind = 0; kind < holders.Length; kind++)
        {
            foreach (var holder in holders[kind])
            {
                holder.SetActive(shown[kind]);
            }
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
