using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>Puts an account into a state directly, inside <see cref="LocalServer.Arrange"/>. The steps chain.</summary>
public static class Arrangements
{
    extension(CommandContext c)
    {
        public CommandContext WithGold(long count) => c.WithItem(DesignItem._moneyId, count);

        public CommandContext WithItem(int itemId, long count)
        {
            c.SetCount(itemId, count);
            return c;
        }

        /// <summary>The very start of a level, without the rewards of those below.</summary>
        public CommandContext WithTeamLevel(int level)
        {
            c.User = c.User with { _exp = c.Table<DesignTeamLevel>()[level].PrevLevel()?._teamExp ?? 0 };
            return c;
        }

        /// <summary>Adds the hero unless it is owned, and sets how far it has grown.</summary>
        public CommandContext WithHero(int designId, int level = 1, int grade = 1, int enchantLevel = 0)
        {
            Roster roster = c.Get<Roster>();
            Character hero = roster.FindDesign(designId) ?? roster.Find(c.GrantHero(designId)._idx)!;
            (hero._level, hero._grade, hero._enchantLevel) = (level, grade, enchantLevel);
            return c;
        }

        /// <summary>An owned pet, placed in a party slot (from 1) when one is given.</summary>
        public CommandContext WithPet(int designId, int level = 1, int slot = 0) =>
            c.With(c.Get<Companions>().Pets, new Pet { _id = designId, _level = level }, PartyManager.SlotType.Pet, slot);

        public CommandContext WithTower(int designId, int level = 1, int slot = 0) =>
            c.With(c.Get<Companions>().Towers, new Tower { _id = designId, _level = level }, PartyManager.SlotType.Tower, slot);

        public CommandContext WithBestScore(long score)
        {
            c.Get<PlayRecord>().Info._score = score;
            c.Get<PlayRecord>().Info._scoreTime = c.Now;
            return c;
        }

        private CommandContext With<T>(List<T> owned, T companion, PartyManager.SlotType party, int slot)
            where T : Companion
        {
            owned.RemoveAll(other => other._id == companion._id);
            owned.Add(companion);
            if (slot > 0)
            {
                c.Get<Parties>().Of(party)[slot - 1] = companion._id;
            }

            return c;
        }
    }
}
