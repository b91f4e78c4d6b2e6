/*
 * Numbers the words about raising dragons, combining and collecting them, and fitting them with
 * runes, as constants for screen code to pass where a text is wanted.
 */
namespace Wyrmspin.Content;

// The words of growth.tsv.
public static partial class Text
{
    /// <summary>
    /// From here to AutoSelect the numbers rise by one from 36000 to 36043 without a gap.
    /// </summary>
    public const int Stats = 36000;
    public const int StarUp = 36001;
    public const int Evolution = 36002;
    public const int Evolve = 36003;
    public const int DragonLevelUp = 36004;
    public const int HoldToLevel = 36005;
    public const int TopLevel = 36006;
    public const int DragonLevel = 36007;
    public const int StatHealth = 36008;
    public const int StatAttack = 36009;
    public const int StatArmor = 36010;
    public const int StatSpeed = 36011;
    public const int Copies = 36012;
    public const int HasAllStars = 36013;
    public const int CannotEvolve = 36014;
    public const int EvolutionHelp = 36015;
    public const int NewStar = 36016;
    public const int NewSkill = 36017;
    public const int RunesAwake = 36018;
    public const int ChooseTokens = 36019;
    public const int TokensChosen = 36020;
    public const int TokensHint = 36021;
    public const int SpareCopies = 36022;
    public const int NoSpareCopies = 36023;
    public const int CombineDragons = 36024;
    public const int CombineHelp = 36025;
    public const int Collection = 36026;
    public const int CollectionHelp = 36027;
    public const int CollectionPreview = 36028;
    public const int Runes = 36029;
    public const int ChooseRune = 36030;
    public const int ChangeRune = 36031;
    public const int EquipRune = 36032;
    public const int UpgradeRune = 36033;
    public const int RuneHelp = 36034;
    public const int RuneLevel = 36035;
    public const int DustBonus = 36036;
    public const int CarveBonus = 36037;
    public const int CarveHelp = 36038;
    public const int PossibleBonuses = 36039;
    public const int AnotherOffer = 36040;
    public const int SlotBonus = 36041;
    public const int RunesInBattle = 36042;
    public const int AutoSelect = 36043;
    /// <summary>
    /// The last three stand outside that run, at 36800, 4089 and 52500, so the number after the
    /// last line is no guide to which one is free.
    /// </summary>
    public const int LevelsUpTo = 36800;
    /// <summary>
    /// This is no neighbour of RunesAwake, 36018, although the two read as a pair: choose between
    /// them by name and never by adding an offset.
    /// </summary>
    public const int RunesAsleep = 4089;
    public const int RuneBonusHelp = 52500;
}
