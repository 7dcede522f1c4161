/*
 * Ties each computer player to a name text, a league and a character, the last two as references
 * to rows of their own tables.
 */
namespace Tierwatch.Game;

/// <summary>The computer players that fill the leagues.</summary>
public sealed class DesignAiPlayerList() : KeyedTable<DesignAiPlayerList.Data>(row => new(row))
{
    public const int BEGIN_AI_ID = 2100000001;

    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        public readonly int _name = row.TextRef("Name");
        public readonly int _rankGroupId = row.Ref<DesignRankGroup>("RankGroupId");
        public readonly int _characterId = row.Ref<DesignCharacter>("characterId");
    }
}
