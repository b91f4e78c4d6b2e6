/*
 * Numbers the texts of the expedition, from its title to the hints on picking cards. The run from
 * 47300 to 47317 has gaps, at 47310 and from 47314 to 47316, so each id is written out.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    public const int ExpeditionTitle = 47300;
    public const int ExpeditionStage = 47301;
    public const int ExpeditionWon = 47302;
    public const int ExpeditionFight = 47303;
    public const int ExpeditionPickTitle = 47304;
    public const int ExpeditionPickTake = 47305;
    public const int ExpeditionPickAhead = 47306;
    public const int ExpeditionPickTaken = 47307;
    public const int ExpeditionReset = 47308;
    public const int ExpeditionDeck = 47309;
    public const int ExpeditionHint = 47311;
    public const int ExpeditionDeckHint = 47312;
    public const int ExpeditionContinue = 47313;
    public const int ExpeditionPickHint = 47317;
}
