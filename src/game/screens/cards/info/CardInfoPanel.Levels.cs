/*
 * Raises the dragon's level by click or by hold. During a hold OnFixedStep turns time into local
 * levels and adds up their number and price; OnRelease_LvUp sends the number, and takes both back
 * if the request fails. A click changes nothing until the reply, except in the tutorial, where
 * levels stay local and nothing is sent. Replies of both kinds end in OnLevelsGranted, which takes
 * over the server's figures.
 */
using System.Collections;
using Wyrmspin.Net;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using Wyrmspin.Util;
using static Wyrmspin.Net.PacketDatas;
using StatKey = Wyrmspin.Screens.Cards.CardInsToPlayerDataUI.TextType;

namespace Wyrmspin.Screens.Cards;

// A click asks the server for one level. A hold raises levels at once and asks for all of them when it ends.
public sealed partial class CardInfoPanel
{
    /// <summary>
    /// With a Time.Delta of 0.02 the threshold is 0.19, so the tenth step of a hold gives a level.
    /// </summary>
    private const float SecondsPerLevel = 0.2f;
    private const float GainSeconds = 1;

    private static readonly (NStatType Stat, StatKey Key)[] ShownStats =
    [
        (NStatType.MaxHealth, StatKey.MAXHP), (NStatType.Attack, StatKey.Attack),
        (NStatType.Armor, StatKey.Armor), (NStatType.AttSpeed, StatKey.AttackSpeed),
    ];

    [Authored] public Entity LvUpEffPrefab = null!;

    /// <summary>The template of the "+N" beside a stat.</summary>
    [Authored] public Label addStatEffPrefab = null!;

    private ObjectPool<Label>? addStatEffPool;
    /// <summary>
    /// What the current hold has applied locally and not yet sent: levels here, their price in
    /// pressCoins.
    /// </summary>
    private int pressLevelupAmount;
    private long pressCoins;
    private float timer;

    public bool IsPressLevelUp { get; private set; }

    public void OnPress_LvUp() => (IsPressLevelUp, pressLevelupAmount, pressCoins) = (true, 0, 0);

    public void OnRelease_LvUp()
    {
        // Copied before the reset, because the reply comes later, when another card may be
        // selected or another hold may be counting.
        var (card, levels, coins) = (selected, pressLevelupAmount, pressCoins);
        (IsPressLevelUp, timer, pressLevelupAmount, pressCoins) = (false, 0, 0, 0);
        // Closing the panel also calls this, with or without a hold, so zero levels must send
        // nothing.
        if (levels == 0 || User.TutorialState)
            return;

        // The reply is not celebrated, since each level of the hold already was when it was
        // raised.
        NSession.CoSend(new LevelUpDragonSend(card.PacketData.id, levels)
            .OnReply(reply => OnLevelsGranted(card, levels, reply))
            .OnFail(() =>
            {
                // Undone by amounts. A hold from level 10 to 13 at 100, 110 and 120 coins takes
                // off 3 levels and gives back 330 coins.
                card.PacketData.level -= levels;
                User.Coin += coins;
                OnCardChanged();
            }));
    }

    public void OnClick_LvUp(bool showNetpopup)
    {
        if (IsPressLevelUp || !TryClick() || selected.IsAtMaxLevel)
            return;

        var card = selected;
        if (!card.CanAffordLevel)
        {
            ReportCoinShortage();
        }
        else if (User.TutorialState)
        {
            RaiseLevelLocally();
        }
        else
        {
            // The grant runs inside Celebrate, so the old stats are read just before the reply is
            // applied.
            var request = new LevelUpDragonSend(Record.id).OnReply(reply => Celebrate(() => OnLevelsGranted(card, 1, reply)));
            NSession.CoSend(request, showNetpopup, showNetpopup);
        }
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();

        // To the nearest step: the sum of the steps falls a hair short of the interval.
        if (!IsPressLevelUp || (timer += Time.Delta) < SecondsPerLevel - Time.Delta / 2)
            return;

        timer = 0;
        if (selected.IsAtMaxLevel)
        {
            // Reached when the hold began at the top level; no levels were counted, so nothing is
            // sent.
            OnRelease_LvUp();
        }
        else if (!selected.CanAffordLevel)
        {
            // Ends the hold first, so the levels already paid for are sent and the shortage is not
            // reported again at the next interval.
            OnRelease_LvUp();
            ReportCoinShortage();
        }
        else
        {
            (pressLevelupAmount, pressCoins) = (pressLevelupAmount + 1, pressCoins + selected.NeedMoney);
            RaiseLevelLocally();

            // The button has gone from under the finger, and the others must not act on levels that the server lacks.
            if (selected.IsAtMaxLevel)
                OnRelease_LvUp();
        }
    }

