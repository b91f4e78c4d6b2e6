using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>The cell of one dragon, or of an empty place.</summary>
public sealed class CardInstanceDataUI : BaseDataUI<CardInstanceDataUI, NCardInstance>
{
    /// <summary>The commands of the cell itself and of the two buttons of its action menu.</summary>
    public const string CardCommand = "Card", InfoCommand = "Info", UseCommand = "Use";

    /// <summary>The positions among the extras of a cell of the card list or the deck.</summary>
    public const int MenuExtra = 0, ChosenExtra = 1, InDeckExtra = 2, DictionaryExtra = 3;

    private const int FirstEvolvedGrade = 6;

    [Authored] public RuneInstanceDataUI? EquipRuneDataUI;
    [Authored] public List<RuneInstanceDataUI> HaveRuneDataUIs = [];

    private int shownStar;

    public enum TextType
    {
        Non,
        Name,
        Grade,
        Star,
        BaseGrade,
        MaterialGrade,
        HPPerMax,
        Level,
        MaxLevel,
        LevelPerMaxLevel,
        GetGrowthStep,
        GetCanGrowthStep,
        CanLevelUp,
        CanStarUp,
        Count,
        NeedCountForLvUp,
        CountPerNeed,
        RuneUpgradeNeedDust,
        RuneConvertNeedCoin,
        IsEquipRune,
        GetCollectReward,
        IsStarOverOrEqual6,
        IsMaxGradeLevel,
        MaxGradeLevel,
        HaveCard,
        IsNewCard,

        /// <summary>Not held; in the collection, not found either.</summary>
        IsMissing,
    }

    public enum ImageType
    {
        Non,
        Portrait,
        Class,
        Attribute,
        Star,
        Tocken,
        GradeTocken,
    }

    /// <summary>The image of the portrait, for the screens that gray it.</summary>
    public Image? Portrait => GetChildeUI(out DataUIImage? widget, ImageType.Portrait) ? widget.UIComponent : null;

    // A model whose Init failed has no row.
    private NCardInstance? Card => Data is { DTData: not null, PacketData: not null } ? Data : null;

    /// <summary>The same card counts as changed too, since cards grow in place.</summary>
    public override void Init(NCardInstance? data)
    {
        DataChanged = true;
        base.Init(data);
    }

    public override void Refresh(bool forced = false)
    {
        // A list does not bind a row again to the card that it has, and a new star changes the pictures.
        int star = Card?.PacketData.star ?? 0;
        DataChanged |= star != shownStar;
        shownStar = star;

        base.Refresh(forced);
        EquipRuneDataUI?.Show(Data?.EquipRuneInst);
        foreach (var (position, view) in HaveRuneDataUIs.Index())
            view.Show(Data?.HaveRuneInsts.ElementAtOrDefault(position));
    }

    // The collection counts a dragon used up in a combine as found, where a deck's list has it missing: a lock on it there
    // contradicted the count of found dragons over it.
    private bool IsInCollection =>
        CardDictionaryPanel.Instance.IfExists() is { } collection && Entity.IsWithin(collection.Entity);

    /// <summary>Shows or hides the first widget of a kind and key, if the cell has one.</summary>
    public void ShowWidget<TWidget>(TextType key, bool shown) where TWidget : BaseDataUIBehaviour
    {
        if (GetChildeUI(out TWidget? widget, key))
            widget.Entity.SetActive(shown);
    }

    public long GetLongValue(TextType type) => Card is not { PacketData: var record } card ? 0 : type switch
    {
        TextType.Grade => card.Grade,
        TextType.Star => card.Grade < FirstEvolvedGrade || record.star >= FirstEvolvedGrade ? record.star : card.Grade,
        TextType.BaseGrade => card.DTData.Grade,
        TextType.MaterialGrade => card.IsOwned ? card.Grade : 0,
        TextType.Level => record.level,
        TextType.MaxLevel or TextType.MaxGradeLevel => card.MaxLevel,
        TextType.GetGrowthStep => (long)StepByLevel(card),
        TextType.GetCanGrowthStep => (long)OwnedStep(card),
        TextType.CanLevelUp => Flag(card.CanAffordLevel),
        TextType.CanStarUp => Flag(card.CanStarUp),
        TextType.Count => record.count,
        TextType.NeedCountForLvUp => card.NeedCount,
        TextType.IsEquipRune => Flag(card.EquipRuneInst is not null),
        TextType.IsStarOverOrEqual6 => Flag(card.Grade >= FirstEvolvedGrade),
        TextType.IsMaxGradeLevel => Flag(card.IsAtMaxLevel),
        TextType.HaveCard => Flag(card.IsOwned),
        TextType.IsMissing => Flag(!card.IsOwned && !(card.IsCollected && IsInCollection)),
        TextType.IsNewCard => Flag(record.isNewItem),
        _ => 0,
    };

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => GetLongValue(key) : null;

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.Name => () => Card?.DTData.GetCardName() ?? "",
        TextType.Level => () => Card is null or { PacketData.level: 0, IsOwned: false } ? "" : Card.LevelText,
        TextType.LevelPerMaxLevel => () => Card?.LevelOfMaxText ?? "",
        TextType.CountPerNeed => () => Card?.CopiesText(OwnedStep(Card)) ?? "",
        TextType key => () => $"{GetLongValue(key)}",
        _ => null,
    };

    public override GetValueEvent<float>? GetSliderValue(Enum type) => type switch
    {
        TextType.HPPerMax => () => Card?.PacketData.hpRate ?? 0,
        TextType.CountPerNeed => () => Card?.CopiesShare(OwnedStep(Card)) ?? 0,
        _ => null,
    };

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) => type switch
    {
        ImageType.Portrait => () => Card?.DTData.GetPortraitSprite(Card.PacketData.star),
        ImageType.Class => () => CardIcons.Job(Card?.DTData.JobType),
        ImageType.Attribute => () => CardIcons.Attribute(Card?.DTData.Attribute),
        ImageType.Star => () => Card is null ? null : CardIcons.Stars(Card.Grade, Card.PacketData.star),
        ImageType.Tocken => () => Card?.DTData.GetTockenSprite(),
        ImageType.GradeTocken => () =>
            Card is null ? null : Loader.LoadAsset<Sprite>($@"bundle\canvas\item\grade_token{Card.DTData.Grade}"),
        _ => null,
    };

    private static long Flag(bool value) => value ? 1 : 0;

    private static GrowthStep OwnedStep(NCardInstance card) => card.IsOwned ? card.NextStep : GrowthStep.None;

    private static GrowthStep StepByLevel(NCardInstance card) => card switch
    {
        { IsAtMaxLevel: true, HasAllStars: false } => GrowthStep.StarUp,
        { IsAtMaxLevel: false, CanAffordLevel: true } => GrowthStep.LevelUp,
        _ => GrowthStep.None,
    };
}
