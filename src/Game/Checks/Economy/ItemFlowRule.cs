using System.Text.Json;

namespace Tierwatch.Game;

/// <summary>
/// Every item can be earned somewhere and spent or used somewhere: one without a source is never seen, and one without
/// a use piles up in the bag for nothing. The tables and the server's own files both count.
/// </summary>
public sealed class ItemFlowRule : ContentRule
{
    private const string ServerFolder = "content/server/";

    /// <summary>Attributes that give the item they name.</summary>
    private static readonly HashSet<string> s_gives =
        ["rewardItemType", "premiumRewardItemType", "itemType", "Reward", "RewardId", "AchievementReward", "rewardType", "sellItemType"];

    /// <summary>Whether an attribute of a row gives the item that it names.</summary>
    public static bool Gives(string attribute) => s_gives.Contains(attribute);

    /// <summary>Attributes that take the item they name.</summary>
    private static readonly HashSet<string> s_takes = ["needItemType", "sellType", "NeedUpgradeItem"];

    public override IEnumerable<Fault> Check(CheckedContent content)
    {
        if (content.LoadFaults.Count != 0)
        {
            return [];
        }

        HashSet<int> sources = [], uses = [];
        foreach (var (row, link) in content.Mentions<Mention.Link>().Where(pair => pair.Mention.Table == typeof(DesignItem)))
        {
            if (s_gives.Contains(link.Attribute))
            {
                sources.Add(link.Id);
            }
            else if (s_takes.Contains(link.Attribute))
            {
                uses.Add(link.Id);
            }
        }

        var faults = new List<Fault>();
        foreach (var file in content.Files.Where(file => file.Path.StartsWith(ServerFolder, StringComparison.Ordinal) && file.Path.EndsWith(".json", StringComparison.Ordinal)))
        {
            try
            {
                using var json = JsonDocument.Parse(file.Bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                Walk(json.RootElement, "", sources, uses);
            }
            catch (JsonException error)
            {
                faults.Add(new Fault(new SourceLine(file.Path, (int)(error.LineNumber ?? 0) + 1), error.Message));
            }
        }

        var tables = content.Tables;
        var items = tables.Get<DesignItem>();
        var expiring = tables.Get<DesignDeleteItemSchedule>()._data.SelectMany(row => row._deleteItem).ToHashSet();
        var config = tables.Get<DesignGameConfig>();
        foreach (var item in items._data)
        {
            bool isHero = tables.Get<DesignCharacter>().FindRow(item._id) != null;
            bool isSlot = config._petSlotData.Contains(item._id) || config._towerSlotData.Contains(item._id);

            // A recharging stone fills up by itself; heroes and slots are owned rather than spent, an item with a
            // function of its own is used when it is claimed, and one that a date takes away cannot pile up, so selling
            // it before then is its use.
            bool hasSource = sources.Contains(item._id) || item._apChargeType != 0 || SharesSum(items, item, sources);
            bool hasUse = uses.Contains(item._id) || isHero || isSlot || item._useFunctionType != 0 || SharesSum(items, item, uses)
                || (item._sellItemType > 0 && expiring.Contains(item._id));
            var place = item.Source;
            if (!hasSource)
            {
                faults.Add(new Fault(place, $"item {item._id} is never given: no reward, product, drop or server file names it"));
            }

            if (!hasUse)
            {
                faults.Add(new Fault(place, $"item {item._id} is never spent: no price, cost or function takes it"));
            }
        }

        return faults;
    }

    /// <summary>
    /// A bonus currency is shown and spent as one sum with the currency of the same look, so that one's sources and uses
    /// are its own.
    /// </summary>
    private static bool SharesSum(DesignItem items, DesignItem.Data item, HashSet<int> found) =>
        item._type == DesignItem.Data.Type.Currency
        && items._data.Any(other => other._id != item._id && other._sprite._image == item._sprite._image && found.Contains(other._id));

    /// <summary>
    /// Reads the server's files by their keys: prices, a summon's currency and ticket take, and so does the item that is
    /// turned into team experience; rewards, contents, bonuses and amounts by id give.
    /// </summary>
    private static void Walk(JsonElement element, string key, HashSet<int> sources, HashSet<int> uses)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    bool isAmountMap = key is "items" or "welcomeMail" || (key.Length > 0 && char.IsDigit(key[0]));
                    if (isAmountMap && int.TryParse(property.Name, out int id))
                    {
                        sources.Add(id);
                    }

                    if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int value))
                    {
                        Note(property.Name, key, value, sources, uses);
                    }

                    Walk(property.Value, property.Name, sources, uses);
                }

                break;
            case JsonValueKind.Array:
                foreach (var each in element.EnumerateArray())
                {
                    Walk(each, key, sources, uses);
                }

                break;
        }
    }

    private static void Note(string name, string parent, int value, HashSet<int> sources, HashSet<int> uses)
    {
        switch (name)
        {
            case "currency" or "ticket" or "teamExpItem":
                uses.Add(value);
                break;
            case "item" when parent == "prices":
                uses.Add(value);
                break;
            case "item" or "bonusItem" or "hero":
                sources.Add(value);
                break;
        }
    }
}
