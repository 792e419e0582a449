/*
 * Evaluates the dollar expressions in a template word while it reads them, without building a tree
 * first. Substitute makes one instance per word; Splice copies plain text and hands each
 * expression to ReadVariable or ReadOperand, and inside brackets ReadOperation climbs through the
 * operator levels to ReadOperand, which returns to it for nested brackets and call arguments. They
 * share the position in at, which moves forward and never back. Because values are computed during
 * reading, both sides of an operator and both branches of an if are worked out, and an error in
 * either is thrown.
 */
using System.Globalization;
using System.Text;

namespace Quillmere.Engine.Content.Nodes;

/// <summary>Works out the <c>$name</c> and <c>$(formula)</c> in one word of a template.</summary>
internal sealed class Formula
{
    // From the loosest binding to the tightest; a longer sign stands before its own first character.
    private static readonly string[][] Operators = [["or "], ["and "], ["==", "!=", "<=", ">=", "<", ">"], ["+", "-"], ["*", "/", "%"]];
    /// <summary>
    /// Index of the comparison row in Operators. It must change when a row is added above that one,
    /// because ReadOperation accepts "not " at this level.
    /// </summary>
    private const int ComparisonLevel = 2;

    private readonly Word word;
    private readonly Scope scope;
    private int at;
    /// <summary>
    /// The line of the first parameter read that was written in another file than the word; later
    /// ones do not replace it.
    /// </summary>
    private SourceLine? passedIn;

    private Formula(Word word, Scope scope) => (this.word, this.scope) = (word, scope);

    private char Next => at < word.Text.Length ? word.Text[at] : '\0';

    /// <summary>
    /// The word worked out. A value computed from a parameter that another file passed in is told as written there, so that a mistake in it
    /// is found where its author wrote it.
    /// </summary>
    public static Node Substitute(Word word, Scope scope) => word.Text.Contains('$') ? new Formula(word, scope).Work() : word;

    /// <summary>
    /// Words are judged by their text. A computed zero counts as false because Number writes it as
    /// 0, while a quoted '~' is true. A map is true even without entries.
    /// </summary>
    public static bool IsTrue(Node node) => node switch
    {
        Word word => !word.IsNothing && word.Text is not ("false" or "0" or ""),
        NodeList list => list.Items.Count > 0,
        _ => true,
    };

    /// <summary>
    /// A list gets the brackets that BindingReader splits into a list again. A map has no spelling,
    /// so AsText throws.
    /// </summary>
    private static string Spell(Node node) => node is NodeList list ? $"[{string.Join(", ", list.Items.Select(Spell))}]" : node.AsText();

    /// <summary>
    /// Two numbers compare by value, so 1 equals 1.0; other nodes compare by spelling. A map equals
    /// nothing, not even itself, and is ruled out before Spell could throw on it.
    /// </summary>
    private static bool AreEqual(Node a, Node b) =>
        a is Word { Number: { } x } && b is Word { Number: { } y } ? x == y : a is not NodeMap && b is not NodeMap && Spell(a) == Spell(b);

    private Node Work()
    {
        var made = Splice();
        // Words made here bear the template's line and are moved to the parameter's. A parameter
        // handed on whole already has its own line and keeps it.
        return made is Word computed && passedIn is { } line && computed.Line == word.Line ? computed with { Line = line } : made;
    }

    private Node Splice()
    {
        var text = new StringBuilder();
        var hasGap = false;
        while (at < word.Text.Length)
        {
            var start = at;
            if (word.Text[at++] is var letter && (letter != '$' || !OpensFormula(at)))
            {
                // "$$(" and "$$name" write a dollar sign where one would start a formula; any other dollar sign stands as it is written.
                text.Append(letter);
                at += letter == '$' && Next == '$' && OpensFormula(at + 1) ? 1 : 0;
                continue;
            }

            var value = Next == '(' ? ReadOperand() : ReadVariable(ReadName());
            // An expression that fills the whole word returns its node untouched, so a list or map
            // stays one. Amid other text the value has to be spelled out.
            if (start == 0 && at == word.Text.Length)
            {
                return value;
            }

            hasGap |= value is Word { IsNothing: true };
            text.Append(Spell(value));
        }

        // A binding or name made from a parameter that was not given is itself not given.
        return hasGap ? new Word(word.Line, "~") : word with { Text = text.ToString() };
    }

