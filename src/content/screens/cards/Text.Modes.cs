/*
 * Numbers the words about the game modes and their dungeons, in one run from 45600 to 45609.
 */
namespace Wyrmspin.Content;

// The words of dungeons.tsv.
public static partial class Text
{
    /// <summary>
    /// The two prefixes share the run: Dungeon names take 45605 to 45608, between those that start
    /// with Modes.
    /// </summary>
    public const int ModesCoinDungeonHint = 45600;
    public const int ModesStoneDungeonHint = 45601;
    public const int ModesExpeditionHint = 45602;
    public const int ModesArenaHint = 45603;
    public const int ModesOpensAt = 45604;
    public const int DungeonStage = 45605;
    public const int DungeonRecommended = 45606;
    public const int DungeonKeyHint = 45607;
    public const int DungeonCleared = 45608;
    public const int ModesKeys = 45609;
}
