/*
 * Computes a formula while parsing it, without building a tree. Each level of binding has a method
 * that calls the next tighter one for its operands, from Choice down to Operand, which returns to
 * Choice for whatever stands in brackets. They share one position in the text, which only moves
 * forward, so an instance serves a single evaluation. Evaluate starts the descent and then checks
 * that the whole text was used.
 */
using System.Globalization;

namespace Beaconshore.Bake.Tables;

/// <summary>
/// Evaluates the arithmetic of a curve. From the loosest binding to the tightest: <c>c ? a : b</c>, comparisons
/// (1 or 0), <c>+ -</c>, <c>* / %</c>, a sign, <c>^</c>.
/// </summary>
internal sealed class Formula
{
    private readonly string _text;
    private readonly int _n;
    private int _position;

    /// <summary>
    /// Spaces go before parsing, so the other methods need not skip them; "1 0" therefore reads as
    /// 10.
    /// </summary>
    private Formula(string text, int n) => (_text, _n) = (text.Replace(" ", ""), n);

    /// <exception cref="FormatException">The text is no formula, or has no finite value.</exception>
    public static double Evaluate(string text, int n)
    {
        var formula = new Formula(text, n);
        var value = formula.Choice();
        // Text left over means that two operands met: "2n" stops after the 2.
        if (formula._position < formula._text.Length)
            throw formula.Expected("an operator");
        return double.IsFinite(value) ? value : throw new FormatException($"{{{text}}} has no finite value");
    }

    /// <summary>
    /// Both branches are computed, since parsing is what moves the position past them, and then one
    /// is dropped. "n==0?0:1/n" still gives 0 at n = 0, because dividing doubles by zero yields
    /// infinity rather than an exception, and only the final value must be finite.
    /// </summary>
    private double Choice()
    {
        var condition = Comparison();
        if (!Take("?"))
            return condition;
        var whenTrue = Choice();
        Expect(":");
        var whenFalse = Choice();
        return condition != 0 ? whenTrue : whenFalse;
    }

    private double Comparison()
    {
        var left = Sum();
        // The two-character signs come first, or "<" would match the start of "<=". Only one
        // comparison is taken: "1<n<5" fails at the second sign unless brackets part them.
        return TakeAny("<=", ">=", "==", "!=", "<", ">") switch
        {
            "<=" => left <= Sum() ? 1 : 0,
            ">=" => left >= Sum() ? 1 : 0,
            "==" => left == Sum() ? 1 : 0,
            "!=" => left != Sum() ? 1 : 0,
            "<" => left < Sum() ? 1 : 0,
            ">" => left > Sum() ? 1 : 0,
            _ => left,
        };
    }

    private double Sum()
    {
        var value = Product();
        // The loop groups from the left, so 7-2-1 is 4.
        while (TakeAny("+", "-") is { } sign)
            value += sign == "+" ? Product() : -Product();
        return value;
    }

    /// <summary>
    /// Also groups from the left: 12/4*3 is 9. The remainder takes the sign of its left side, so
    /// -7%3 is -1.
    /// </summary>
    private double Product()
    {
        var value = Signed();
        while (TakeAny("*", "/", "%") is { } operation)
            value = operation switch
            {
                "*" => value * Signed(),
                "/" => value / Signed(),
                _ => value % Signed(),
            };
        return value;
    }

    /// <summary>
    /// The sign is applied after the power, so -2^2 is -4. The exponent comes back through here,
    /// which allows 2^-1 and groups from the right: 2^3^2 is 2^9, or 512.
    /// </summary>
    private double Signed()
    {
        if (Take("-"))
            return -Signed();
        var value = Operand();
        return Take("^") ? Math.Pow(value, Signed()) : value;
    }

    private double Operand()
    {
        if (TakeWhile(letter => char.IsAsciiDigit(letter) || letter == '.') is { Length: > 0 } number)
            return double.Parse(number, CultureInfo.InvariantCulture);
        // Empty before a plain bracket, which Call then treats as a function without a name.
        // Letter case matters, and a name other than n needs a bracket after it.
        var name = TakeWhile(char.IsAsciiLetter);
        if (name == "n")
            return _n;
        if (!Take("("))
            throw Expected("a number, n, a function or a bracket");
        List<double> arguments = [Choice()];
        while (Take(","))
            arguments.Add(Choice());
        Expect(")");
        return Call(name, arguments);
    }

    private double Call(string function, List<double> arguments) =>
        (function, arguments) switch
        {
            ("", [var bracketed]) => bracketed,
            ("round", [var x]) => Round(x),
            ("floor", [var x]) => Math.Floor(x),
            ("ceil", [var x]) => Math.Ceiling(x),
            ("nice", [var x]) => ToTwoDigits(x),
            ("min", _) => arguments.Min(),
            ("max", _) => arguments.Max(),
            _ => throw new FormatException($"{{{_text}}}: no function {function} takes {arguments.Count} arguments"),
        };

    /// <summary>Rounds halves away from zero, as a designer expects.</summary>
    public static double Round(double x) => Math.Round(x, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Keeps two significant digits: for 1234 the step is 100, 12.34 rounds to 12, and the result
    /// is 1200. Zero is returned early because its logarithm is minus infinity, which would end in
    /// 0/0.
    /// </summary>
    private static double ToTwoDigits(double x)
    {
        if (x == 0)
            return 0;
        var step = Math.Pow(10, Math.Floor(Math.Log10(Math.Abs(x))) - 1);
        return Round(x / step) * step;
    }

    /// <summary>
    /// Moves on only when the token is there, so a caller can try one token after another.
    /// </summary>
    private bool Take(string token)
    {
        var found = _text.AsSpan(_position).StartsWith(token);
        if (found)
            _position += token.Length;
        return found;
    }

    /// <summary>
    /// Stops at the first token that matches, so their order counts; null when none does.
    /// </summary>
    private string? TakeAny(params string[] tokens) => tokens.FirstOrDefault(Take);

    /// <summary>
    /// Returns an empty string, and stays in place, when the next character does not belong or the
    /// text has ended.
    /// </summary>
    private string TakeWhile(Func<char, bool> belongs)
    {
        var start = _position;
        while (_position < _text.Length && belongs(_text[_position]))
            _position++;
        return _text[start.._position];
    }

    private void Expect(string token)
    {
        if (!Take(token))
            throw Expected(token);
    }

    private FormatException Expected(string what) => new($"{{{_text}}}: expected {what} after '{_text[.._position]}'");
}
