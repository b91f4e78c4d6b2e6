/*
 * Builds the settings sheet: a column of rows for sound, language, reminders, quality, player id
 * and sign-in, with a grid of links at the bottom. Row gives each its plate, icon and caption, and
 * Side, Volume or Provider adds the control at the right. Controls call the panel directly, and
 * the panel gets references to those whose state it has to show. AddTo also adds the menu entry
 * that opens the sheet.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The settings, and their entry in the lobby's menu.</summary>
internal static class SettingsTemplate
{
    /// <summary>
    /// LinksHeight is the base for what stands above the links: the divider sits 22 units over them
    /// and the mark 36.
    /// </summary>
    private const float RowHeight = 72, LinksHeight = 210;
    /// <summary>
    /// Width of the widest controls. Captions stop short of it too, so widening a control narrows
    /// the captions.
    /// </summary>
    private const float ControlsWidth = 226;

    public static void AddTo(LobbyFrame lobby)
    {
        var panel = Kit.Sheet<SettingPopup>(Text.Settings, "settings", lobby.Panels);
        lobby.MenuButton("settings", Text.Settings).Calling<BasicUIPanel>(lobby.Main.OnClick_OpenSheet, panel).Named("Settings");

        // The game's mark and version fill the room that the sign-in rows take on a phone; those rows cover it there.
        var about = Kit.Group(panel.Body, "About").Fill(bottom: LinksHeight + 36);
        Kit.Picture(about, Sprites.Icon("gui/title/logo")).Sized(160, 93).AtBottom(30);
        panel.versionText = Kit.Label(about, style: TextStyle.Caption).AcrossBottom(24, 4);

        var rows = Kit.Column(panel.Body, 10);
        // The panel keeps the label between the two buttons, where the step is written; the
        // buttons need no reference.
        panel.musicVolume = Volume(Row(rows, "music", Text.SettingsMusic).Named("Music"), panel.OnClickChangeBGMVolume);
        panel.effVolume = Volume(Row(rows, "sound", Text.SettingsSounds).Named("Sounds"), panel.OnClickChangeEffVolume);
        panel.LanguageDropdown =
            Kit.Dropdown(Row(rows, "globe", Text.SettingsLanguage)).Named("Language").Wide(ControlsWidth).AtRight(16, 2);
        panel.LanguageDropdown.Changed.Bind(panel.OnChangeLangeage);

        var reminders = Row(rows, "bell", Text.SettingsReminders);
        // The caption tells the present state and the argument is the opposite: tapping On passes
        // false. Both buttons lie on the same spot, so the panel has to show one and hide the
        // other.
        panel.NotiOnBtn =
            Side(Kit.Button(reminders, Text.SettingsOn, Tone.Green).Calling(panel.OnNoti_Toggle, false).Named("RemindersOn"));
        panel.NotiOffBtn =
            Side(Kit.Button(reminders, Text.SettingsOff, Tone.Plum).Calling(panel.OnNoti_Toggle, true).Named("RemindersOff"));

        var quality = Row(rows, "wrench", Text.SettingsQuality).Named("Quality");
        // Same pattern as the reminders: High passes false and Low passes true, each asking for
        // the other state.
        panel.QualityHighBtn = Side(Kit.Button(quality, Text.SettingsQualityHigh, Tone.Green)
            .Calling(panel.OnClick_Quality, false).Named("QualityHigh"));
        panel.QualityLowBtn = Side(Kit.Button(quality, Text.SettingsQualityLow, Tone.Plum)
            .Calling(panel.OnClick_Quality, true).Named("QualityLow"));

        var id = Row(rows, "guest", Text.SettingsPlayerId);
        // Stands left of the copy button, which ends 16 + 112 = 128 units from the right edge; 134
        // leaves a gap of 6.
        panel.UserUkey = Kit.Label(id, style: TextStyle.Number).Sized(112, 30).AtRight(134, 2);
        // Side sets a width of 150, so the narrower width has to come after it.
        Side(Kit.Button(id, Text.SettingsCopy, Tone.Blue, panel.OnClick_CopyToClicpBoard).Named("Copy")).Wide(112);

        // The provider names are given as plain words and not as text numbers, so they read the
        // same in each language.
        panel.apllePlatformDataUI = Provider(rows, panel, PlatformType.Apple, "item_1013", "Apple");
        panel.googlePlatformDataUI = Provider(rows, panel, PlatformType.GooglePlay, "trophy", "Google Play");
        panel.fabookPlatformDataUI = Provider(rows, panel, PlatformType.Facebook, "friends", "Facebook");

        Kit.Divider(panel.Body).AcrossBottom(4, LinksHeight + 22, 24);
        // Six links fit in three rows of two: 3 * 64 = 192 of the 210 units, with 18 left for
        // spacing.
        var links = Kit.Grid(panel.Body, new Vec2(252, 64)).AcrossBottom(LinksHeight, 8);
        Kit.Button(links, Text.SettingsSupport, Tone.Blue, panel.OnClick_SupportBtn, "help").Named("Support");
        Kit.Button(links, Text.SettingsCommunity, Tone.Blue, panel.OnClick_FacebookFanpage, "friends").Named("Community");
        Kit.Button(links, Text.SettingsTerms, Tone.Plum, panel.OnClick_Terms, "scroll").Named("Terms");
        Kit.Button(links, Text.SettingsPrivacy, Tone.Plum, panel.OnClick_Poicy, "lock").Named("Privacy");
        Kit.Button(links, Text.SettingsSwitchAccount, Tone.Gold, panel.OnClick_ChangeAccount, "door").Named("SwitchAccount");
        Kit.Button(links, Text.SettingsDeleteAccount, Tone.Red, panel.OnClick_Withdrawal, "warning").Named("DeleteAccount");
    }

    private static Entity Row(Entity rows, string icon, Wording caption)
    {
        var row = Kit.Plate(rows, RowHeight, plum: true);
        Kit.Icon(row, icon, 48).AtLeft(14, 2);
        // The right inset is 226 + 24 = 250: the controls, their 16 units from the edge, and 8
        // between them and the caption.
        Kit.Label(row, caption, TextStyle.Heading.Left).Fill(72, 8, ControlsWidth + 24, 12);
        return row;
    }

    /// <summary>
    /// Puts a button in the shared slot at the right of a row. Two buttons given to the same row
    /// therefore overlap exactly.
    /// </summary>
    private static Entity Side(Button button) => button.Sized(150, 54).AtRight(16, 2).Entity;

    /// <summary>
    /// The handler gets a step of -1 or 1 and not a volume, so the limits are up to the panel.
    /// </summary>
    private static Label Volume(Entity row, Action<int> change)
    {
        var stepper = Kit.Well(row).Centred().Sized(ControlsWidth, 48).AtRight(16, 2);
        Kit.IconButton(stepper, "minus", Tone.Blue).Calling(change, -1).Named("Lower").Sized(54).AtLeft();
        Kit.IconButton(stepper, "plus", Tone.Blue).Calling(change, 1).Named("Raise").Sized(54).AtRight();
        return Kit.Label(stepper, style: TextStyle.Heading).Named("Step").Fill(58, 2, 58, 2);
    }

    private static PlatformDataUI Provider(Entity rows, SettingPopup panel, PlatformType platform, string icon, string name)
    {
        // The platform is set on the widget as it is added, which ties this row to one provider.
        var row = Row(rows, icon, name).Named($"{platform}Row").Add(new PlatformDataUI { PlatformType = platform });
        var link = Side(Kit.Button(row.Entity, Text.SettingsLink, Tone.Green).Calling(panel.OnClick_LinkAccount, (int)platform)
            .Named("Link"));
        var linked = Kit.Badge(row.Entity, Text.SettingsLinked, Tone.Green).Named("Linked").Sized(150, 32).AtRight(16, 2);
        // The order matters: the link button comes first and the linked badge second, as the two
        // answers to IsLinked. They share the slot, so one replaces the other.
        row.ShowOneOf(PlatformDataUI.TextType.IsLinked, [link, linked.Entity]);
        return row;
    }
}
