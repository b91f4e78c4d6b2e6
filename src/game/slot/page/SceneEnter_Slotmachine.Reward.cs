/*
 * Shows a spin's outcome and credits its coins. SetReward plays the effect for the result code,
 * then fills the reward cell or, for an event, plays that event's own effect. Coins are only shown
 * at that point: ShowCoins splits them between the cell's count and its custom value 0, and
 * CreditCoins adds both to the balance when the cell reports CoinsShownCommand. OnFirstStep has to
 * add that custom value and register CreditCoins before the first coin win.
 */
using Wyrmspin.Engine.Animation;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Slot;

// The display of what a spin has paid.
public sealed partial class SceneEnter_Slotmachine
{
    /// <summary>What the reward cell's animation reports when its coins are to be credited.</summary>
    public const string CoinsShownCommand = "GoldFinished";

    /// <summary>Extra 0 is its animator; custom value 0 the bonus that is credited with its coins.</summary>
    [Authored] public ItemInstanceDataUI rewardItemDataUI = null!;

    [Authored] public ItemInstanceDataUI bonusRewardItemDataUI = null!;

    /// <summary>By result code.</summary>
    [Authored] public List<Entity> rewardEffects = [];

    /// <summary>The last reward effect. While it lives the lobby takes no clicks.</summary>
    public Entity? Effect;

    public void SetReward(PlayRouletteRecv slotResult)
    {
        // A code past the end of the list plays nothing and leaves Effect as it was.
        if (slotResult.roulette < rewardEffects.Count)
            Effect = Play(rewardEffects[slotResult.roulette]);

        // Clears the bonus of an earlier win; ShowCoins turns the cell on again only for a bonus
        // above 0.
        bonusRewardItemDataUI.Entity.SetActive(false);
        switch (slotResult.Outcome)
        {
            case SpinOutcome.Plunder:
                User.AddQuest(NQuestCondition.RaidPlayCount, 1);
                ShowRewardPortrait(false);
                break;
            case SpinOutcome.RaidTickets: ShowInCell(ItemEnum.RaidTicket, slotResult.addValue, "item"); break;
            case SpinOutcome.Spins: ShowInCell(ItemEnum.Spin, slotResult.addValue, "item"); break;
            case SpinOutcome.Event: ShowEventMatch(); break;
            case { PaysCoins: true }: ShowCoins(slotResult); break;
        }
    }

    private static Entity Play(Entity template, Entity? parent = null)
    {
        var effect = SceneGUIManager.Instantiate(template, parent);
        effect.SetActive(true);
        return effect;
    }

    private static void Show(ItemInstanceDataUI cell, ItemEnum item, long count)
    {
        cell.Entity.SetActive(true);
        cell.Init(new NItemInstance(new ItemData((long)item, count)));
        cell.Refresh();
    }

    private static void ShowEventMatch()
    {
        // Takes the first event of these three types; events without a table row are skipped.
        var running = EventManager.instance.EventDatas.Select(each => each.GetDTData())
            .FirstOrDefault(row => row?.EventType is NEventType.S or NEventType.SG or NEventType.SR);
        if (running?.GetMatchFx() is { } effect)
            Play(effect);
    }

    /// <summary>The only way in which a spin's coins reach the balance.</summary>
    private static void CreditCoins(ItemInstanceDataUI cell, string? command)
    {
        // Other commands, and a cell that holds tickets or spins, credit nothing.
        if (command != CoinsShownCommand || cell.Data is not { PacketData.id: (long)ItemEnum.Coin } coins)
            return;

        long won = coins.Count + (long)cell.CustomValues[0]!;
        cell.CustomValues[0] = 0L;
        User.Coin += won;
        // Must fall by exactly what the balance gains, because CoinsOnTheirWay counts these coins
        // until they land.
        Machine?.UncreditedCoins -= won;
    }

    private void ShowCoins(PlayRouletteRecv result)
    {
        if (result.Outcome == SpinOutcome.ThreeBundles)
            User.AddQuest(NQuestCondition.CoinBundle3MatchCount, 1);

        // The bonus is part of addValue, so it is taken out of the main cell: 1200 with a
        // buffMoney of 200 shows 1000 and 200, and credits 1200. A negative buffMoney counts as 0.
        long bonus = Math.Max(result.buffMoney, 0);
        ShowInCell(ItemEnum.Coin, result.addValue - bonus, "gold");
        rewardItemDataUI.CustomValues[0] = bonus;
        if (bonus > 0)
            Show(bonusRewardItemDataUI, ItemEnum.Coin, bonus);
    }

    private void ShowInCell(ItemEnum item, long count, string trigger)
    {
        // An earlier plunder may have hidden the portrait.
        ShowRewardPortrait(true);
        Show(rewardItemDataUI, item, count);
        rewardItemDataUI.Extra<Animator>(0).SetTrigger(trigger);
    }

    private void ShowRewardPortrait(bool shown)
    {
        if (rewardItemDataUI.GetChildeUI<DataUIImage>(out var portrait, ItemInstanceDataUI.ImageType.Portrait))
            portrait.Entity.SetActive(shown);
    }
}
