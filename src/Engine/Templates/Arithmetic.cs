/*
 * Evaluates a sum by recursive descent: Group adds and subtracts, Product multiplies and divides,
 * Factor takes signs and brackets, and Word reads a number or a parameter. They share _at, which
 * only moves forward, so each starts where the last one stopped.
 */
using System.Globalization;

namespace Tierwatch.Engine;

/// <summary>Works out sums such as "h / 2 - 40" over a piece's parameters.</summary>
internal sealed class Arithmetic(string text, Dictionary<string, string> values)
{
    private int _at;

    public static float Evaluate(string sum, Dictionary<string, string> values)
    {
        // The added bracket ends the outermost group like an inner one. With h = 100, "h / 2 - 40"
        // becomes "h/2-40)" and gives 10; text left after that group means a bracket too many.
        var reader = new Arithmetic(sum.Replace(" ", "") + ")", values);
        float result = reader.Group();
        return reader.IsAtEnd ? result : throw new FormatException("a bracket too many");
    }

    private bool IsAtEnd => _at == text.Length;

    private float Group()
    {
        float sum = Product();
        while (!Take(')'))
        {
            sum += Take('+') ? Product() : Take('-') ? -Product() : throw new FormatException("not a sum");
        }

        return sum;
    }

    private float Product()
    {
        float product = Factor();
        while (!IsAtEnd && text[_at] is '*' or '/')
        {
            product = text[_at++] == '*' ? product * Factor() : product / Factor();
        }

        return product;
    }

    private float Factor() => Take('-') ? -Factor() : Take('(') ? Group() : Word();

    private float Word()
    {
        int start = _at;
        while (!IsAtEnd && (char.IsLetterOrDigit(text[_at]) || text[_at] == '.'))
        {
            _at++;
        }

        string word = text[start.._at];
        // A parameter must hold a plain number, since its value is not worked out as a sum.
        return float.TryParse(values.GetValueOrDefault(word, word), CultureInfo.InvariantCulture, out float number)
            ? number
            : throw new FormatException($"\"{word}\" is neither a number nor a parameter that holds one");
    }

    private bool Take(char symbol)
    {
        bool matches = !IsAtEnd && text[_at] == symbol;
        _at += matches ? 1 : 0;
        return matches;
    }
}
