/*
 * Builds four hidden spreaders and hands them to the page as templates. Each tosses copies of an
 * icon under gravity, then enables the MoveTo on each piece, which homes in on a target and calls
 * back on arrival. Coins go to the counter, experience and rune dust to the level badge, and the
 * coins of a kill to the chest.
 */
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.Util;

namespace Wyrmspin.Content.Slot;

// The pieces that fly from the idle reward's chest to the top bar, and from fallen enemies into that chest.
public static partial class SlotPage
{
    /// <summary>
    /// In seconds. Spreader adds them up into a lifetime: twelve coins get 0.05 × 12 + 0.4 + 2 ×
    /// 0.6 + 1 = 3.2.
    /// </summary>
    private const float TossSeconds = 0.4f, HomingSeconds = 0.6f, PieceInterval = 0.05f;

    private static void AddSpreaders(Entity flights, SceneEnter_Slotmachine page, SceneEnterMainPanel lobby)
    {
        var counter = flights.AddChild("ToCoins").Sized(0).CentredOn(SlotArt.CoinCounter);
        var level = flights.AddChild("ToLevel").Sized(0).CentredOn(SlotArt.LevelBadge);
        // The 12 upwards aims at the chest's picture, which sits above the middle of the button.
        var chest = flights.AddChild("ToChest").Sized(0).CentredOn(CollectButton + new Vec2(0, 12));

        page.campaginGoldRewardPreab = Collected(ItemEnum.Coin, 12, counter, page.OnRewardWaveMoneyDestroyed);
        page.campaginExpRewardPreab = Collected(ItemEnum.Exp, 5, level, page.OnRewardWaveExpDestroyed);
        page.campaginRunedustyRewardPreab = Collected(ItemEnum.RuneDusty, 4, level, page.OnRewardWaveRunedustyDestroyed);

        var kill = Spreader(flights, ItemEnum.Coin, size: 24, count: 3, chest, lobby.WaveEffRechedRewardBox);
        (kill.spreadSpeedRandomRangeMin, kill.spreadSpeedRandomRangeMax) = (new Vec3(-110, 320, 0), new Vec3(110, 440, 0));
        // This flight gets no fixed start, unlike the collected ones, which begin at the button.
        kill.Entity.Add<Attach>();
        page.campaginWaveKillRewardPreab = kill;

        ObjectSpreader Collected(ItemEnum item, int count, Entity target, Action arrived)
        {
            // Most of the sideways range points left, away from the near edge of the screen. After
            // 0.4 seconds of the 1500 pull, a piece is 72 to 240 above its start.
            var spreader = Spreader(flights, item, size: 42, count, target, arrived).CentredOn(CollectButton);
            (spreader.spreadSpeedRandomRangeMin, spreader.spreadSpeedRandomRangeMax) =
                (new Vec3(-560, 480, 0), new Vec3(140, 900, 0));
            var tick = spreader.Entity.Add(
                new NPlaySound { trigger = NPlaySound.Trigger.Custom, audioClipRandom = [GameSounds.CoinTick] });
            // Only coins tick. The sound sits on the spreader because the piece is hidden on
            // arrival.
            if (item == ItemEnum.Coin)
                spreader.Prefab!.Get<MoveTo>()!.OnReachedEvent.Bind(tick.PlaySound);

            return spreader;
        }
    }

    private static ObjectSpreader Spreader(Entity flights, ItemEnum item, float size, int count, Entity target, Action arrived)
    {
        var root = flights.AddChild($"{item}Flight").Sized(0).Hidden();
        var piece = Kit.Icon(root, $"item_{(int)item}", size).Named("Piece").Hidden().Entity;
        // Stays off during the toss; the spreader enables it at the end through
        // finishEnableOnPrefab.
        var homing = piece.Add(new MoveTo { target = target, time = HomingSeconds, Enabled = false });
        homing.OnReachedEvent.Bind(arrived);
        homing.OnReachedEvent.Bind(piece.SetActive, false);

        // A piece that a battle has hidden in mid-flight starts its homing again.
        root.Add(new NDestory { m_LifeTime = PieceInterval * count + TossSeconds + 2 * HomingSeconds + 1 });
        return root.Add(new ObjectSpreader
        {
            Prefab = piece,
            finishEnableOnPrefab = homing,
            count = count,
            interval = PieceInterval,
            time = TossSeconds,
            delay = 0,
            spreadAcceleration = new Vec3(0, -1500, 0),
        });
    }
}
