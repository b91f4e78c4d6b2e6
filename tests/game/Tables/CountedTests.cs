/*
 * Checks how counts read in running text: the plural form, the grouping of digits, and the wording
 * and progress of quests. The first test formats a Counted directly, while the other two go
 * through a quest view, which is filled with Init before its texts and slider values are asked
 * for. Language is a static setting shared with other tests, so CleanUp puts English back and
 * reloads the strings.
 */
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Game.Tests.Tables;

public sealed class CountedTests : GameTest
{
    /// <summary>
    /// Forms are parted by "|" and "#" becomes the number, with commas between thousands. The
    /// language picks the form: 0 is singular in French but plural in German, and Russian takes the
    /// first form for 21, the second for 34 and the third for 12. Where a text has fewer forms than
    /// the language, as with the Russian 5, the last one serves.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "{0}", 1, "1")]
    [InlineData(Language.English, "{0:# battle|# battles}", 1, "1 battle")]
    [InlineData(Language.English, "{0:once|# times}", 12, "12 times")]
    [InlineData(Language.French, "{0:# combat|# combats}", 0, "0 combat")]
    [InlineData(Language.German, "{0:# Kampf|# Kämpfe}", 0, "0 Kämpfe")]
    [InlineData(Language.Japanese, "{0:#回}", 3, "3回")]
    [InlineData(Language.Russian, "{0:# бой|# боя|# боёв}", 21, "21 бой")]
    [InlineData(Language.Russian, "{0:# бой|# боя|# боёв}", 34, "34 боя")]
    [InlineData(Language.Russian, "{0:# бой|# боя|# боёв}", 12, "12 боёв")]
    [InlineData(Language.Russian, "{0:# бой|# боёв}", 5, "5 боёв")]
    [InlineData(Language.ChineseTraditional, "收集{0}枚金幣", 20000, "收集20,000枚金幣")]
    [InlineData(Language.English, "{0:a coin|# coins}", 1000000, "1,000,000 coins")]
    [InlineData(Language.Japanese, "コインを{0}枚集める", 20000, "コインを20,000枚集める")]
    [InlineData(Language.English, "{0:# coin|# coins}", 1500, "1,500 coins")]
    public void ACountTakesTheFormThatItsLanguageUses(Language language, string text, long count, string shown)
    {
        // The format call receives the invariant culture, so the plural rule can come only from
        // this setting.
        SettingManager.Language = language;

        Assert.Equal(shown, string.Format(System.Globalization.CultureInfo.InvariantCulture, text, new Counted(count)));
    }

    /// <summary>Quests whose goal is one of a thing, and the next step of the same line.</summary>
    [Theory]
    [InlineData(Language.English, 508, 1, "Use Star-up on your dragons once.")]
    [InlineData(Language.English, 307, 1, "Use Star-up on your dragons 2 times.")]
    [InlineData(Language.English, 308, 1, "Evolve your dragons once.")]
    [InlineData(Language.English, 311, 1, "Trade tokens in the shop once.")]
    [InlineData(Language.English, 209, 1, "Win an arena battle.")]
    [InlineData(Language.English, 310, 1, "Win 3 arena battles.")]
    [InlineData(Language.German, 209, 1, "Gewinne einen Arenakampf.")]
    [InlineData(Language.French, 209, 1, "Gagnez un combat d’arène.")]
    [InlineData(Language.English, 301, 1, "Beat the bosses of 2 stages.")]
    public void AQuestSaysItsGoalAsAReaderWould(Language language, int group, int step, string text)
    {
        SettingManager.Language = language;
        // Counted follows the setting alone, but the quest's sentence comes from the string table,
        // which has to be switched too before the view is read.
        CDT_StringManager.Instance.SetLaguge();
        var view = new Entity("Quest").Add<QuestInstanceDataUI>();

        view.Init(new QuestInstance(new PacketDatas.Quest { groupId = group, step = step }));

        Assert.Equal(text, view.GetTextString(QuestInstanceDataUI.TextType.Desc)!());
    }

    // Group 310 wins 3 arena battles; the sixth step of group 303 spends 2,000 spins.
    [Theory]
    [InlineData(310, 1, 2, "2/3", 2 / 3f)]
    [InlineData(310, 1, 3, "3/3", 1f)]
    [InlineData(310, 1, 7, "3/3", 7 / 3f)]
    [InlineData(303, 6, 790, "790/2,000", 790 / 2000f)]
    [InlineData(303, 6, 2500, "2,000/2,000", 2500 / 2000f)]
    public void AQuestsCountStopsAtItsGoal(int group, int step, long progress, string shown, float share)
    {
        var view = new Entity("Quest").Add<QuestInstanceDataUI>();

        view.Init(new QuestInstance(new PacketDatas.Quest { groupId = group, step = step, progress = progress }));

        // The shown count is held at the goal, so 7 of 3 reads "3/3".
        Assert.Equal(shown, view.GetTextString(QuestInstanceDataUI.TextType.Prograss)!());
        // The slider's share is not held back: 7 of 3 gives about 2.333, so whoever draws it has
        // to expect values above 1.
        Assert.Equal(share, view.GetSliderValue(QuestInstanceDataUI.TextType.Prograss)!(), 3);
    }

    protected override void CleanUp()
    {
        SettingManager.Language = Language.English;
        CDT_StringManager.Instance.SetLaguge();
    }
}
