/*
 * Checks what a unit's gauge and portrait show during a battle: damage and heal numbers, buff
 * icons, bars and colours. The constructor begins a battle and takes one unit with the gauge that
 * the HUD gave it; tests act on the unit or the gauge and read the views after a step. Give and
 * End add and remove a buff by its icon. Gauges and portraits are reused between battles, so what
 * one unit leaves behind must not show on the next.
 */
using Wyrmspin.Battle;
using Wyrmspin.Battle.Script;
using Wyrmspin.BattleView;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.Game.Tests.BattleView;

public sealed class GaugeTests : HudTest
{
    private readonly NPlayer unit;
    private readonly PlayerGuage gauge;

    public GaugeTests()
    {
        Begin(BattleTypeEnum.Plunder);
        unit = Unit("U0");
        gauge = unit.VitalGaugeGui!;
    }

    /// <summary>
    /// The parent of the floating numbers. Finished ones stay below it to be used again.
    /// </summary>
    private Entity Numbers => gauge.Entity.Find("Numbers")!;

    /// <summary>
    /// A buff has an icon on both views, so the two counts should move together.
    /// </summary>
    private (int OnGauge, int OnPortrait) Icons =>
        (gauge.Entity.GetAllBelow<BuffDataUI>().Count, unit.Portrait!.Entity.GetAllBelow<BuffDataUI>().Count);

    [Fact]
    public void NumbersPlayOnceAndAreReusedAndASkipShowsNone()
    {
        gauge.AddDamageText(1234, NVitalDealType.Critical);
        gauge.AddDamageText(50, NVitalDealType.Recover);
        gauge.AddDamageText(9, NVitalDealType.None);
        // A critical hit adds a word to its number, a heal has no minus sign, and None shows
        // nothing.
        Assert.Equal(["-1234", "Critical!", "50"], TextsOf(Numbers));

        Pass(1.5);
        Assert.Empty(TextsOf(Numbers));
        // The texts have ended but their entities remain. The same count at the end proves that
        // the next number took one of them.
        int made = Numbers.Children.Count;
        gauge.AddDamageText(7, NVitalDealType.Recover);
        // From here on new numbers are suppressed, while the 7 already shown plays on.
        Manager.skip = true;
        gauge.AddDamageText(8, NVitalDealType.Hit);

        Assert.Equal(["7"], TextsOf(Numbers));
        Assert.Equal(made, Numbers.Children.Count);
    }

    [Fact]
    public void AHealShowsTheHealthThatItGaveAndNoneOnAWholeUnit()
    {
        // A heal on full health shows no number, not even a zero.
        unit.HPRecovery(null, 500);
        Assert.Empty(TextsOf(Numbers));

        unit.m_Ability.Hp -= 300;
        unit.HPRecovery(unit, 500);

        Assert.Equal(["300"], TextsOf(Numbers));
        // The total counts the 500 that the caster healed for, not the 300 that took effect. The
        // first heal had no caster and adds nothing.
        Assert.Equal(500, unit.totalHealAmount);
    }

    [Fact]
    public void AnIconGoesWithItsBuffAndLeavesTheOthers()
    {
        var (burn, poison) = (Give("buff_burn"), Give("buff_poison"));
        Assert.Equal((2, 2), Icons);

        End(burn);
        Assert.Equal((1, 1), Icons);
        // Checks which icon is left, since the counts would also fit if the wrong one had gone.
        Assert.Equal(poison.BuffData, gauge.Entity.GetBelow<BuffDataUI>()!.Data);
    }

    [Fact]
    public void TheBarsGoWithTheUnitAndComeBackWhenItIsRevived()
    {
        Give("buff_burn");

        unit.SetPlayerState(NPlayerState.Disable);
        Step();
        Assert.False(gauge.playerDataUI.Entity.ActiveSelf);

        unit.SetPlayerState(NPlayerState.Enable);
        // Init builds the icons again from the buffs that the unit still has; one on each view
        // shows that the old ones were not kept beside them.
        gauge.Init(unit);
        Step();
        Assert.Equal((1, 1), Icons);
    }

