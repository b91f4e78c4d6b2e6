/*
 * Turns one record of another player into the numbers, texts, pictures and deck cells that a view
 * binds to. Init first asks RivalProfile for a missing name and picture, then hands the record to
 * the base; when the profile arrives it is written into that record and Refresh is forced. The Get
 * methods return delegates that read Data when they are run, so a redraw picks up late values.
 */
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Cards;

/// <summary>Shows another player: an opponent, a row of a ranking or an entry of the battle history.</summary>
public sealed class OtherUserDataUI : BaseDataUI<OtherUserDataUI, OtherUserInfo>
{
    /// <summary>By deck position.</summary>
    [Authored] public List<CardInstanceDataUI> deckUIs = [];

    public enum TextType
    {
        Non,
        NickName,
        Level,
        Rank,
        ArenaMedal,
        BattleInfo_CanRevenge,
        BattleInfo_RewardMedal,
        BattleInfo_Type,
        PlundedCoin,
        NickNameSingleLine,
    }

    public enum ImageType
    {
        Non,
        Portrate,
        ArenaGrade,
    }

    public override void Init(OtherUserInfo? data)
    {
        RivalProfile.Fetch(data, this);
        base.Init(data);
    }

    public override void Refresh(bool forced = false)
    {
        base.Refresh(forced);
        foreach (var (position, cell) in deckUIs.Index())
        {
            // A view without data, or a deck shorter than the cell list, gives null here, and the
            // spare cell is hidden.
            var record = Data?.deck.ElementAtOrDefault(position);
            cell.Entity.SetActive(record is not null);
            if (record is null)
                continue;

            // Id 0 marks an empty place: the cell stays active but gets no card.
            cell.Init(record.id == 0 ? null : NCardInstance.Create(record));
            cell.SetOnClickEvent(ShowCard);
            cell.Refresh();
        }
    }

    /// <summary>
    /// Picks by the type asked for and by the runtime class of the record. PlundedCoin reads
    /// plunderMoney from a PlunderBattleInfo but m_UserGold from an NInvadeInfo. A null record or
    /// an unmatched pair gives 0.
    /// </summary>
    public long GetLongValue(TextType type) => (type, Data) switch
    {
        (TextType.Level, { } rival) => rival.level,
        (TextType.Rank, { } rival) => rival.rank,
        (TextType.ArenaMedal, { } rival) => rival.arenaMedal,
        (TextType.BattleInfo_CanRevenge, BattleInfo battle) => battle.isRevenged,
        (TextType.BattleInfo_Type, BattleInfo battle) => (long)battle.info,
        (TextType.BattleInfo_RewardMedal, ArenaBattleInfo battle) => battle.plunderArenaMadal,
        (TextType.BattleInfo_RewardMedal or TextType.PlundedCoin, PlunderBattleInfo battle) => battle.plunderMoney,
        (TextType.PlundedCoin, ReadyAttackRecv target) => target.plunderMoney,
        (TextType.PlundedCoin, NUserManager.NInvadeInfo enemy) => enemy.m_UserGold,
        _ => 0,
    };

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => GetLongValue(key) : null;

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    /// <summary>
    /// Types other than the two names are printed as their number, so Level 12 becomes "12".
    /// </summary>
    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.NickName => () => Names(separator: "\n"),
        TextType.NickNameSingleLine => () => Names(separator: ""),
        TextType key => () => $"{GetLongValue(key)}",
        _ => null,
    };

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) => type switch
    {
        ImageType.Portrate => () => Data?.FBPortrate,
        ImageType.ArenaGrade => () => Data is null ? null : CDT_ArenaDataManager.GetGrade(Data.rank, Data.rankPoint)?.IconSprite,
        _ => null,
    };

    private static void ShowCard(CardInstanceDataUI cell, string? command) => CardSimpleInfoPanel.Show(cell.Data);

    /// <summary>
    /// Nickname Ann with FBName Lee gives "Ann(Lee)" on a single line; without an FBName the
    /// nickname stands alone.
    /// </summary>
    private string? Names(string separator) =>
        string.IsNullOrEmpty(Data?.FBName) ? Data?.nickname : $"{Data.nickname}{separator}({Data.FBName})";
}
