using System.Globalization;

namespace Quillmere.Engine.Animation;

/// <summary>The test of an animator's parameters that leads into one state. It is due from when it comes true until it is taken.</summary>
internal sealed class AnimatorCondition
{
    private readonly (string Parameter, string Comparison, float Value)[] terms;
    private readonly Func<string, float> read;
    private readonly bool holdsAtFirst;
    private bool isSpent;

    public AnimatorCondition(string text, Animator animator)
    {
        terms = [.. text.Split(" and ").Select(ParseTerm)];
        read = animator.GetFloat;
        holdsAtFirst = Holds(animator.Parameters.GetValueOrDefault);
        Reset();
    }

    /// <summary>Tests again; a condition that has turned false can be taken anew.</summary>
    public bool IsDue()
    {
        var holds = Holds(read);
        isSpent &= holds;
        return holds && !isSpent;
    }

    public void Take() => isSpent = true;

    /// <summary>What holds from the start has not come true, so "not open" does not close a door that was never opened.</summary>
    public void Reset() => isSpent = holdsAtFirst;

    private bool Holds(Func<string, float> valueOf)
    {
        foreach (var (parameter, comparison, value) in terms)
        {
            var actual = valueOf(parameter);
            var holds = comparison switch
            {
                "==" => actual == value,
                "!=" => actual != value,
                "<" => actual < value,
                _ => actual > value,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private static (string, string, float) ParseTerm(string term) => term.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        [var flag] when flag.All(letter => char.IsLetterOrDigit(letter) || letter == '_') => (flag, "!=", 0),
        ["not", var flag] => (flag, "==", 0),
        [var name, ("==" or "!=" or "<" or ">") and var comparison, var number]
            when float.TryParse(number, CultureInfo.InvariantCulture, out var value) => (name, comparison, value),
        _ => throw new ContentException($"'{term}' is no condition; write 'flag', 'not flag', or 'name == 1' with ==, !=, < or >"),
    };
}
