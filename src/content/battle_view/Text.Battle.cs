/*
 * Gives names to the numeric ids of the battle texts, so that screen code can pass
 * Text.BattleRound or Text.BattleSynergy where a label wants its wording. The ids run without a
 * gap from 33000 to 33030.
 */
namespace Wyrmspin.Content;

// The words of battle.tsv.
public static partial class Text
{
    /// <summary>
    /// Being constants, the ids are built into whatever code uses them, so after a change of number
    /// that code has to be compiled again. Each must stay unique, or two names would give the same
    /// text.
    /// </summary>
    public const int BattleRound = 33000;
    public const int BattleTurnOrder = 33001;
    public const int BattleBoss = 33002;
    public const int BattlePlunder = 33003;
    public const int BattleExpedition = 33004;
    public const int BattleArena = 33005;
    public const int BattleCoinDungeon = 33006;
    public const int BattleStoneDungeon = 33007;
    public const int BattleGuardians = 33008;
    public const int BattleYourDragons = 33009;
    public const int BattleOpponents = 33010;
    public const int BattleSynergy = 33011;
    public const int BattleVictory = 33012;
    public const int BattleDefeat = 33013;
    public const int BattleBigHaul = 33014;
    public const int BattlePlundered = 33015;
    public const int BattleBetFactor = 33016;
    public const int BattleNoRewards = 33017;
    public const int BattleGrowStronger = 33018;
    public const int BattleAdviceDeck = 33019;
    public const int BattleAdviceCombine = 33020;
    public const int BattleAdviceDungeon = 33021;
    public const int BattleOpenChest = 33022;
    public const int BattleDoubleReward = 33023;
    public const int BattleStopAuto = 33024;
    public const int BattleLog = 33025;
    public const int BattleDealt = 33026;
    public const int BattleHealed = 33027;
    public const int BattleTaken = 33028;
    public const int BattleCritical = 33029;
    public const int BattleRank = 33030;
}
