/*
 * Checks the widgets that present cards and runes: cells, details, lists, rune options, the
 * star-up comparison and the deck menu. The tests mostly put a widget on the canvas, give it a
 * card through Init and read it back by a TextType key. Own adds a card to the player's
 * collection, while Dragon makes one that is not owned, and what a widget offers can depend on
 * that difference. Text getters return delegates, which have to be called to get the current text.
 */
using Wyrmspin.Content.Screens.Cards;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Screens.Cards.CardInstanceDataUI;
using static Wyrmspin.Screens.Cards.CardInstanceDataUIList;

namespace Wyrmspin.Game.Tests.Screens.Cards;

public sealed class CardViewTests : DeckTest
{
    [Fact]
    public void TheDetailsSayWhatTheRunesAddThatThePowerLeavesOut_OneStatOnce()
    {
        var details = Canvas.Add(new CardInsToPlayerDataUI { nAbility = CardViews.Ability(Canvas) });
        // Fetched once and called again after the card has changed, so the delegate must read the
        // widget's present card and not the one it had at first.
        var text = details.GetTextString(CardInsToPlayerDataUI.TextType.RuneEffects)!;
        var card = Own(Volcarn, level: 40, star: 1);
        details.Init(card);
        Assert.Equal((0, ""), (details.GetLongValue(CardInsToPlayerDataUI.TextType.RuneEffects), text()));

        (card.PacketData.star, card.PacketData.equipRuneType) = (4, 2);
        card.PacketData.runeDatas = [new() { Type = 2, Level = 7, Options = [0, 201] }];
        // The packet was changed in place, so the card is initialised again to take in the new
        // star and rune before the details read it.
        card.Init(card.PacketData);
        details.Init(card);
        // The non-breaking spaces hold each stat to its number, so a line can only break after the
        // dot.
        Assert.Equal(
            (1, "Health\u00A0+19%\u00A0· Attack\u00A0+6%"),
            (details.GetLongValue(CardInsToPlayerDataUI.TextType.RuneEffects), text()));
        Assert.Equal((long)card.GetSimplePower(), details.GetLongValue(CardInsToPlayerDataUI.TextType.Power));
    }

    // Speed grows by a hundredth a star, so a slow dragon's whole number often stays as it was.
    [Fact]
    public void A_star_up_shows_as_a_gain_only_a_number_that_grew()
    {
        List<(string Stat, string Before, string After, bool Green)> rows = [];
        for (int star = 1; star <= 5; star++)
        {
            PromoteResultPanel.Open(Own(Cinder, star: star));
            Step();
            var comparison = PromoteResultPanel.Instance!.Entity.Find("Comparison")!;
            // The row's second label holds the value before the star-up, and the one under Raised
            // the value after it.
            rows.AddRange(comparison.Children.Select(row => (row.Name, row.GetAllBelow<Label>()[1].Text,
                row.Find("Raised")!.Get<Label>()!.Text, row.Find("Raised")!.Get<Label>()!.Color == Palette.Green)));
            PromoteResultPanel.Instance.Entity.Destroy();
            Step();
        }

        Assert.All(rows, row => Assert.Equal(Number(row.After) > Number(row.Before), row.Green));
        // Makes sure that the unchanged case did occur; without such a row the check above could
        // pass with everything green.
        Assert.Contains(rows, row => row is { Stat: "AttackSpeed", Green: false });

        static long Number(string text) => long.Parse(text, System.Globalization.NumberStyles.AllowThousands);
    }

    /// <summary>
    /// A star-up outranks a level-up when both are paid for, as with 4 of 4 copies and plenty of
    /// coins. Copies alone do not ensure a step: 99 of 6 gives None at level 50 with two stars.
    /// Volcarn at five stars can evolve with 8 copies and no coins, but not with 7.
    /// </summary>
    [Theory]
    [InlineData(Cinder, 1, 0, 0, 0, GrowthStep.None, "0/2")]
    [InlineData(Cinder, 1, 0, 1, 9_999_999, GrowthStep.LevelUp, "1/2")]
    [InlineData(Cinder, 1, 1, 4, 9_999_999, GrowthStep.StarUp, "4/4")]
    [InlineData(Cinder, 50, 2, 99, 9_999_999, GrowthStep.None, "99/6")]
    [InlineData(Volcarn, 100, 5, 7, 9_999_999, GrowthStep.None, "7/max")]
    [InlineData(Volcarn, 100, 5, 8, 0, GrowthStep.Evolve, "8/max")]
    public void ACellTellsTheGreatestStepThatIsPaidFor(
        int id, int level, int star, int copies, long coins, GrowthStep step, string copiesText)
    {
        var cell = CardViews.Card(Canvas);
        cell.Init(Dragon(id, level, star, copies));
        User.Coin = coins;
        // The coins are there, yet a card outside the collection offers no step.
        Assert.Equal(0, cell.GetLongValue(TextType.GetCanGrowthStep));

        cell.Init(Own(id, level, star, copies));
        User.ResetToken();
        Assert.Equal((long)step, cell.GetLongValue(TextType.GetCanGrowthStep));
        Assert.Equal(copiesText, cell.GetTextString(TextType.CountPerNeed)!());
    }

