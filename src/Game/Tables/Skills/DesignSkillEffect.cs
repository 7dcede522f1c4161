namespace Tierwatch.Game;

/// <summary>The sights and sounds of skills and hits.</summary>
public sealed class DesignSkillEffect() : KeyedTable<DesignSkillEffect.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        public readonly PrefabData _prefabData = row.Prefab("Folder", "Prefab");
        public readonly string _soundFolder = row.Text("SoundFolder");
        public readonly string _soundName = row.SoundName("SoundFolder", "SoundName");

        /// <summary>Seconds of screen shake. Like every absent float it reads 1, so a calm effect must say 0.</summary>
        public readonly float _shaking = row.Float("Shaking");
    }
}
