using Wyrmspin.Net;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;

namespace Wyrmspin.Game.Tests.User;

public sealed class CardInstanceTests : GameTest
{
    private const int Silver = 130003;
    private const int Gold = 140004;
    private const int Platinum = 150001;

    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(30, 1, 390 + 78)]
    [InlineData(40, 1, 490 + 78 * 1.1)]
    [InlineData(1, 2, 100 + 78 + 98)]
    [InlineData(1, 9, 100 + 78 + 98 + 118 + 138 + 178 + 218 + 298)]
    public void AStatGrowsWithLevelAndStars(int level, int star, double expected) =>
        Assert.Equal(expected, Card(Platinum, star, level).GetTierValue(100, proFactor: 0.2, factor: 0.1, amp: 0.01), 6);

    [Fact]
    public void PowerStartsFromTheRowsOwnStats()
    {
        var card = Card(Gold, star: 0);

        Assert.Equal(card.DTData.InitAtt + card.DTData.InitArmor + card.DTData.InitHP / 6.0, card.GetSimplePower(), 6);
        Assert.Equal(card.DTData.InitSpeed, card.GetCalcedSpeed());
    }

    // Gold opens skills at 0, 1, 3 and 5 stars: the one that it has from the start is worth nothing more.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 3)]
    public void EachSkillThatStarsOpenAddsAShareOfTheStatsToThePower(int star, int opened)
    {
        var card = Card(Gold, star, level: 40);

        double stats = card.GetCalcedAttack() + card.GetCalcedArmor() + card.GetCalcedHP() / 6;
        Assert.Equal(stats * (1 + NCardInstance.FigurePerOpenedSkill * opened), card.GetSimplePower(), 6);
    }

    [Theory]
    [InlineData(Silver, 3, null)]
    [InlineData(Gold, 4, 104)]
    [InlineData(Gold, 5, 105)]
    [InlineData(Platinum, 0, 105)]
    [InlineData(Platinum, 6, null)]
    public void TheNextEvolution(int id, int star, int? material) => Assert.Equal(material, Card(id, star).EvolutionRecipe?[0]);

    [Fact]
    public void RunesAreCompletedAndTheEquippedOneAndTheBonusLendTheirSkills()
    {
        var card = Card(Gold, star: 1);
        Assert.Empty(card.HaveRuneInsts);
        Assert.Null(card.PacketData.runeDatas);

        card.PacketData.star = 4;
        card.PacketData.equipRuneType = 2;
        card.PacketData.runeDatas = [new() { Type = 4 }, new(), new() { Type = 2, Level = 7, Options = [0, 201] }];
        card.Init(card.PacketData);
        var equipped = card.EquipRuneInst;
        card.Init(card.PacketData);

        Assert.Equal([100, 207, 300, 400], card.HaveRuneInsts.Select(rune => rune.DTData?.Id));
        Assert.Same(equipped, card.EquipRuneInst);
        Assert.Equal([9000207, 9100012, 9100011], card.RuneSkillInsts.Select(skill => skill.DTData?.Id));
        Assert.Equal((1, 1, 3), (card.BaseAttackSkillInsts.Count, card.ActiveSkillInsts.Count, card.PasiveSkillInsts.Count));
        Assert.Same(card.ActiveSkillInsts[0], card.TryGetSkillInstance(1400041));
        Assert.Null(card.TryGetSkillInstance(9000207));

        card.PacketData.runeId = 9100023;
        card.Init(card.PacketData);
        Assert.Equal((9100023, 60000), (card.RuneSkillInsts[^1].DTData?.Id, card.RuneSkillStep?.UpgradeRuneDust));
        card.PacketData.star = 1;
        card.Init(card.PacketData);
        Assert.Empty(card.RuneSkillInsts);
    }

    [Fact]
    public void ACardNeedsARecordARowAndABaseAttack()
    {
        var card = new NCardInstance();

        Assert.False(card.Init(null));
        Assert.False(card.Init(new PacketDatas.ItemData(77, 1)));
        Assert.False(card.Init(new PacketDatas.ItemData(104, 1), new DT_CardData_Info { Grade = 4 }));
        Assert.Equal((4, 0), (card.Grade, card.GetSimplePower()));
        Assert.Equal(["NCardInstance::Init netCardInfo is null", "NCardInstance::Init 77 not exist."], TakeErrors());
    }

    private static NCardInstance Card(int id, int star, int level = 1) =>
        NCardInstance.Create(new PacketDatas.ItemData(id, level, star, count: 0, runeId: 0))!;
}
