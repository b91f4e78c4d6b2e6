using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;

namespace Wyrmspin.Playtest.Soak;

/// <summary>What a player does that belongs to no feature.</summary>
internal static class LobbyActivities
{
    private const string BossButton = nameof(SceneEnterMainPanel.OnClickBTN_BossBattle);

    /// <summary>The controls that random presses spare, since the run could not go on after them.</summary>
    private static readonly string[] Spared =
    [
        "OnClick_Quit",
        "SwitchAccount",
        "DeleteAccount",
    ];

    public static void Watch(Player player, Random random) => player.Wait(random.Next(2, 20));

    public static void Browse(Player player, Random random)
    {
        var pages = Enum.GetValues<LobbyPage>().Where(page => Sight.Shows($"{page}Tab")).ToArray();
        for (int visits = random.Next(1, 4); visits > 0; visits--)
        {
            player.GoTo(random.GetItems(pages, 1)[0]);
            player.ClearPopups();
            var from = new Vec2(Screen.Width / 2f, random.Next(200, 800));
            player.Swipe(from, from + new Vec2(random.Next(-250, 250), 0));
            player.ClearPopups();
        }
    }

    /// <summary>Presses, holds and drags whatever is in reach, without waiting for anything to finish.</summary>
    public static void Fidget(Player player, Random random)
    {
        for (int moves = random.Next(3, 25); moves > 0 && Scenes.Current == SceneNumber.Lobby; moves--)
        {
            var point = RandomControl(random) ?? RandomPoint(random);
            var target = Pointer.HitTest(point)?.Entity;
            if (Spared.SelectMany(Sight.All).Any(spared => target?.IsWithin(spared) == true))
                continue;

            Log.Info($"Fidgeting with {target}.");
            switch (random.Next(10))
            {
                case 0: player.HoldAt(point, 1.2); break;
                case 1: player.Swipe(point, RandomPoint(random)); break;
                default: player.PressAt(point); break;
            }

            player.Wait(Math.Pow(random.NextDouble(), 3) * 2);
        }
    }

    public static bool CanFightBoss() => Sight.Shows(BossButton);

    /// <summary>Mostly with the best team, so that the campaign goes on. Half the battles are left to a restless hand.</summary>
    public static void FightBoss(Player player, Random random)
    {
        player.Press(BossButton);
        if (random.Next(4) > 0)
            player.Press("BattleReadyPanel/AutoDeck");
        player.Press("BattleReadyPanel/Fight");
        if (random.Next(2) == 0)
            Fidget(player, random);
    }

    public static void Minimise(Player player, Random random) => player.StayAway(Absence(random));

    public static void SignInAgain(Player player, Random random) => player.SignInAgain(() => player.StayAway(Absence(random)));

    /// <summary>From a minute to two days, most of them short.</summary>
    private static TimeSpan Absence(Random random) => TimeSpan.FromMinutes(Math.Pow(2 * 24 * 60, random.NextDouble()));

    private static Vec2 RandomPoint(Random random) => new(random.Next(Screen.Width), random.Next(Screen.Height));

    private static Vec2? RandomControl(Random random)
    {
        var controls = Scenes.ActiveEntities.Where(entity => entity.Get<Control>() is not null).ToArray();
        random.Shuffle(controls);
        return controls.Where(control => Sight.Obstacle(control) is null).Select(Sight.PointOn).FirstOrDefault();
    }
}
