/*
 * Turns a player's filter text into a test over a room's listed properties. TryParse is the way
 * in: Tokenize cuts the text into words, numbers and symbols, and a recursive descent Parser
 * builds a delegate and the postfix form side by side in one pass, so the two express the same
 * filter. Errors travel inside as FormatException and leave TryParse as a message. A finished
 * filter does not change, and Matches only calls the delegate.
 */
using System.Globalization;

namespace Rooms.ServerCore;

/// <summary>
/// The matchmaking filter: comparisons of lobby-listed integer properties with whole numbers, joined by
/// AND, OR, NOT and parentheses ("C1 = 2 AND C2 = 0"). It is parsed and evaluated here, never handed to a
/// database, so a player's text can only ever select rooms.
/// </summary>
public sealed class RoomFilter
{
    /// <summary>
    /// Bounds the recursion of the parser. The comparison itself takes one level, so 15 nested
    /// parentheses around it pass and 16 are refused; AND and OR chains add none, as each operand
    /// gives its level back.
    /// </summary>
    private const int MaxDepth = 16;

    private readonly Func<IReadOnlyDictionary<string, object>, bool> _test;

    private RoomFilter(Func<IReadOnlyDictionary<string, object>, bool> test, string postfix)
    {
        _test = test;
        Postfix = postfix;
    }

    /// <summary>
    /// Accepts every room and has an empty postfix; blank filter text yields it.
    /// </summary>
    public static RoomFilter Any { get; } = new(_ => true, "");

    /// <summary>
    /// The same test in postfix ("C1 = 2 C2 = 0 &amp;", with &amp;, | and ! for the words), for the room directory's
    /// script to run next to the listings; only checked names, operators and numbers ever get there.
    /// </summary>
    public string Postfix { get; }

    public bool Matches(IReadOnlyDictionary<string, object> listed) => _test(listed);

    public static bool TryParse(string text, out RoomFilter filter, out string error)
    {
        // Stays Any when parsing fails, so callers have to go by the result and not by the filter.
        filter = Any;
        error = "";
        if (string.IsNullOrWhiteSpace(text)) return true;
        try
        {
            var parser = new Parser(Tokenize(text));
            var test = parser.ParseWhole();
            filter = new RoomFilter(test, string.Join(' ', parser.Postfix));
            return true;
        }
        catch (FormatException e)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Spaces are optional: "C1&gt;=-5" gives "C1", "&gt;=" and "-5". Tokens are never empty, which
    /// ParseComparison relies on when it reads name[0].
    /// </summary>
    private static List<string> Tokenize(string text)
    {
        var tokens = new List<string>();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            var start = i;
            // A minus sign belongs only to the start of a number, so "2-1" becomes "2" and "-1"
            // and fails in ParseWhole. Odd pairs such as "!>" get through here and are refused by
            // Operator.
            if (char.IsLetter(c) || c == '_') while (i < text.Length && (char.IsLetterOrDigit(text[i]) || text[i] == '_')) i++;
            else if (char.IsDigit(c) || c == '-') { i++; while (i < text.Length && char.IsDigit(text[i])) i++; }
            else if (c is '<' or '>' or '!') { i++; if (i < text.Length && text[i] is '=' or '>') i++; }
            else if (c is '=' or '(' or ')') i++;
            else throw new FormatException($"Unexpected character '{c}' in the filter.");
            tokens.Add(text[start..i]);
        }
        return tokens;
    }

    /// <summary>
    /// Used for one text only: _next moves forward through the tokens, and _depth is not restored
    /// when an exception ends the parse.
    /// </summary>
    private sealed class Parser(List<string> tokens)
    {
        private int _next;
        private int _depth;

        public List<string> Postfix { get; } = [];

        public Func<IReadOnlyDictionary<string, object>, bool> ParseWhole()
        {
            var test = ParseOr();
            // Catches what no rule consumed, such as a stray ")" or a second comparison without
            // AND or OR before it.
            if (_next != tokens.Count) throw new FormatException($"Unexpected '{tokens[_next]}' in the filter.");
            return test;
        }