    /// <summary>
    /// Reads operands one level tighter, then folds the signs of this level from the left: 8 - 3 -
    /// 2 becomes 5, then 3, and in 1 + 2 * 3 the right operand of + arrives as 6.
    /// </summary>
    private Node ReadOperation(int level)
    {
        if (level == Operators.Length)
        {
            return ReadOperand();
        }

        // Negates the whole comparison that follows: "not a == b" is not (a == b). The blank in
        // the token keeps a name such as "nothing" from being cut in two.
        if (level == ComparisonLevel && Take("not "))
        {
            return Flag(!IsTrue(ReadOperation(level)));
        }

        var left = ReadOperation(level + 1);
        // Take consumes the sign it matches, so this search also moves past it.
        while (Array.Find(Operators[level], Take) is { } sign)
        {
            left = Apply(sign, left, ReadOperation(level + 1));
        }

        return left;
    }

    private Node ReadOperand()
    {
        // The minus binds to the next operand alone: -2 + 5 is 3.
        if (Take("-"))
        {
            return Number(-Value(ReadOperand()));
        }

        if (Take("("))
        {
            var inner = ReadOperation(0);
            return Take(")") ? inner : throw Malformed();
        }

        if (Take("'"))
        {
            // Blanks inside the quotes are kept, and the text ends at the next quote, as there is
            // no escape for one.
            var text = ReadWhile(letter => letter != '\'');
            return Take("'") ? new Word(word.Line, text, IsQuoted: true) : throw Malformed();
        }

        // Next does not skip blanks itself; the failed Takes above have already done so.
        if (char.IsDigit(Next))
        {
            return new Word(word.Line, ReadWhile(letter => char.IsDigit(letter) || letter == '.'));
        }

        if (Take("~"))
        {
            return new Word(word.Line, "~");
        }

        // Inside a formula the dollar sign is optional. A function's bracket must follow its name
        // directly, since no blanks are skipped between them.
        Take("$");
        var name = ReadName();
        return Next == '(' ? ReadCall(name) : name is "true" or "false" ? new Word(word.Line, name) : ReadVariable(name);
    }

    // A dot reads a key or an item only after a map or a list, so "$door.Animator.Play" stays a binding.
    private Node ReadVariable(string name)
    {
        var value = scope.Find(name) ?? throw word.Unknown("parameter", name, scope.Names);
        passedIn ??= value.Line.File != word.Line.File ? value.Line : null;
        // A missing key or item gives "~", which is a word and so ends the loop.
        while (value is not Word && Next == '.')
        {
            at++;
            value = Item(value, new Word(word.Line, ReadName()));
        }

        return value;
    }

    /// <summary>
    /// Expects at to stand on the opening bracket. One argument is read before any comma is looked
    /// for, so a call with empty brackets is malformed.
    /// </summary>
    private Node ReadCall(string name)
    {
        var arguments = new List<Node>();
        for (at++; arguments.Count == 0 || Take(",");)
        {
            arguments.Add(ReadOperation(0));
        }

        // Name, number and kind of the arguments choose the function together. Angles are in
        // degrees: direction(0, 1) is 0.5 * 180 = 90. An empty list given to min or max falls
        // through to the later arm, where Value rejects it.
        return (Take(")") ? name : throw Malformed(), arguments) switch
        {
            ("sin", [var degrees]) => Number(double.SinPi(Value(degrees) / 180)),
            ("cos", [var degrees]) => Number(double.CosPi(Value(degrees) / 180)),
            ("direction", [var x, var y]) => Number(double.Atan2Pi(Value(y), Value(x)) * 180),
            ("distance", [var x, var y]) => Number(double.Hypot(Value(x), Value(y))),
            ("floor", [var number]) => Number(Math.Floor(Value(number))),
            ("abs", [var number]) => Number(Math.Abs(Value(number))),
            ("min", [NodeList { Items.Count: > 0 } list]) => Number(list.Items.Min(Value)),
            ("max", [NodeList { Items.Count: > 0 } list]) => Number(list.Items.Max(Value)),
            ("min", _) => Number(arguments.Min(Value)),
            ("max", _) => Number(arguments.Max(Value)),
            ("len", [var items]) => Number(Length(items)),
            ("lengths", [var items]) => new NodeList(word.Line, [.. items.AsList().Select(item => Number(Length(item)))]),
            ("at", [var items, Word index]) => Item(items, index),
            ("count", [var items, var value]) => Number(Count(items, value)),
            ("if", [var test, var yes, var no]) => IsTrue(test) ? yes : no,
            ("lightness", [Word colour]) => Number(Color.TryParse(colour.Text, out var parsed) ? parsed.Lightness : throw word.Error($"'{colour.Text}' is no colour")),
            _ => throw word.Error($"there is no function '{name}' of {arguments.Count} values"),
        };
    }

