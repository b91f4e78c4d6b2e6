/*
 * Changes the runes and the rune bonus of one card, which each request names by its id. Equip,
 * Upgrade and RollOption work on a rune in the card's Runes list, found by type through RuneOf.
 * UpgradeSkill, OfferSkill and AcceptSkill work on the bonus in RuneId, whose table row SkillOf
 * finds. A change of bonus takes two requests: OfferSkill charges for a random bonus and keeps it
 * in OfferedRuneId, and AcceptSkill moves it into RuneId.
 */
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

/// <summary>A card's four runes, of which it wears one, and its single rune bonus, a skill of its own in battle.</summary>
internal static class RuneRoutes
{
    /// <summary>
    /// Indexed by the slot counted from 0, so it needs an entry for each of the
    /// Growth.RuneOptionSlots slots.
    /// </summary>
    private static readonly Constant[] OptionPrices =
        [Constant.FirstOptionPrice, Constant.SecondOptionPrice, Constant.ThirdOptionPrice];

    public static void Map(Router router)
    {
        router.Post<Choice>("rune/get", (player, request) => new { RuneList = Bearer(player, request.DragonId).Runes });
        router.Post<RuneChoice>("rune/equip", Equip);
        router.Post<RuneChoice>("rune/upgrade", Upgrade);
        router.Post<SlotChoice>("rune/changeoption", RollOption);
        router.Post<Choice>("dragon/rune/upgrade", UpgradeSkill);
        router.Post<Choice>("dragon/rune/select", OfferSkill);
        router.Post<Choice>("dragon/7", AcceptSkill);
    }

    /// <summary>
    /// Every handler here gets its card through this method, so a card whose runes WakeRunes does
    /// not report as awake is refused before anything is charged.
    /// </summary>
    private static Card Bearer(Player player, int cardId)
    {
        var card = player.OwnedCard(cardId);
        return player.WakeRunes(card) ? card : throw new RefusedException(Refusal.RunesAsleep);
    }

    private static Rune RuneOf(Card card, int type) =>
        card.Runes.Find(rune => rune.Type == type) ?? throw new RefusedException(Refusal.RuneNotFound);

    private static Empty Equip(Player player, RuneChoice request)
    {
        var card = Bearer(player, request.DragonId);
        card.EquippedRuneType = RuneOf(card, request.RuneType).Type;
        return Empty.Reply;
    }

    private static object Upgrade(Player player, RuneChoice request)
    {
        var card = Bearer(player, request.DragonId);
        var rune = RuneOf(card, request.RuneType);
        // The row of the present level holds the price of the next one, and a count of 0 there
        // marks the top level.
        var price = player.Tables.Growth.Runes[rune.Type].Last(row => row.Level == rune.Level).Price;
        RefusedException.ThrowIf(price.Count == 0, Refusal.RuneTopLevel);

        player.Charge(price);
        // The raised copy has to replace the rune in the list. The local variable keeps the old
        // level, which is why the reply adds 1 again.
        card.Runes[card.Runes.IndexOf(rune)] = rune with { Level = rune.Level + 1 };
        return new { Level = rune.Level + 1, ResultCoin = player.Account[ItemId.Coin], ResultGem = player.Account[ItemId.Gem] };
    }

    private static object RollOption(Player player, SlotChoice request)
    {
        var (rune, slot) = (RuneOf(Bearer(player, request.DragonId), request.RuneType), request.OptionSlot - 1);
        // The range test must come first, because slot indexes the table of levels: a request for
        // slot 0 becomes -1 and is refused before the lookup.
        RefusedException.ThrowIf(
            slot is < 0 or >= Growth.RuneOptionSlots || rune.Level < player.Constants.Ints(Constant.OptionSlotLevels)[slot],
            Refusal.RuneSlotClosed);

        var price = player.Constants.Ints(OptionPrices[slot]);
        player.Charge(new Reward(price[0], price[1]));

        // The top level's group is the list that the player is shown.
        int group = player.Tables.Growth.Runes[rune.Type].MaxBy(row => row.Level)!.OptionGroups[slot];
        // The present option is not taken out of the draw, so a paid roll can yield it again.
        rune.Options[slot] = player.Random.OneOf([.. player.Tables.Growth.RuneOptions[group]]);
        return new
        {
            NewOptionID = rune.Options[slot],
            RemainRuneStoneA = player.Account[ItemId.RuneStoneA],
            RemainRuneStoneB = player.Account[ItemId.RuneStoneB],
            RemainRuneStoneC = player.Account[ItemId.RuneStoneC],
        };
    }

    /// <summary>
    /// A RuneId that matches no row counts as the first row, so such a card still has a level to
    /// upgrade or convert from.
    /// </summary>
    private static RuneSkillRow SkillOf(Player player, Card card) =>
        player.Tables.Growth.RuneSkills.FirstOrDefault(row => row.Skill == card.RuneId) ?? player.Tables.Growth.RuneSkills[0];

    private static object UpgradeSkill(Player player, Choice request)
    {
        var card = Bearer(player, request.DragonId);
        var skill = SkillOf(player, card);
        // NextId is a row's Id, while the card stores a row's Skill, so the next row is looked up
        // by the one and saved by the other.
        RefusedException.ThrowIf(skill.NextId == 0, Refusal.RuneTopLevel);

        player.Charge(Reward.Of(ItemId.RuneDusty, skill.UpgradeDust));

        // An offer from before would take the new level away again.
        (card.RuneId, card.OfferedRuneId) = (player.Tables.Growth.RuneSkills.First(row => row.Id == skill.NextId).Skill, 0);
        return new { totalRuneDusty = player.Account[ItemId.RuneDusty], dragon = player.CardRecord(request.DragonId) };
    }

    private static object OfferSkill(Player player, Choice request)
    {
        var card = Bearer(player, request.DragonId);
        var skill = SkillOf(player, card);
        // The coins pay for the offer itself. Accepting it costs nothing, and another offer
        // overwrites this one.
        player.Charge(Reward.Of(ItemId.Coin, skill.ConvertCoins));
        player.Count(QuestCondition.UseCoinCount, skill.ConvertCoins);
        // An offer of the bonus that the card already has would be no choice at all.
        var peers = player.Tables.Growth.RuneSkills.Where(row => row.Level == skill.Level && row != skill).ToList();
        // A bonus alone at its level is offered again, which keeps the list for OneOf from being
        // empty.
        if (peers.Count == 0)
            peers.Add(skill);
        card.OfferedRuneId = player.Random.OneOf(peers).Skill;
        return new
        {
            changeableRuneId = card.OfferedRuneId,
            needMoney = skill.ConvertCoins,
            totalMoney = player.Account[ItemId.Coin],
        };
    }

    private static object AcceptSkill(Player player, Choice request)
    {
        var card = Bearer(player, request.DragonId);
        // An OfferedRuneId of 0 means no offer. Accepting sets it back to 0, so the same offer
        // cannot be taken twice.
        RefusedException.ThrowIf(card.OfferedRuneId == 0, Refusal.NoRuneOffer);

        (card.RuneId, card.OfferedRuneId) = (card.OfferedRuneId, 0);
        return new { dragon = player.CardRecord(request.DragonId) };
    }

    private sealed record Choice(int DragonId);

    private sealed record RuneChoice(int DragonId, int RuneType);

    /// <param name="OptionSlot">Counted from 1.</param>
    private sealed record SlotChoice(int DragonId, int RuneType, int OptionSlot);
}
