/*
 * Lets the player pay to replace the option in one slot of the rune a card wears. Init stores the
 * card, the slot and two closing callbacks, then Draw shows the present option and the price.
 * Submitting validates, sends the request, and on the reply writes the new stone counts and option
 * into the user's and card's records before redrawing. The number of finished rolls decides which
 * callback runs on closing.
 */
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Cards;

/// <summary>Rolls the option of one slot of the worn rune anew, for rune stones. Only the server counts those.</summary>
public sealed class RuneConvertPopup : BasicUIPanel
{
    private const int RunesAsleepString = 4772;

    /// <summary>
    /// Draw indexes this by the zero-based slot, so it needs one entry for each slot the popup can
    /// be opened on.
    /// </summary>
    private static readonly ConstantType[] Prices =
    [
        ConstantType.RUNE_CONVERT_DEFAULT_COST_1,
        ConstantType.RUNE_CONVERT_DEFAULT_COST_2,
        ConstantType.RUNE_CONVERT_DEFAULT_COST_3,
    ];

    [Authored] public RuneOptionListPopup? m_runeOptionListPopup;
    [Authored] public SkillDataUI m_currentSkill = null!;
    [Authored] public ItemInstanceDataUI? m_buyButtonDataUI;
    [Authored] public Entity m_levelUpEffect = null!;

    private NCardInstance m_cardInstance = null!;
    private int m_runeOptionSlotIndex;
    /// <summary>
    /// Counts replies since Init, not clicks, so a request that brought no reply does not count as
    /// a change.
    /// </summary>
    private int m_convertCount;
    private Action? m_onChange, m_onClose;

    /// <summary>
    /// The flags choose the optional checks of IsValidParameter. Max is 1 + 2 + 4, which is all
    /// three; the card, the slot range and the level table are checked even with None.
    /// </summary>
    [Flags]
    public enum ValidationFilter
    {
        None = 0,
        EnableRuneSlot = 1,
        ActiveRune = 2,
        ActiveAdditiveOption = 4,
        Max = 7,
    }

    /// <param name="onChange">Runs on closing when an option was rolled.</param>
    /// <param name="onClose">Runs on closing when none was.</param>
    public void Init(NCardInstance? cardInstance, int runeSlotIndex, Action? onChange, Action? onClose)
    {
        if (cardInstance is null)
        {
            Log.Info("Invalid parameter");
            SetActive(false);
            return;
        }

        (m_cardInstance, m_runeOptionSlotIndex, m_onChange, m_onClose) = (cardInstance, runeSlotIndex, onChange, onClose);
        m_convertCount = 0;
        // Draw runs without validation, so a slot that cannot be rolled yet still appears, with
        // its default text; the checks wait for a click.
        Draw();
    }

    public void SetActive(bool active) => Entity.SetActive(active);

    /// <param name="showNotice">Whether the player is told what stands in the way.</param>
    public bool IsValidParameter(NCardInstance? card, int slot, bool showNotice, ValidationFilter filter)
    {
        // The checks run from general to specific and stop at the first failure, so the player
        // sees one notice at most. These first two show none, whatever showNotice says.
        if (card is null || slot < 0)
            return Refuse(card is null ? "Invalid cardInstance value" : "Invalid runSlotIndex value");
        if (filter.HasFlag(ValidationFilter.EnableRuneSlot) && !card.IsOpenRune)
            return Refuse(logged: null, RunesAsleepString);
        if (filter.HasFlag(ValidationFilter.ActiveRune) && card.EquipRuneInst is null)
            return Refuse("룬 미착용", RuneInfoPopup.NoRuneString);
        // A missing constant, a missing list and an empty list all fail this pattern. Otherwise
        // levels[i] is the rune level that slot i needs.
        if (CDT_ConstantManager.Instance.GetInfo(ConstantType.RUNE_OPTIONSLOT_UNLOCK)?.IntValues is not [_, ..] levels)
            return Refuse("Not found constant info or info value");
        if (slot >= levels.Count)
            return Refuse($"Out of range array. slotIndex:{slot}, constInfo Length:{levels.Count}");
        // With levels of 3, 6 and 9, slot 1 needs rune level 6, so level 5 is refused. No rune
        // counts as level 0.
        if (filter.HasFlag(ValidationFilter.ActiveAdditiveOption) && (card.EquipRuneInst?.PacketData.Level ?? 0) < levels[slot])
            return Refuse("룬 강화레벨 미달", RuneInstanceDataUI.DefaultTextOf(card.EquipRuneInst, slot));
        return true;

        // Returns false so that a check can refuse in one statement. String id 0 means there is no
        // notice to show.
        bool Refuse(string? logged, int stringId = 0)
        {
            if (showNotice && stringId != 0)
                NoticePanel.Show(stringId);
            if (logged is not null)
                Log.Info(logged);
            return false;
        }
    }

