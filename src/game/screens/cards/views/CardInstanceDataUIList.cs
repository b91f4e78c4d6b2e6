using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>A pooled list of dragons, with a filter by attribute and the keys to sort them by.</summary>
public sealed class CardInstanceDataUIList : BaseDataUIList<CardInstanceDataUI, NCardInstance, CardInstanceDataUIList.SouruceType>
{
    private const int FirstCardId = 1000;
    private const int AttributeUnit = 100;

    /// <summary>The attributes that are shown. The default hides every card.</summary>
    [Authored] public ActiveFlagType ActiveMaskFalg;

    /// <summary>The card being evolved, which is never its own material.</summary>
    public NCardInstance? EvolutionCard;

    /// <summary>The material asked for: a card id, or below 1000 the sum of an attribute and a grade.</summary>
    public int RecipeValue = -1;

    public CardInstanceDataUIList()
    {
        MoreFirst(SortType.Live, card => card.PacketData.hpRate > 0);
        MoreFirst(SortType.Star, card => card.Grade);
        MoreFirst(SortType.Level, card => card.PacketData.level);
        MoreFirst(SortType.Id, card => card.PacketData.id);
        MoreFirst(SortType.HaveCard, card => card.IsOwned);
        MoreFirst(SortType.DontHaveCard, card => !card.IsOwned);
    }

    public enum SouruceType
    {
        Non,
        ControllByPanel,
        CardInventory,
        EvolutionResource,
        Dictionary,
    }

    public enum SortType
    {
        Live,
        Star,
        Level,
        Id,
        HaveCard,
        DontHaveCard,
    }

    [Flags]
    public enum ActiveFlagType
    {
        Non = 0,
        Attribyte_FIRE = 1,
        Attribyte_WATER = 2,
        Attribyte_WOOD = 4,
        Attribyte_EARTH = 8,
        Attribyte_DARK = 16,
        Attribyte_LIGHT = 32,
        All = 63,
    }

    private static NUserManager Player => NUserManager.sm_Instance;

    /// <summary>The attribute that a filter toggle stands for by its name; all of them for any other toggle, or none.</summary>
    public static ActiveFlagType MaskOf(Toggle? toggle) => toggle?.Entity.Name switch
    {
        "mask_fire" => ActiveFlagType.Attribyte_FIRE,
        "mask_water" => ActiveFlagType.Attribyte_WATER,
        "mask_wood" => ActiveFlagType.Attribyte_WOOD,
        "mask_earth" => ActiveFlagType.Attribyte_EARTH,
        "mask_dark" => ActiveFlagType.Attribyte_DARK,
        "mask_light" => ActiveFlagType.Attribyte_LIGHT,
        _ => ActiveFlagType.All,
    };

    /// <summary>The data of a list that its panel controls. A null stands for an empty place.</summary>
    public void SetCards(IEnumerable<NCardInstance?> cards) => DataList = [.. cards.Select(card => card!)];

    /// <summary>Sorts by one of the player's four choices, with owned cards first in each.</summary>
    public void SetSortOrder(CardFormationPanel.SortType choice, bool byHealthFirst = false)
    {
        (Enum[] Keys, bool Reversed) order = choice switch
        {
            CardFormationPanel.SortType.LevelUpToDown => ([SortType.HaveCard, SortType.Level, SortType.Star, SortType.Id], false),
            CardFormationPanel.SortType.LevelDownToUp =>
                ([SortType.DontHaveCard, SortType.Level, SortType.Star, SortType.Id], true),
            CardFormationPanel.SortType.StarUpToDown => ([SortType.HaveCard, SortType.Star, SortType.Level, SortType.Id], false),
            CardFormationPanel.SortType.StarDownToUp =>
                ([SortType.DontHaveCard, SortType.Star, SortType.Level, SortType.Id], true),
            _ => ([], false),
        };
        SetSortOrder(byHealthFirst ? [SortType.Live, .. order.Keys] : [.. order.Keys], order.Reversed);
    }

    public override bool IsActive(CardInstanceDataUI ui) => base.IsActive(ui)
        && (ui.Data is null || ActiveMaskFalg == ActiveFlagType.All || (ActiveMaskFalg & FlagOf(ui.Data.DTData.Attribute)) != 0);

    public override GetDataListEvent? GetListDataEvent(SouruceType type) => type switch
    {
        SouruceType.ControllByPanel => null,
        SouruceType.CardInventory => () => [.. Player.OwnedCards],
        SouruceType.EvolutionResource => () => [.. Player.OwnedCards.Where(card => card != EvolutionCard && FitsRecipe(card))],
        SouruceType.Dictionary => () => [.. Player.CollectionEntries],
        _ => throw new NotImplementedException($"{this} has no source {type}."),
    };

    private static ActiveFlagType FlagOf(NAttribute attribute) => attribute switch
    {
        NAttribute.FIRE => ActiveFlagType.Attribyte_FIRE,
        NAttribute.WATER => ActiveFlagType.Attribyte_WATER,
        NAttribute.WOOD => ActiveFlagType.Attribyte_WOOD,
        NAttribute.EARTH => ActiveFlagType.Attribyte_EARTH,
        NAttribute.DARK => ActiveFlagType.Attribyte_DARK,
        NAttribute.LIGHT => ActiveFlagType.Attribyte_LIGHT,
        _ => ActiveFlagType.Non,
    };

    private bool FitsRecipe(NCardInstance card) => RecipeValue >= FirstCardId
        ? card.DTData.Id == RecipeValue
        : (int)card.DTData.Attribute == RecipeValue / AttributeUnit * AttributeUnit && card.Grade == RecipeValue % AttributeUnit;

    private void MoreFirst<T>(SortType key, Func<NCardInstance, T> valueOf) where T : struct =>
        AddSortComparision(key, (x, y) =>
            Nullable.Compare<T>(y.Data is null ? null : valueOf(y.Data), x.Data is null ? null : valueOf(x.Data)));
}