    private void ReportCoinShortage() => Shortage.Report(ItemEnum.Coin, selected.NeedMoney, RefreshIfOpen);

    private void RaiseLevelLocally() => Celebrate(() =>
    {
        // Paid before the level rises, so the price is that of the level being left, the same one
        // the hold has just counted.
        User.Coin -= selected.NeedMoney;
        Record.level++;
        OnCardChanged();
    });

    /// <summary>
    /// Sets the server's level instead of adding to it, which suits both routes: after a hold the
    /// card already has the levels, after a click it does not. The card is passed in because the
    /// selection may have moved on.
    /// </summary>
    private void OnLevelsGranted(NCardInstance card, int levels, LevelUpDragonRecv reply)
    {
        User.AddQuest(NQuestCondition.UseCoinCount, reply.needMoney);
        User.AddQuest(NQuestCondition.DragonLvUpCount, levels);
        (card.PacketData.level, card.PacketData.star) = (reply.dragon.level, reply.dragon.star);
        User.TakeCoinTotal(reply.totalMoney);
        OnCardChanged();
        User.ExpUpTo(reply.totalExp);
    }

    /// <summary>Runs a change of level and shows what it has added to each stat.</summary>
    private void Celebrate(Action levelUp)
    {
        // A reply can arrive after the panel has closed; the change is then made without any
        // effects.
        long[]? before = this.Exists() ? ReadStats() : null;
        levelUp();
        if (before is null)
            return;

        LvUpEffPrefab.Copy(LvUpEffPrefab.Parent).SetActive(true);
        // The second reading relies on levelUp having redrawn the panel through OnCardChanged.
        // Both readings follow the order of ShownStats, which is what pairs them.
        foreach (var (shown, old, now) in ShownStats.Zip(before, ReadStats()))
        {
            if (now > old && nowPlayerDataUI.GetChildeUI(out BaseDataUIBehaviour? widget, shown.Key))
                StartRoutine(ShowGain(widget.Entity.Parent!, now - old));
        }
    }

    /// <summary>
    /// The cast drops any fraction, so a rise from 10.2 to 10.8 shows no gain.
    /// </summary>
    private long[] ReadStats() =>
        [.. ShownStats.Select(shown => (long)nowPlayerDataUI.nAbility!.GetTotalBuffedStat(shown.Stat, includeBuff: true))];

    private IEnumerator ShowGain(Entity place, long gain)
    {
        var home = addStatEffPrefab.Entity.Parent;
        // Pooled because labels overlap: one stays for a second while a hold can add another every
        // 0.2 seconds.
        addStatEffPool ??= new ObjectPool<Label>(() => addStatEffPrefab.Copy(home));
        var label = addStatEffPool.GetObject();
        label.Entity.SetParent(place, keepWorldPlacement: false);
        label.Text = $"+{gain}";
        label.Entity.SetActive(true);
        yield return Wait.RealSeconds(GainSeconds);

        label.Entity.SetActive(false);
        // Hidden and back at its home before it is pooled, so the next user gets it in a known
        // state.
        label.Entity.SetParent(home, keepWorldPlacement: false);
        addStatEffPool.ReturnToPool(label);
    }
}
