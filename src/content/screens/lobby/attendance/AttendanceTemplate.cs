/*
 * Builds the attendance calendar as a popup. Build lays six plates in a grid and a wide seventh
 * below them, and AddDay fills each plate with its caption, gift and hidden tick. AddDay also
 * appends the gift to panel.rewardUIs, so the calls must run from day 1 to day 7.
 */
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The seven-day calendar: six small days and a grand last one.</summary>
internal static class AttendanceTemplate
{
    private const int SmallDays = 6;

    public static SceneEnter_Event_Attendance Build()
    {
        var panel = Kit.Popup<SceneEnter_Event_Attendance>(Text.AttendanceTitle, height: 690, Tone.Gold, width: 492);
        Kit.Label(panel.Body, Text.AttendanceHint, TextStyle.Body).AcrossTop(44);

        var days = Kit.Grid(panel.Body, new Vec2(140, 168)).AcrossTop(346, 50);
        for (int day = 1; day <= SmallDays; day++)
            AddDay(panel, Kit.Plate(days, plum: true), day, Tone.Blue);

        // The grid starts at 50 and takes 346, so it ends at 396, just above this plate at 404.
        var grand = Kit.Plate(panel.Body, plum: true).AcrossTop(152, 404, sides: 2);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            Kit.Icon(grand, side < 0 ? "gem_pile" : "chest_epic", 104).Centred(side * 136, -6);
            Kit.Sparkle(grand, 34, phase: side / 4).Centred(side * 176, 40);
        }

        AddDay(panel, grand, SmallDays + 1, Tone.Gold);
        panel.hideToggle = Kit.CheckBox(panel.Body, Text.AttendanceHide).Named("HideToday").Wide(330).AtBottom();
        panel.hideToggle.Changed.Bind(panel.OnClick_HideToday);
        return panel;
    }

    /// <summary>
    /// Appends to rewardUIs, where day 1 lands at index 0 and day 7 at index 6. The caption's id is
    /// counted from AttendanceDay1: day 7 gives 35551 + 7 - 1 = 35557.
    /// </summary>
    private static void AddDay(SceneEnter_Event_Attendance panel, Entity plate, int day, Tone tone)
    {
        Kit.Label(plate, Text.AttendanceDay1 + day - 1, TextStyle.Number).Centred().Sized(124, 28).AtTop(10);
        var gift = ItemViews.Cell(plate, 94, tone).Named($"Day{day}").Centred(y: -12);
        // Added after the gift so that the pale veil and the tick lie over it. EctObjects gives
        // the gift's own component the means to switch them on.
        var taken = Kit.Group(plate, "Taken").Hidden();
        Kit.Well(taken).Inset(2).Get<Image>()!.Tinted(Color.White, 0.66f);
        Kit.Icon(taken, "check", 76).Centred(y: -8).PoppingIn();
        gift.EctObjects.Add(taken);
        panel.rewardUIs.Add(gift);
    }
}