        private Func<IReadOnlyDictionary<string, object>, bool> ParseOr()
        {
            var left = ParseAnd();
            while (TakeWord("OR"))
            {
                // The copy matters: a lambda captures the variable and not its value, so using
                // left directly would make the new test call itself without end.
                var a = left;
                var b = ParseAnd();
                Postfix.Add("|");
                left = p => a(p) || b(p);
            }
            return left;
        }

        /// <summary>
        /// Binds tighter than OR: "C1 = 1 OR C2 = 2 AND C3 = 3" becomes "C1 = 1 C2 = 2 C3 = 3 &amp;
        /// |" in postfix.
        /// </summary>
        private Func<IReadOnlyDictionary<string, object>, bool> ParseAnd()
        {
            var left = ParseUnary();
            while (TakeWord("AND"))
            {
                var a = left;
                var b = ParseUnary();
                Postfix.Add("&");
                left = p => a(p) && b(p);
            }
            return left;
        }

        private Func<IReadOnlyDictionary<string, object>, bool> ParseUnary()
        {
            if (++_depth > MaxDepth) throw new FormatException("The filter is nested too deeply.");
            var negated = TakeWord("NOT");
            var test = negated ? Negate(ParseUnary()) : ParsePrimary();
            // Added after the operand has written its own tokens, as postfix requires: "NOT (C1 =
            // 2 OR C2 = 0)" gives "C1 = 2 C2 = 0 | !".
            if (negated) Postfix.Add("!");
            _depth--;
            return test;
        }

        private static Func<IReadOnlyDictionary<string, object>, bool> Negate(Func<IReadOnlyDictionary<string, object>, bool> test) =>
            p => !test(p);

        private Func<IReadOnlyDictionary<string, object>, bool> ParsePrimary()
        {
            if (!Take("(")) return ParseComparison();
            var inner = ParseOr();
            if (!Take(")")) throw new FormatException("A ')' is missing in the filter.");
            return inner;
        }

        /// <summary>
        /// Takes name, operator and number in that order only, so "2 = C1" is refused. A number
        /// outside the range of long fails like any other bad literal.
        /// </summary>
        private Func<IReadOnlyDictionary<string, object>, bool> ParseComparison()
        {
            var name = Next();
            if (!char.IsLetter(name[0]) && name[0] != '_') throw new FormatException($"Expected a property name, found '{name}'.");
            var compareText = Next();
            var compare = Operator(compareText);
            var literal = Next();
            if (!long.TryParse(literal, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                throw new FormatException($"Expected a whole number, found '{literal}'.");
            // The number is written back from its parsed value, so "007" goes out as "7".
            Postfix.AddRange([name, compareText, number.ToString(CultureInfo.InvariantCulture)]);
            // A property that is missing or no integer makes the comparison false, whatever the
            // operator. So "C1 <> 2" skips a room without C1, while "NOT C1 = 2" matches it.
            return p => p.TryGetValue(name, out var value) && AsLong(value) is { } actual && compare(actual, number);
        }

        private static Func<long, long, bool> Operator(string token) => token switch
        {
            "=" => (a, b) => a == b,
            "<>" or "!=" => (a, b) => a != b,
            "<" => (a, b) => a < b,
            "<=" => (a, b) => a <= b,
            ">" => (a, b) => a > b,
            ">=" => (a, b) => a >= b,
            _ => throw new FormatException($"Unknown comparison '{token}'."),
        };

        /// <summary>
        /// Widens the integer types to one, so a byte 2 equals an int 2; other types give null and
        /// fail the comparison.
        /// </summary>
        private static long? AsLong(object value) => value switch
        {
            byte b => b,
            int i => i,
            long l => l,
            _ => null,
        };

        private string Next()
        {
            if (_next == tokens.Count) throw new FormatException("The filter ends too early.");
            return tokens[_next++];
        }

        private bool Take(string token)
        {
            if (_next == tokens.Count || tokens[_next] != token) return false;
            _next++;
            return true;
        }

        /// <summary>
        /// Ignores case, so "and" joins like "AND". The position moves only on a match, which lets
        /// the caller try another rule.
        /// </summary>
        private bool TakeWord(string word)
        {
            if (_next == tokens.Count || !string.Equals(tokens[_next], word, StringComparison.OrdinalIgnoreCase)) return false;
            _next++;
            return true;
        }
    }
}
