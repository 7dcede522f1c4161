namespace Tierwatch.Harness;

/// <summary>What a player sees. Paths are those of <see cref="NodeQuery"/>.</summary>
public static class Looks
{
    extension(Driver game)
    {
        /// <summary>Whether a node of this path is switched on now.</summary>
        public bool Shows(string path) => game.All(path).Count > 0;

        public bool CanTap(string path) => Aim.PointOn(game.Host, path) != null;

        /// <summary>Whether a label that is being drawn contains this text.</summary>
        public bool Says(string part) => game.Texts().Exists(text => text.Contains(part, StringComparison.Ordinal));

        /// <summary>Every text that is being drawn, from back to front.</summary>
        public List<string> Texts() => [.. ScreenReport.Texts(game.Host)];

        public List<Node> All(string path) => NodeQuery.All(game.Host, path);

        /// <summary>Whether the open tooltip's bubble stands by that node, where the player's finger is.</summary>
        public bool TipsBeside(string path)
        {
            var bubble = game.Find<Sprite>("SimpleToolTip/Back").GlobalRect;
            return bubble.Grown(new Vector2(80)).Contains(game.Centre(path));
        }

        /// <summary>The frontmost node of this path, once there is one.</summary>
        public Node Find(string path) => game.WaitFor(path).All(path)[0];

        /// <summary>The first component of a type on or in that node.</summary>
        public TComponent Find<TComponent>(string path) where TComponent : class =>
            game.Find(path).FirstInTree<TComponent>(activeOnly: true)
            ?? throw game.Failure($"\"{path}\" holds no {typeof(TComponent).Name}.");

        public string Text(string path) => game.Find<Label>(path).Text;

        /// <summary>The middle of that node's hit area, or else its position, in design units.</summary>
        public Vector2 Centre(string path)
        {
            var node = game.Find(path);
            return node.ToGlobal(node.Get<HitArea>()?.Rect.Center ?? default);
        }
    }
}
