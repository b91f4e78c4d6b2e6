using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Battle;

public partial class NBattleGameManager
{
    private const int StartingMana = 50;

    /// <summary>Where the units stand, by deck position.</summary>
    [Authored] public List<Entity> userPosList = [], enemyPosList = [];

    /// <summary>Where an attacker of that team's slot stands to strike it.</summary>
    [Authored] public List<Entity> userMeleePosList = [], enemyMeleePosList = [];

    [Authored] public Entity? m_MySpawnPos, m_EnemySpawnPos;
    [Authored] public float m_RunDistance;

    public NFormation m_MyFormation;
    public NFormation m_EnemyFormation;

    /// <summary>The enemy of the next boss battle.</summary>
    public CampaignStartCampaignRecv.EnemyData? BossData;

    private static GetRaidRecv Expedition => User.RaidDatas ?? throw new InvalidOperationException("No expedition is under way.");

    public Entity GetSpawnPos(int deckPos, NTeamFlag teamFlag) =>
        (teamFlag == NTeamFlag.User ? userPosList : enemyPosList)[deckPos];

    /// <summary>Spawns the player's deck for the battle type, in place of the team on the field.</summary>
    public void MyteamGen()
    {
        RemoveTeam(NTeamFlag.User);
        var formation = BattleType switch
        {
            BattleTypeEnum.Riad => User.decks[DeckType.Raid][0],
            BattleTypeEnum.Arena => User.decks[DeckType.Arena][0],
            BattleTypeEnum.CoinDungeon => User.decks[DeckType.CoinDungeon][0],
            BattleTypeEnum.StoneDungeon => User.decks[DeckType.StoneDungeon][0],
            _ => User.decks[DeckType.Plunder][SettingManager.SelecetecPlunderIndex],
        };
        m_MyFormation = formation.m_Formation;
        StartRoutine(SpawnDeckCo(formation.GetDeckInst(), NTeamFlag.User));
    }

    /// <summary>The units are there as soon as the routine has been started.</summary>
    /// <param name="deck">A card for each position, null for an empty one.</param>
    public IEnumerator SpawnDeckCo(List<NCardInstance?>? deck, NTeamFlag teamFlag)
    {
        deck ??= [];
        foreach (var (position, card) in deck.Index())
        {
            if (card is not null && !(BattleType == BattleTypeEnum.Riad && card.PacketData.hpRate == 0))
                Spawn(card, position, teamFlag);
        }

        FindSynergy(deck, teamFlag);
        yield return null;
    }

    /// <summary>Draws a new wave of the current stage in place of the enemies on the field.</summary>
    public void TypeWaveBeginEnemyRegen()
    {
        RemoveTeam(NTeamFlag.Enemy);
        var stage = User.CampaignWaveData.DTData;
        var drawn = stage.WavePosition.ConvertAll(_ => stage.WaveDragon[Rng.Range(0, stage.WaveDragon.Count)]);
        StartRoutine(SpawnDeckCo(DeckOf(drawn, stage.WaveTierNLevel, stage.WavePosition), NTeamFlag.Enemy));
    }

    public void TypeBossBeginEnemy()
    {
        var boss = BossData ?? throw new InvalidOperationException("The boss's deck has not been fetched.");
        StartRoutine(SpawnDeckCo(DeckOf(boss.dragons, boss.tierNLevel, boss.position), NTeamFlag.Enemy));
    }

    /// <summary>Gives a unit the health that its card has kept, and one of the player's the expedition's first pick.</summary>
    public void TypeRaidDragonPlayerSet(NPlayer nPlayer)
    {
        var ability = nPlayer.m_Ability;
        ability.Hp = (long)(ability.GetTotalBuffedStat(NStatType.MaxHealth, true) * nPlayer.CardInst!.PacketData.hpRate);
        if (nPlayer.m_TeamFlag != NTeamFlag.User || Expedition.matchInfos.Find(stage => stage.selectedBuff != 0) is not { } pick)
            return;

        // A healing pick has already been counted into the cards' health.
        var skill = new NSkillInstance(pick.selectedBuff);
        foreach (var buff in skill.DTData!.SelfBuffDataList.Where(buff => buff.BuffTypeData?.BuffType != NBuffType.HPRecovery))
            ability.AddBuffInstance(buff, new BattleEvent(NBattleEventType.None, skill, nPlayer, nPlayer));
    }

    /// <param name="starsAndLevels">Two entries for each card.</param>
    /// <param name="positions">Each card's place in the deck, from 1.</param>
    public static List<NCardInstance?> DeckOf(List<int> cardIds, List<int> starsAndLevels, List<int> positions)
    {
        List<NCardInstance?> deck = [.. new NCardInstance?[DeckSize]];
        foreach (var (i, id) in cardIds.Index())
            deck[positions[i] - 1] =
                NCardInstance.Create(new ItemData(id, starsAndLevels[2 * i + 1], starsAndLevels[2 * i], 0, 0));
        return deck;
    }

    private void SpawnEnemies()
    {
        if (BattleType == BattleTypeEnum.Riad)
            TypeRaidBegin();

        if (BattleType == BattleTypeEnum.Wave)
            TypeWaveBeginEnemyRegen();
        else if (BattleType == BattleTypeEnum.Boss)
            TypeBossBeginEnemy();
        else if (BattleType != BattleTypeEnum.None)
            StartRoutine(SpawnDeckCo(User.m_InvadeInfo.m_Deck, NTeamFlag.Enemy));
    }

    private void Spawn(NCardInstance card, int position, NTeamFlag team)
    {
        var unit = NConstants.SpawnPlayer()!;
        unit.Entity.SetParent(GetSpawnPos(position, team), keepWorldPlacement: false);
        (unit.Entity.LocalPosition, unit.Entity.LocalRotation, unit.Entity.LocalScale) = (Vec3.Zero, Quat.Identity, Vec3.One);
        unit.SetTeamFlag(team);
        unit.BuildPlayer(card, true, null);
        unit.m_DeckPos = position;
        unit.m_DeckLine = position < FrontRowSize ? NPlayer.DeckLineType.Front : NPlayer.DeckLineType.Back;
        (unit.m_Ability.Hp, unit.m_Ability.Mana) = (FullHealth(unit), StartingMana);
        if (BattleType != BattleTypeEnum.Wave)
        {
            unit.CreateVitalGauge();
            unit.SetPortRait();
        }

        Join(unit);
        if (BattleType == BattleTypeEnum.Riad)
            TypeRaidDragonPlayerSet(unit);
    }
}
