/*
 * Builds the HUD's plunder meter and hands its changing parts to the battle panel. AddTo lays out
 * the plate, bag, labels and bar, and binds one Star per bonus step to a BattleDataUI on the
 * meter. Burst comes last because its coins need the finished bag icon as their target.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Content.UI;
using Wyrmspin.Shell;
using Wyrmspin.Util;

namespace Wyrmspin.Content.BattleView;

/// <summary>The coins won so far, a bar with a star for each bonus step, and the coins that fly to it from every hit.</summary>
internal static class PlunderMeter
{
    private const int BonusSteps = 4;
    private const float BarWidth = 250;

    public static void AddTo(Entity block, SceneBattleMainPanel hud)
    {
        var meter = Kit.Plate(block, 92, plum: true).Named("PlunderMeter").Wide(372).AtTop(126);
        Kit.Glow(meter, Palette.Gold with { A = 0.5f }, 130).AtLeft(-18, 3);
        var bag = Kit.Icon(meter, "coin_bag", 72).AtLeft(11, 4).Pulsing(growth: 0.06f).Entity;
        var gold = TextStyle.Title.Left with { Color = Palette.Gold };
        hud.m_TxInvadedGold.Add(Kit.Label(meter, "0", gold).Named("Haul").Sized(178, 38).At(Align.TopLeft, 94, 7));
        hud.m_TxPer = Kit.Label(meter, style: TextStyle.Number.Right).Named("Share").Sized(84, 30).At(Align.TopRight, 16, 12);

        var bar = Kit.Bar(meter, Tone.Gold, 22).Wide(BarWidth).At(Align.BottomLeft, 92, 20);
        hud.m_EnemyLifeSlider.Add(bar);
        meter.Add(new BattleDataUI { RefreshWhenUpdate = true })
            .ShowAsManyAs(
                BattleDataUI.TextType.PlunderBonusStep, Enumerable.Range(1, BonusSteps).Select(step => Star(bar, step)));
        hud.plunderDamageRewardEffPrefab = Burst(Kit.Group(block, "Bursts"), bag);
    }

    private static Entity Star(Slider bar, int step)
    {
        // The division is done in floats: step 1 gives 250 * 1 / 4 - 19 = 43.5 and step 4 gives
        // 231. The empty socket stays in view; the gold star inside it is returned hidden.
        var socket = Kit.Icon(bar.Entity, "star_empty", 30).AtLeft(BarWidth * step / BonusSteps - 19, 1).Entity;
        return Kit.Icon(socket, "star_gold", 34).PoppingIn().Hidden().Entity;
    }

    private static ObjectSpreader Burst(Entity parent, Entity bag)
    {
        var burst = parent.AddChild("Burst").Sized(0).Hidden();
        burst.Add<Attach>();
        burst.Add(new NDestory { m_LifeTime = 1.8f });

        var coin = Kit.Icon(burst, "coin", 24).Centred(y: 16).Hidden().Entity;
        // The flight starts disabled and is handed to the spreader as finishEnableOnPrefab, so a
        // coin scatters first and heads for the bag afterwards. Reaching the bag switches the coin
        // off.
        var flight = coin.Add(new MoveTo { target = bag, time = 0.45f, Enabled = false });
        flight.OnReachedEvent.Bind(coin.SetActive, false);
        return burst.Add(new ObjectSpreader
        {
            Prefab = coin,
            finishEnableOnPrefab = flight,
            count = 4,
            interval = 0.02f,
            time = 0.45f,
            delay = 0,
            spreadSpeedRandomRangeMin = new Vec3(-170, 150, 0),
            spreadSpeedRandomRangeMax = new Vec3(130, 320, 0),
            spreadAcceleration = new Vec3(0, -1100, 0),
        });
    }
}
