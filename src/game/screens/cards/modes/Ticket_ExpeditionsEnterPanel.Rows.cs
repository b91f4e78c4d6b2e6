/*
 * Fills the stage rows and pick rows that Refresh makes, and answers their taps. A stage tap puts
 * the rival into User.m_InvadeInfo and opens the pre-battle panel, whose start leads to
 * StartStage: save the deck, ask to play, switch the battle. A pick row keeps its tentative choice
 * in CustomValues until ConfirmPick sends it. Replies write into the shared run, User.RaidDatas,
 * before anything is redrawn, since the refresh handlers read only that. The reward and power
 * figures need a loaded run.
 */
using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Screens.Cards;

// The rows of the list, the boxes, the reset and the start of a stage's battle.
public sealed partial class Ticket_ExpeditionsEnterPanel
{
    private const int TicketsShortString = 1066, BoxLockedString = 1081, BoxTakenString = 1082;
    private const int BoxWaiting = 1, BoxTaken = 2;
    /// <summary>
    /// Places in a pick row's extras; they overlap the numbers of the stage row's extras, so
    /// neither set fits the other kind of row.
    /// </summary>
    private const int EmptyLook = 0, OpenLook = 1, OpenHint = 2, DetailLook = 3, PickedLook = 4, DescriptionText = 5;
    private const int NoChoice = -1;
    private const int ChoiceRing = 1;

    private static DT_Constant_Info? resetTickets;

    /// <summary>The coins that a stage pays: its share of the top spin prize of the run's campaign stage.</summary>
    public long GoldRewardOf(int stage)
    {
        var campaign = CDT_CampaignManager.Instance.GetInfo(Run!.info.matchedCampaignId + 1);
        // Stages count from 1 and the shares from 0. A missing share or campaign row makes the
        // reward 0 instead of failing.
        float share = GetConst()?.FloatValues.ElementAtOrDefault(stage - 1) ?? 0;
        float gold = share * (campaign?.GetBundle3MatchGold() ?? 0);
        return (long)gold;
    }

    /// <summary>The dragon potions that a stage pays, which grow with the run's campaign stage.</summary>
    public long PotionRewardOf(int stage)
    {
        pontInit ??= CDT_ConstantManager.Get(ConstantType.EXPEDITION_BATTLEPOINT_INIT);
        pontFactor1 ??= CDT_ConstantManager.Get(ConstantType.EXPEDITION_BATTLEPOINT_FACTOR1);
        pontFactor2 ??= CDT_ConstantManager.Get(ConstantType.EXPEDITION_BATTLEPOINT_FACTOR2);
        float basis = (Run!.info.matchedCampaignId + 1) * pontFactor1.IntValues[0] + pontInit.IntValues[0];
        // The cast keeps the fraction of the division. With a start of 50, a factor of 10, a
        // divisor of 5 and matchedCampaignId 4, the basis is 5 * 10 + 50 = 100, and stage 10 pays
        // 100 * (2 + 1) = 300.
        float potions = basis * ((float)stage / pontFactor2.IntValues[0] + 1);
        return (long)potions;
    }

    public bool OnRefreshDataUI_ExpeditionStage(ExpeditionsDataUI row)
    {
        // A row without a record still shows its rewards: index 4 stands for stage 5.
        int stage = row.Data?.stage ?? row.Index + 1;
        ShowReward(row.Extra<ItemInstanceDataUI>(GoldExtra), ItemEnum.Coin, GoldRewardOf(stage));
        ShowReward(row.Extra<ItemInstanceDataUI>(PotionExtra), ItemEnum.PromotionPotion, PotionRewardOf(stage));

        // Needs a record that is not yet won and whose preceding pick, if there is one, has been
        // taken.
        bool current = row.Data is { isSuccess: 0 } record && IsPlayable(record);
        var power = row.Extra<Label>(PowerExtra);
        row.Extra<Entity>(CurrentExtra).SetActive(current);
        power.Entity.SetActive(current);
        if (current)
        {
            power.Text = $"{(long)RivalPower():#,0}";
            selectedTransform = row.Entity;
        }

        // Stages 3, 6, 9, 12 and 15 carry a box.
        row.Extra<Entity>(BoxExtra).SetActive(stage % StagesPerPick == 0);
        return true;
    }