    [Fact]
    public void AnEntryOfTheCollectionHasNoLevelAndNoRewardUntilItIsOwned()
    {
        var (cell, details) =
            (CardViews.Card(Canvas), Canvas.Add(new CardInsToPlayerDataUI { nAbility = CardViews.Ability(Canvas) }));
        // The dictionary has an entry for Geode before it is owned, so the widgets must cope with
        // a card that has no level to show.
        Assert.Equal(("", 0), Show(User.CardDictionary[Geode]!));
        var geode = Own(Geode, level: 12);
        Assert.Equal(("Lv.12", 1), Show(geode));
        Assert.Equal((long)geode.GetSimplePower(), details.GetLongValue(CardInsToPlayerDataUI.TextType.Power));

        (string?, long) Show(NCardInstance card)
        {
            cell.Init(card);
            details.Init(card);
            return (cell.GetTextString(TextType.Level)!(), details.GetLongValue(CardInsToPlayerDataUI.TextType.GetCollectReward));
        }
    }

    /// <summary>
    /// A recipe narrows the list even under the mask All: 302 lets only 320005 through, and a
    /// dragon's id only that dragon. Element flags combine, so water with dark gives Pearl and
    /// Murk, and Non gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(SouruceType.EvolutionResource, 302, ActiveFlagType.All, new[] { 320005 })]
    [InlineData(SouruceType.EvolutionResource, Geode, ActiveFlagType.All, new[] { Geode })]
    [InlineData(
        SouruceType.CardInventory, -1, ActiveFlagType.Attribyte_WATER | ActiveFlagType.Attribyte_DARK, new[] { Pearl, Murk })]
    [InlineData(SouruceType.CardInventory, -1, ActiveFlagType.Non, new int[0])]
    public void AListShowsWhatItsSourceAndMaskAllow(SouruceType source, int recipe, ActiveFlagType mask, int[] shown)
    {
        Array.ForEach([Pearl, Pebble, 320005, Geode, Murk], id => Own(id));
        var list = CardViews.ListOf(CardViews.Card(Canvas.AddChild("List")), source);
        (list.RecipeValue, list.ActiveMaskFalg, list.EvolutionCard) = (recipe, mask, User.FindCard(Pebble));
        // Source, recipe and mask are plain settings until this call applies them.
        list.RefreshList();
        Assert.Equal(shown, list.ActivedUIList.Select(cell => cell.Data!.DTData.Id));
    }

    [Fact]
    public void AnEmptyOptionOfARuneSaysWhetherItsSlotIsOpen()
    {
        var view = Canvas.Add<RuneInstanceDataUI>();
        view.optionSkillDataUis = [.. Enumerable.Range(0, 3).Select(_ => Canvas.Add<SkillDataUI>())];
        var rune = new RuneInstance();
        // The level is exactly the first unlock level, which already counts as reached: the first
        // slot is open but empty, and the other two name what they still wait for.
        rune.Init(new RuneData { Type = 1, Level = CDT_ConstantManager.Get(ConstantType.RUNE_OPTIONSLOT_UNLOCK).IntValues[0] });
        view.Show(rune);
        Assert.Equal([Say(20062), Say(4828), Say(4829)],
            view.optionSkillDataUis.Select(option => option.GetTextString(SkillDataUI.TextType.Descript)!()));
    }

    [Fact]
    public void TheCardWidgetFollowsItsNumberAndHidesAtZero()
    {
        var source = Canvas.Add<CardNumber>();
        var cell = CardViews.Card(Canvas);
        source.AddWidget<DataUICardInstanceByDTID>(cell.Entity, TextType.Non);
        // Covers a change from one card to another, hiding at zero, and coming back after having
        // been hidden.
        foreach (int id in (int[])[Cinder, Pearl, 0, Pearl])
        {
            source.Id = id;
            source.Refresh();
            Step();
            Assert.Equal((id, id != 0), (cell.Data?.DTData.Id ?? 0, cell.Entity.ActiveSelf));
            Assert.Same(cell.Data?.DTData.GetPortraitSprite(), cell.Portrait!.Texture);
        }
    }

    [Fact]
    public void EveryDragonsNameFitsTheDeckMenuInEveryLanguage()
    {
        var cell = DeckCells.InList(Canvas);
        var menu = cell.Entity.Find("CardMenu")!;
        var name = menu.Find("Name")!.GetBelow<Label>()!;
        menu.SetActive(true);
        // Collected over all languages, so a single run names every dragon that does not fit.
        List<string> overflowing = [];
        try
        {
            foreach (var language in CDT_StringManager.Languages)
            {
                Speak(language);
                foreach (var dragon in CDT_CardDataManager.Instance.Rows)
                {
                    Show(dragon.Id);
                    overflowing.AddRange(name.Overflows ? [$"{language}: {name.Text}"] : []);
                }
            }
        }
        finally
        {
            // The language is a static setting, so English returns even after a failure; the check
            // for "Volcarn" below needs it as well.
            Speak(Language.English);
        }

        Assert.Empty(overflowing);
        // Shows that the label really follows the dragon; one that stayed empty would never
        // overflow and the test would prove nothing.
        Assert.Equal("Volcarn", Show(Volcarn));

        string Show(int id)
        {
            cell.Init(Dragon(id));
            cell.Refresh();
            Step();
            return name.Text;
        }

        static void Speak(Language language)
        {
            // The setting comes first, because the string table is then told to switch and has to
            // find the new language.
            SettingManager.Language = language;
            CDT_StringManager.Instance.SetLaguge();
        }
    }

    private sealed class CardNumber : BaseUIElement<CardNumber>
    {
        public long Id;

        /// <summary>
        /// Ignores the key and reads the field when called, so a new Id takes effect at the next
        /// Refresh without binding the widget again.
        /// </summary>
        public override GetValueEvent<long> GetTextLong(Enum type) => () => Id;
    }
}