    public void OnClick_SubmitButton()
    {
        // Taken into locals so that the reply lands on the card and slot that were sent, even if
        // Init has run again meanwhile.
        var (card, slot) = (m_cardInstance, m_runeOptionSlotIndex);
        if (!TryClick() || !IsValidParameter(card, slot, showNotice: true, ValidationFilter.Max))
            return;

        // The ActiveRune check in Max has just ruled out a null rune.
        var rune = card.EquipRuneInst!.PacketData;
        // The server numbers slots from 1, while the code counts from 0: slot 0 is sent as 1.
        NSession.CoSend(new ChangeOptionSend(card.DTData.Id, rune.Type, slot + 1).OnReply(reply =>
        {
            var user = NUserManager.sm_Instance;
            // The reply carries remaining totals, so the counts are overwritten and not reduced.
            user.Item(ItemEnum.RuneStoneA).Count = reply.RemainRuneStoneA;
            user.Item(ItemEnum.RuneStoneB).Count = reply.RemainRuneStoneB;
            user.Item(ItemEnum.RuneStoneC).Count = reply.RemainRuneStoneC;
            (rune.Options ??= new int[RuneInstance.OptionSlotCount])[slot] = reply.NewOptionID;
            // Rebuilds the card from its record after the option id in it has changed.
            card.Init(card.PacketData);
            // The popup may be gone by the time the reply comes; the records above are updated
            // regardless.
            this.IfExists()?.OnRolled();
        }));
    }

    public void OnClick_HelpButton()
    {
        if (m_runeOptionListPopup is null)
        {
            Log.Info("Not found m_runeOptionListPopup");
            return;
        }

        // The level check is left out, so the player can look up the options of a slot the rune
        // has not reached.
        var filter = ValidationFilter.EnableRuneSlot | ValidationFilter.ActiveRune;
        if (!IsValidParameter(m_cardInstance, m_runeOptionSlotIndex, showNotice: true, filter))
            return;

        int type = m_cardInstance.EquipRuneInst!.PacketData.Type;
        // The list comes from the highest-level row of this rune type, not from the rune's own
        // level.
        var top = CDT_RuneManager.Instance.Rows.Where(row => row.RuneType == type).MaxBy(row => row.RuneLevel);
        m_runeOptionListPopup.SetActive(true);
        m_runeOptionListPopup.Init(top.GetAddOptionSlot(m_runeOptionSlotIndex));
    }

    public void OnClick_CloseButton() => ClosePanel();

    public override void OnNotify_Close()
    {
        base.OnNotify_Close();
        (m_convertCount > 0 ? m_onChange : m_onClose)?.Invoke();
    }

    private void OnRolled()
    {
        m_convertCount++;
        Draw();
        // Plays a copy and leaves the template in place for the next roll.
        m_levelUpEffect.Copy(m_levelUpEffect.Parent).SetActive(true);
    }

    private void Draw()
    {
        var (rune, slot) = (m_cardInstance.EquipRuneInst, m_runeOptionSlotIndex);
        // The skill is null when there is no rune or no option in the slot, and the default text
        // is passed along for that case.
        m_currentSkill.Init(rune?.options.ElementAtOrDefault(slot)?.SkillData_Info, RuneInstanceDataUI.DefaultTextOf(rune, slot));
        m_currentSkill.Refresh();

        // The first value is the currency's item id and the second the amount.
        var price = CDT_ConstantManager.Get(Prices[slot]).IntValues;
        if (m_buyButtonDataUI is null)
            Log.Info("Not found buy button data ui");
        else
            m_buyButtonDataUI.Show(new NItemInstance(new ItemData(price[0], price[1])));
    }
}