    [Fact]
    public void ARevivedUnitHasItsBarsAndItsPortraitsColourAgain()
    {
        (bool Bars, bool Gray) Looks() => (
            gauge.playerDataUI.Entity.ActiveInScene,
            unit.Portrait!.Entity.GetAllBelow<Image>().Exists(image => image.Paint == Paint.FaintGray));
        // More than the unit's 1000 health, so it falls. Its bars vanish and its portrait turns
        // gray.
        unit.TakeDamage(new AttackEvent(NBattleEventType.Hit, 5000, null, unit));
        Step();
        Assert.Equal((false, true), Looks());

        // Revives the unit through the battle script's own function, which reads its arguments
        // from the node's variables; the first holds the unit.
        var target = new Variable { from = Variable.FromType.CONST, oValue = unit };
        new VEZFunction.Resurrection()
            .Update(new BasicVEZ(), new Node { variable = [target, new(), new() { fValue = 1 }] }, null);
        Step();

        Assert.Equal((true, false), Looks());
    }

    [Fact]
    public void TheNextBattleGetsEveryGaugeAndPortraitBackClean()
    {
        Give("buff_burn");
        gauge.AddDamageText(5, NVitalDealType.Hit);
        unit.TakeDamage(new AttackEvent(NBattleEventType.Hit, 5000, null, unit));
        // The HUD has 10 of each. Here 6 are free, the others being out with the units of this
        // battle.
        Assert.Equal((NPlayerState.Disable, 6, 6), (unit.m_PlayerState, Hud.freeGuages.Count, Hud.portraitList.Count));

        // Changing the battle type has to bring all 10 back, those of the fallen unit included.
        Manager.ChangeBattleType(BattleTypeEnum.Wave);
        Step();

        Assert.Equal((10, 10), (Hud.freeGuages.Count, Hud.portraitList.Count));
        // Inactive images are searched too, since returned portraits may be hidden.
        Assert.DoesNotContain(Hud.Entity.GetAllBelow<Image>(includeInactive: true), image => image.Paint == Paint.FaintGray);
        // The same gauge goes to another unit. It is made active so that a number left over from
        // the last battle would be seen.
        gauge.Entity.SetActive(true);
        gauge.Init(Unit("U1"));
        Assert.Empty(TextsOf(gauge.Entity));
    }

    [Theory]
    [InlineData(CardPlayerDataUI.TextType.Level, "Lv.1")]
    [InlineData(CardPlayerDataUI.TextType.MaxHealth, "1000")]
    [InlineData(CardPlayerDataUI.TextType.AttSpeed, "100")]
    [InlineData(CardPlayerDataUI.TextType.m100AttSpeed, "10000")]
    [InlineData(CardPlayerDataUI.TextType.MPPerMAXMP, "1")]
    public void AUnitsViewReadsItsStats(CardPlayerDataUI.TextType key, string text)
    {
        // MPPerMAXMP has to come out as a plain 1 with this mana. m100AttSpeed is the attack speed
        // times 100, so 100 reads as 10000.
        unit.m_Ability.Mana = 150;

        // GetTextString returns a function that reads the stat when it is called, so it sees the
        // mana set above.
        Assert.Equal(text, gauge.playerDataUI.GetTextString(key)!());
    }

    /// <summary>
    /// Takes the first shipped buff with this icon and skips rows without a type. It throws if
    /// there is none, and the unit has to accept the buff.
    /// </summary>
    private NBuffInstance Give(string icon) => unit.m_Ability.AddBuffInstance(
        CDT_BuffDataManager.Instance.Rows.First(row => row.BuffTypeData?.IconSpriteName == icon),
        new BattleEvent(NBattleEventType.None, Unit("E0"), unit))!;

    private void End(NBuffInstance buff)
    {
        // The buff is only marked here; FlushBuffInst takes it off, and the steps let the views
        // drop its icon.
        unit.m_Ability.AddRemoveList(buff);
        unit.m_Ability.FlushBuffInst();
        Step(2);
    }
}
