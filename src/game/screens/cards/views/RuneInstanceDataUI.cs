/*
 * Fills the view of one rune. Show binds it, and Refresh hands its main skill, its options and its
 * price to child views, redrawing each. An option view's place in the list is its slot number,
 * which picks both the option and the unlock level. The value getters read the bound rune when
 * they are called, not when they are handed out.
 */
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>Shows one rune: its skill, its options and the price of its next level.</summary>
public sealed class RuneInstanceDataUI : BaseDataUI<RuneInstanceDataUI, RuneInstance>
{
    /// <summary>
    /// The slot is added to this id, so the strings of the slots must follow one another without a
    /// gap: slot 2 gives 4829.
    /// </summary>
    private const int FirstSlotLockedString = 4827;
    private const int EmptySlotString = 20062;

    [Authored] public SkillDataUI? mainSkillDataUi;

    /// <summary>By option slot.</summary>
    [Authored] public List<SkillDataUI> optionSkillDataUis = [];

    [Authored] public ItemInstanceDataUI? UpgradePriceItemDataUI;

    public enum TextType
    {
        Non,
        Name,
        Level,
        IsMaxLevel,
    }

    public enum ImageType
    {
        Non,
        Icon,
    }

    /// <summary>The string that stands in a slot without an option: when it opens, or that it is empty.</summary>
    public static int DefaultTextOf(RuneInstance? rune, int slot) =>
        (rune?.PacketData.Level ?? 0) < CDT_ConstantManager.Get(ConstantType.RUNE_OPTIONSLOT_UNLOCK).IntValues[slot]
            ? FirstSlotLockedString + slot
            : EmptySlotString;

    /// <summary>Binds the rune and redraws.</summary>
    public void Show(RuneInstance? rune)
    {
        Init(rune);
        Refresh();
    }

    public override void Refresh(bool forced = false)
    {
        base.Refresh(forced);
        mainSkillDataUi?.Init(Data?.DTData?.MainSkillDT);
        mainSkillDataUi?.Refresh();
        foreach (var (slot, option) in optionSkillDataUis.Index())
        {
            // A slot past the end of the options passes null and keeps only its default text. The
            // unlock constant needs an entry for each option view, since it is indexed by slot.
            option.Init(Data?.options.ElementAtOrDefault(slot)?.SkillData_Info, DefaultTextOf(Data, slot));
            option.Refresh();
        }

        UpgradePriceItemDataUI?.Init(Data?.DTData?.Price);
        UpgradePriceItemDataUI?.Refresh();
    }

    /// <summary>
    /// An empty price list marks the highest level. Without a rune or its row the count is null,
    /// which does not equal 0, so the answer is 0.
    /// </summary>
    public long GetLongValue(TextType type) => type switch
    {
        TextType.Level => Data?.PacketData.Level ?? 0,
        TextType.IsMaxLevel => Data?.DTData?.Price.Count == 0 ? 1 : 0,
        _ => 0,
    };

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => GetLongValue(key) : null;

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    public override GetValueEvent<string?>? GetTextString(Enum type) => type is TextType key ? () =>
        $"{GetLongValue(key)}" : null;
}
