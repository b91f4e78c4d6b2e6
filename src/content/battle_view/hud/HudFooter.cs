/*
 * Builds the bottom of the battle HUD and hands its live pieces to the panel: the turn counter,
 * the portrait, the speed label, the skip button and the synergy widget. One UserDataUI serves
 * both buttons and decides whether each shows its locked look. The synergy has its own
 * SkillDataUI, to which the icon, the texts and the tooltip are tied.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;

namespace Wyrmspin.Content.BattleView;

/// <summary>The portraits in turn order, and above them the synergy and the speed and skip buttons.</summary>
internal static class HudFooter
{
    private const float TrayHeight = 122;
    private const float ControlLine = 158;
    private const float ControlSize = 68;

    public static void AddTo(Entity bottom, SceneBattleMainPanel hud)
    {
        // The banner is 20 taller than the tray and sits 20 below the edge, which leaves 122 in
        // view.
        var tray = Kit.Banner(bottom, TrayHeight + 20).Named("Tray").AtBottom(-20);
        Kit.Label(tray, Text.BattleTurnOrder, TextStyle.Caption.Left).Sized(220, 22).At(Align.BottomLeft, 12, 25);
        hud.tunProgress =
            Kit.Label(tray, style: TextStyle.Caption.Right).Named("Turns").Sized(100, 22).At(Align.BottomRight, 12, 25);
        hud.portraitPrefab = PortraitTemplate.AddTo(Kit.Row(tray, 3).Named("Portraits").AcrossTop(72, 20));

        var user = bottom.Add(new UserDataUI { RefreshWhenUpdate = true });
        var speed = Control(bottom, hud.OnClick_Speed, Tone.Blue, user, UserDataUI.TextType.CanChangeBattleSpeed);
        // The skip button takes 12 to 80 from the right edge, so a start at 90 leaves a gap of 10.
        speed.At(Align.BottomRight, ControlSize + 22, ControlLine);
        hud.tx_BattleSpeed = Kit.Label(speed, "X1", TextStyle.Title).Fill(bottom: 10);
        hud.skipButton = Control(bottom, hud.OnClick_Skip, Tone.Gold, user, UserDataUI.TextType.CanBattleSkip);
        Kit.Icon(hud.skipButton.At(Align.BottomRight, 12, ControlLine), "skip", 40).Centred(1, 4);
        hud.synergyDataUI = Synergy(bottom);
    }

    // One piece that shrinks under the finger, since the tutorial hides the speed button as the parent of its label.
    private static Entity Control(Entity parent, Action onClick, Tone tone, UserDataUI user, UserDataUI.TextType isOpen)
    {
        var button = Kit.HitArea(parent, onClick).Centred().Sized(ControlSize);
        PressLook.Follow(button, button.Entity);
        // The coloured look is built first and stays; the gray one lies over it while the value is
        // 0.
        Look(tone);
        var locked = Look(Tone.Gray).Named("Locked").ShownWhen(user, isOpen, 0);
        Kit.Icon(locked, "lock", 28).At(Align.TopRight, -8, -10);
        return button.Entity;

        Entity Look(Tone lookTone)
        {
            var look = Kit.Group(button.Entity, "Look");
            // The lip is inset at the top and the face at the bottom, so 8 units of lip show under
            // the face.
            Kit.Picture(look, Sprites.Piece("button_lip", lookTone)).Fill(top: 5);
            Kit.Picture(look, Sprites.Piece("button", lookTone)).Fill(bottom: 8);
            return look;
        }
    }

    private static SkillDataUI Synergy(Entity bottom)
    {
        var synergy = Kit.Group(bottom, "Synergy").Add<SkillDataUI>();

        // The icon shows only while there is a skill, and the rest hangs on it.
        var icon = Kit.Icon(synergy.Entity, "star_gold", 60).At(Align.BottomLeft, 22, ControlLine + 14).Hidden().Entity;
        synergy.AddWidget<DataUIImage>(icon, SkillDataUI.ImageType.Icon).WhenSprite = DataUIImage.BehaviorType.SetActive;
        Kit.Badge(icon, Text.BattleSynergy, Tone.Plum).Sized(88, 24).AtBottom(-14);
        // As a child of the icon, this area cannot be pressed while there is no skill to show.
        Kit.HitArea(icon).Named("ShowSynergy").Calling(synergy.OnClick, (string?)null);

        var tooltip = Kit.Group(synergy.Entity, "Tooltip").Hidden();
        // Built before the note, so it lies behind it; a press here hides the whole tooltip.
        Kit.HitArea(tooltip).Named("HideSynergy").Calling(tooltip.SetActive, false);
        var note = Kit.Plate(tooltip, 118).Wide(520).At(Align.BottomLeft, 10, ControlLine + 80).PoppingIn();
        Kit.Label(note, style: TextStyle.Number.Left with { Color = Palette.Gold }).Showing(synergy, SkillDataUI.TextType.Name)
            .AcrossTop(30, 10, 18);
        Kit.Label(note, style: TextStyle.Prose with { Size = 16, Align = Align.TopLeft })
            .Showing(synergy, SkillDataUI.TextType.Descript).Fill(18, 42, 18, 12);
        synergy.EctObjects.Add(tooltip);
        return synergy;
    }
}
