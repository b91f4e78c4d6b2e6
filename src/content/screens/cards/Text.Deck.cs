/*
 * Numbers the words about decks and the moments before a battle, so that screen code such as
 * BattleReadyTemplate can hand Kit a constant in place of the words.
 */
namespace Wyrmspin.Content;

// The words of deck.tsv.
public static partial class Text
{
    /// <summary>
    /// The number is the key to the words, so it has to change together with the row it stands for.
    /// </summary>
    public const int PutInDeck = 34500;
    public const int TakeOut = 34501;
    public const int DragonInfo = 34502;
    public const int InDeck = 34503;
    public const int YourDeck = 34504;
    public const int FrontRow = 34505;
    public const int BackRow = 34506;
    public const int DeckPower = 34507;
    public const int AutoDeck = 34508;
    public const int YourDragons = 34509;
    public const int HighestLevel = 34510;
    public const int LowestLevel = 34511;
    public const int HighestGrade = 34512;
    public const int LowestGrade = 34513;
    public const int ChooseSlot = 34514;
    public const int Synergies = 34515;
    public const int NoSynergy = 34516;
    public const int SynergyHelp = 34517;
    public const int SynergyActive = 34518;
    public const int NoDragonsToShow = 34519;
    public const int Fight = 34520;
    public const int EditDeck = 34521;
    public const int EditDone = 34522;
    /// <summary>
    /// BattleReadyTemplate sets ReadyBoss, ReadyPlunder, ReadyRaid and ReadyArena as titles over
    /// the header, but ReadyRevenge on a small badge.
    /// </summary>
    public const int ReadyBoss = 34523;
    public const int ReadyPlunder = 34524;
    public const int ReadyRaid = 34525;
    public const int ReadyArena = 34526;
    public const int ReadyRevenge = 34527;
    /// <summary>
    /// The numbers jump from 34527 to 34530 here, so code must not reach a hint by counting on from
    /// the titles.
    /// </summary>
    public const int ReadyBossHint = 34530;
    public const int ReadyCoinDungeonHint = 34531;
    public const int ReadyStoneDungeonHint = 34532;
    public const int ReadyRaidLevel = 34533;
    public const int ReadyStartsIn = 34534;
    public const int ReadyWait = 34535;
    public const int ReadyCampaignComplete = 34536;
}
