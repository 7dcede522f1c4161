namespace Tierwatch.Game;

/// <summary>
/// What an asset is cached under: its whole path, given whole or as a folder and a name. Both forms of one path are
/// the same key, so that a lookup by folder and name, as most callers make it, need not join the two into a new text.
/// </summary>
public readonly struct AssetKey(string folder, string name)
{
    public static IEqualityComparer<AssetKey> Comparer { get; } = new PathComparer();

    public string Folder => folder;
    public string Name => name;

    public static implicit operator AssetKey(string path) => new("", path);

    public override string ToString() => folder + name;

    private char LetterAt(int index) => index < folder.Length ? folder[index] : name[index - folder.Length];

    private sealed class PathComparer : IEqualityComparer<AssetKey>
    {
        public bool Equals(AssetKey a, AssetKey b)
        {
            int length = a.Folder.Length + a.Name.Length;
            if (length != b.Folder.Length + b.Name.Length)
            {
                return false;
            }

            for (int i = 0; i < length; i++)
            {
                if (a.LetterAt(i) != b.LetterAt(i))
                {
                    return false;
                }
            }

            return true;
        }

        public int GetHashCode(AssetKey key)
        {
            var hash = new HashCode();
            foreach (char letter in key.Folder)
            {
                hash.Add(letter);
            }

            foreach (char letter in key.Name)
            {
                hash.Add(letter);
            }

            return hash.ToHashCode();
        }
    }
}
