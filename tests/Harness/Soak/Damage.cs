using System.Text;

namespace Tierwatch.Harness;

/// <summary>Spoils bytes and texts the ways that disks, networks and careless hands do.</summary>
public sealed class Damage(int seed)
{
    private static readonly string[] s_values =
        ["null", "-1", "0", "2147483648", "-9223372036854775808", "1e309", "\"\"", "\"x\"", "[]", "{}", "true", "\"../../etc\"", "\"9999-99-99\""];

    private readonly Dice _dice = new(seed);

    /// <summary>Flips, cuts, repeats, inserts or overwrites a few bytes; never gives back the input unchanged.</summary>
    public byte[] Bytes(byte[] input)
    {
        var bytes = new List<byte>(input);
        int changes = 1 + _dice.Range(0, 3);
        for (int i = 0; i < changes || bytes.SequenceEqual(input); i++)
        {
            int at = bytes.Count == 0 ? 0 : _dice.Range(0, bytes.Count);
            switch (_dice.Range(0, 5))
            {
                case 0 when bytes.Count > 0:
                    bytes[at] ^= (byte)(1 << _dice.Range(0, 8));
                    break;
                case 1 when bytes.Count > 0:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2 when bytes.Count > 0:
                    bytes.InsertRange(at, bytes.GetRange(at, Math.Min(bytes.Count - at, _dice.Range(1, 64))));
                    break;
                case 3:
                    bytes.Insert(at, (byte)_dice.Range(0, 256));
                    break;
                default:
                    if (bytes.Count > 0)
                    {
                        bytes[at] = (byte)_dice.Range(0, 256);
                    }
                    else
                    {
                        bytes.Add(0);
                    }

                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>Spoils a JSON text so that it still parses, most of the time: values swapped for odd ones, fields dropped.</summary>
    public string Json(string json)
    {
        var text = new StringBuilder(json);
        int colons = json.Count(c => c == ':');
        if (colons == 0 || _dice.Range(0, 4) == 0)
        {
            return Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(json)));
        }

        int target = _dice.Range(0, colons);
        int start = -1;
        for (int i = 0, seen = 0; i < text.Length; i++)
        {
            if (text[i] == ':' && seen++ == target)
            {
                start = i + 1;
                break;
            }
        }

        int end = ValueEnd(json, start);
        text.Remove(start, end - start).Insert(start, s_values[_dice.Range(0, s_values.Length)]);
        return text.ToString();
    }

    /// <summary>Where a JSON value that begins at a place ends: at the comma or bracket that closes it at its own depth.</summary>
    private static int ValueEnd(string json, int start)
    {
        int depth = 0;
        bool quoted = false;
        for (int i = start; i < json.Length; i++)
        {
            char c = json[i];
            if (quoted)
            {
                quoted = c != '"' || json[i - 1] == '\\';
            }
            else if (c == '"')
            {
                quoted = true;
            }
            else if (c is '[' or '{')
            {
                depth++;
            }
            else if (c is ']' or '}' && depth-- == 0 || c == ',' && depth == 0)
            {
                return i;
            }
        }

        return json.Length;
    }
}
