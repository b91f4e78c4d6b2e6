/*
 * Numbers the captions of the settings screen: sixteen text ids in one unbroken run from 35520 to
 * 35535. Being constants, they are compiled into the code that uses them, so a changed number
 * reaches callers only when they are rebuilt.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    public const int SettingsMusic = 35520;
    public const int SettingsSounds = 35521;
    public const int SettingsLanguage = 35522;
    public const int SettingsReminders = 35523;
    public const int SettingsOn = 35524;
    public const int SettingsOff = 35525;
    public const int SettingsPlayerId = 35526;
    public const int SettingsCopy = 35527;
    public const int SettingsLink = 35528;
    public const int SettingsLinked = 35529;
    public const int SettingsSupport = 35530;
    public const int SettingsCommunity = 35531;
    public const int SettingsTerms = 35532;
    public const int SettingsPrivacy = 35533;
    public const int SettingsSwitchAccount = 35534;
    public const int SettingsDeleteAccount = 35535;
}