    /// <summary>
    /// Positions count from 0, and a key that is no number becomes -1, which matches no position.
    /// Whatever is not found becomes "~". A letter taken from a text is quoted, so that a "~" among
    /// the letters is not read as nothing.
    /// </summary>
    private Node Item(Node items, Word key) => (items, (int)(key.Number ?? -1)) switch
    {
        (NodeMap map, _) => map[key.Text],
        (NodeList list, var index) => list.Items.ElementAtOrDefault(index),
        (Word text, >= 0 and var index) when index < text.Text.Length => new Word(text.Line, text.Text[index].ToString(), IsQuoted: true),
        _ => null,
    } ?? new Word(word.Line, "~");

    /// <summary>
    /// "or" and "and" return one of their operands, not a flag: $(name or 'none') gives the name if
    /// it is true. The last arm is a remainder with the sign of the divisor: -1 % 4 is -1 - 4 * -1
    /// = 3.
    /// </summary>
    private Node Apply(string sign, Node left, Node right) => sign switch
    {
        "or " => IsTrue(left) ? left : right,
        "and " => IsTrue(left) ? right : left,
        "==" => Flag(AreEqual(left, right)),
        "!=" => Flag(!AreEqual(left, right)),
        "<=" => Flag(Value(left) <= Value(right)),
        ">=" => Flag(Value(left) >= Value(right)),
        "<" => Flag(Value(left) < Value(right)),
        ">" => Flag(Value(left) > Value(right)),
        "+" => Number(Value(left) + Value(right)),
        "-" => Number(Value(left) - Value(right)),
        "*" => Number(Value(left) * Value(right)),
        "/" => Number(Value(left) / Value(right)),
        _ => Number(Value(left) - Value(right) * Math.Floor(Value(left) / Value(right))),
    };

    /// <summary>
    /// Moves past the token if it comes next. Blanks before it are skipped even when it does not.
    /// </summary>
    private bool Take(string token)
    {
        ReadWhile(char.IsWhiteSpace);
        var found = word.Text.AsSpan(at).StartsWith(token);
        at += found ? token.Length : 0;
        return found;
    }

    /// <summary>
    /// Before anything else, such as the digit in "$5", a dollar sign is plain text.
    /// </summary>
    private bool OpensFormula(int place) => place < word.Text.Length && (word.Text[place] is '(' or '_' || char.IsLetter(word.Text[place]));

    /// <summary>
    /// A digit may come first, which lets "$list.0" read the first item.
    /// </summary>
    private string ReadName() => ReadWhile(letter => char.IsLetterOrDigit(letter) || letter == '_') is { Length: > 0 } name ? name : throw Malformed();

    private string ReadWhile(Func<char, bool> test)
    {
        var start = at;
        while (at < word.Text.Length && test(Next))
        {
            at++;
        }

        return word.Text[start..at];
    }

    // The items equal to the value, where a text that is not counts the letters that are, and a list its own items.
    private static int Count(Node items, Node value) => items switch
    {
        _ when AreEqual(items, value) => 1,
        Word text => text.Text.Count(letter => AreEqual(new Word(text.Line, letter.ToString(), IsQuoted: true), value)),
        NodeList list => list.Items.Sum(item => Count(item, value)),
        _ => 0,
    };

    /// <summary>
    /// AsList makes a map a list of one, so its length is 1.
    /// </summary>
    private static int Length(Node items) => items is Word text ? text.Text.Length : items.AsList().Count;

    private double Value(Node node) => (node as Word)?.Number ?? throw word.Error($"'{word.Text}' computes with something that is no number");

    /// <summary>
    /// Six places remove binary remainders, so 0.1 + 0.2 is written 0.3. Adding 0 turns a negative
    /// zero into 0; "-0" would count as true in IsTrue. Word.Number parses with the same culture.
    /// </summary>
    private Word Number(double value) => new(word.Line, (Math.Round(value, 6) + 0).ToString(CultureInfo.InvariantCulture));

    private Word Flag(bool value) => new(word.Line, value ? "true" : "false");

    /// <summary>
    /// The position counts from 0, the message from 1.
    /// </summary>
    private ContentException Malformed() => word.Error($"cannot read '{word.Text}' at character {at + 1}");
}