    public void OnClickDataUI_ExpeditionsStage(ExpeditionsDataUI row, string? command)
    {
        // The screen comes back a moment before the last battle has given way to the waves, and a battle started then
        // would only restart the old one.
        if (row.Data is null || Run is not { } run || NBattleGameManager.BattleType != NBattleGameManager.BattleTypeEnum.Wave)
            return;

        User.m_InvadeInfo.m_Deck = RivalDeck(run);
        User.m_InvadeInfo.SetData(row.Data);

        var ready = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.BattleReadyPanel);
        ready.Init(BattleReadyPanel.ReadyType.Raid, row.Extra<ItemInstanceDataUI>(GoldExtra).Data?.Count ?? 0);
        ready.OnClickFinishCallback = () => StartStage(ready);
    }

    public bool OnRefreshDataUI_ExpeditionBuff(ExpeditionsDataUI row)
    {
        bool hasRecord = row.Data is not null, picked = row.Data is { selectedBuff: not 0 };
        // Without a record only the empty look shows, and with a taken pick only the picked look.
        // In between, the open look is joined by the hint or, once an option is chosen, by the
        // detail.
        row.Extra<Entity>(EmptyLook).SetActive(!hasRecord);
        row.Extra<Entity>(OpenLook).SetActive(hasRecord && !picked);
        row.Extra<Entity>(OpenHint).SetActive(hasRecord && !picked && ChoiceOf(row) == NoChoice);
        row.Extra<Entity>(DetailLook).SetActive(hasRecord && !picked && ChoiceOf(row) != NoChoice);
        row.Extra<Entity>(PickedLook).SetActive(picked);
        MarkChoice(row);
        // Refresh shows a pick just before the stage above it, so the scroll stays on an untaken
        // pick and moves on to that stage once it is playable.
        if (hasRecord)
            selectedTransform = row.Entity;
        return true;
    }

    /// <summary>"select0" to "select2" choose or unchoose an option; anything else takes the chosen one.</summary>
    public void OnClickDataUI_ExpeditionBuff_Buff(ExpeditionsDataUI row, string? command)
    {
        if (row.Data is null)
            return;

        // Matches exactly seven characters, so "select3", a longer command and null all fall
        // through to the confirmation.
        if (command is ['s', 'e', 'l', 'e', 'c', 't', var digit] && digit - '0' is var option and >= 0 and < 3)
            Choose(row, option);
        else
            ConfirmPick(row);
    }

    /// <param name="index">The stage's place among the fifteen, from 0.</param>
    public void OnClick_RewardBox(int index)
    {
        if (!TryClick() || Run is not { } run)
            return;

        // With raidStage 3 the indexes 0 to 2 pass, so the box of stage 3, index 2, can be opened.
        if (index >= run.info.raidStage)
            NoticePanel.Show(BoxLockedString);
        else if (run.matchInfos.ElementAtOrDefault(index) is not { bonusReward: BoxWaiting } stage)
            NoticePanel.Show(BoxTakenString);
        else
            NSession.CoSend(new GetBoxRaidSend(stage.stage).OnReply(box =>
            {
                // Marked in the loaded run, so that the Refresh below shows the box as open
                // without fetching the run again.
                stage.bonusReward = BoxTaken;
                var chest = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.ChestOpenPanel);
                chest.Init(box.chestId, box.chest.normals, null);
                Refresh();
            }));
    }

    public void OnClick_Reset()
    {
        if (!TryClick())
            return;

        resetTickets ??= CDT_ConstantManager.Get(ConstantType.EXPEDITION_RESET_TICKET_COUNT);
        if (User.RaidTicket.Count < resetTickets.IntValues[0])
        {
            NoticePanel.Show(TicketsShortString);
            return;
        }

        NSession.CoSend(new ResetRaidSend().OnReply(reply =>
        {
            // A start time that cannot be parsed leaves the timer as it was, and the rest of the
            // reset still applies.
            if (DateTime.TryParse(reply.info.raidStarttime, System.Globalization.CultureInfo.InvariantCulture,
                    System.Globalization.DateTimeStyles.AdjustToUniversal, out var start))
                TimerManager.Instance.AddRaidTimer(start);
            (User.RaidDatas, User.RaidStage) = (reply, reply.info.raidStage);
            // The counts are taken from the reply, not subtracted here, so they match the
            // server's.
            User.RaidTicket.Count = reply.info.raidTicket;
            User.RaidPoint.Count = reply.info.battlePoint;
            RseetHp();
            Formation?.OnClick_AutoFormation(DeckType.Raid);
            Refresh();
        }));
    }

    private static void ShowReward(ItemInstanceDataUI cell, ItemEnum item, long count)
    {
        cell.Init(new NItemInstance(new ItemData((long)item, count)));
        cell.Refresh();
    }

    // A stage after a pick waits until the pick is taken.
    private static bool IsPlayable(RaidStage stage) =>
        stage.stage == 1 || (stage.stage - 1) % StagesPerPick != 0 || stage.selectedBuff != 0;

    /// <summary>
    /// No entry yet, or one that is not an int, counts as no choice.
    /// </summary>
    private static int ChoiceOf(ExpeditionsDataUI row) => row.CustomValues.ElementAtOrDefault(0) as int? ?? NoChoice;

    private static void Choose(ExpeditionsDataUI row, int option)
    {
        if (row.CustomValues.Count == 0)
            row.CustomValues.Add(NoChoice);

        // Tapping option 1 stores 1 and shows its detail; tapping it again stores NoChoice and
        // brings the hint back.
        bool again = ChoiceOf(row) == option;
        row.CustomValues[0] = again ? NoChoice : option;
        row.Extra<Entity>(OpenHint).SetActive(again);
        row.Extra<Entity>(DetailLook).SetActive(!again);
        if (!again && row.Skills.ElementAtOrDefault(option)?.Data is { } skill)
            row.Extra<Label>(DescriptionText).Text = skill.GetSkillDesc();
        MarkChoice(row);
    }

    // The ring around the option whose description shows.
    private static void MarkChoice(ExpeditionsDataUI row)
    {
        // Positions start at 0, so NoChoice, being -1, turns every ring off.
        foreach (var (position, option) in row.Skills.Index())
        {
            if (option.EctObjects.Count > ChoiceRing)
                option.Extra<Entity>(ChoiceRing).SetActive(position == ChoiceOf(row));
        }
    }

    private void ConfirmPick(ExpeditionsDataUI row)
    {
        // The test for NoChoice comes first and short-circuits, which keeps -1 from being used as
        // an index into Skills.
        if (ChoiceOf(row) is var option && option == NoChoice || row.Skills[option].Data is not { } skill)
            return;

        // Fixed before the request, so the reply looks for the row of the stage that was sent.
        // After three wins this is stage 4.
        int stage = Run!.info.raidStage + 1;
        NSession.CoSend(new SelectBuffRaidSend(stage, skill.Id).OnReply(_ =>
        {
            Heal(skill);
            // The stage row above reads this same record to decide whether it is playable, so it
            // must be set before that row is refreshed below.
            row.Data!.selectedBuff = skill.Id;
            row.Refresh();
            if (expeditionDatauis.Find(each => each.Exists() && each.Data?.stage == stage) is { } next)
            {
                selectedTransform = next.Entity;
                ScrollToSelected();
                next.Refresh();
            }
        }));
    }

    private static void Heal(DT_SkillData_Info skill)
    {
        foreach (var buff in skill.SelfBuffDataList.Where(buff => buff.BuffTypeData?.BuffType == NBuffType.HPRecovery))
        {
            // Fallen cards, at rate 0, are not revived. The sum stops at full health: 0.7 plus 0.5
            // gives 1.
            foreach (var card in User.OwnedCards.Where(card => card.PacketData.hpRate != 0))
                card.PacketData.hpRate = Math.Min(card.PacketData.hpRate + buff.BuffValue.FirstOrDefault(), 1);
        }
    }

    /// <summary>
    /// Keeps the deck positions: a missing card or one with id 0 becomes a null slot, so the list
    /// has SlotCount entries whatever the run holds.
    /// </summary>
    private static List<NCardInstance?> RivalDeck(GetRaidRecv run) =>
    [
        .. Enumerable.Range(0, NFormationInfo.SlotCount)
            .Select(slot => run.opponentDeckInfo.ElementAtOrDefault(slot) is { id: not 0 } card ? NCardInstance.Create(card) : null),
    ];

    // Weighed as the pre-battle panel weighs the rival, so that the two figures agree: without the dragons that fell in an
    // earlier try, and with the synergy of those left.
    private double RivalPower()
    {
        // Fallen cards become null instead of being removed, so the others keep their slots. The
        // one ability is then repeated for each slot.
        var standing = RivalDeck(Run!).ConvertAll(card => card?.PacketData.hpRate <= 0 ? null : card);
        return CardFormationPanel.WeighWithSynergy(
            standing, [.. standing.Select(_ => abilityForCalc)], CardFormationPanel.SynergySkillOf(standing)).Sum();
    }

    // The stage played is always the one after the last won, whichever row was tapped.
    private void StartStage(BattleReadyPanel ready)
    {
        var deck = User.decks[DeckType.Raid][0];
        if (deck.RefuseIfEmpty())
            return;

        // The play request goes out only in the reply to the saved deck, so the stage is not begun
        // before the server has the deck.
        NSession.CoSend(new SetDeckSend(deck).OnReply(_ =>
            NSession.CoSend(new PlayRaidSend(Run!.info.raidStage + 1).OnReply(_ =>
            {
                // The scene may have been torn down while the two requests were under way.
                if (!NSession.sm_Instance.Exists() || !NEnterManager.sm_Instance.Exists())
                    return;

                // Both close first: the battle hides the lobby, and a hidden panel would never finish closing.
                ready.ClosePanel();
                ClosePanel();
                NBattleGameManager.sm_Instance!.ChangeBattleType(NBattleGameManager.BattleTypeEnum.Riad);
            }))));
    }
}
