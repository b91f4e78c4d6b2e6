/*
 * Builds the popup for a new player level. One UserDataUI on the panel's body feeds both the
 * number on the medal and the sentence in the banner, so the two can't disagree. Pieces are added
 * from back to front: rays, medal, then banner.
 */
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The new level on a winged medal, over a banner with its rewards.</summary>
public static class LevelUpTemplate
{
    public static UserLevelUpPanel Build()
    {
        var panel = Kit.Overlay<UserLevelUpPanel>();
        panel.Entity.Get<NPlaySound>()!.audioClipRandom = [GameSounds.PlayerLevelUp];
        var user = panel.Body.Add<UserDataUI>();
        Kit.Rays(panel.Body, Palette.Gold with { A = 0.6f }, 600).Centred(y: 210);
        // The number and sparkles are children of the medal, so they pop in together with it.
        var medal = Kit.Picture(panel.Body, Sprites.Icon("gui/lobby/level_wings")).Centred(y: 226).PoppingIn(0.1f).Entity;
        var number = Kit.Label(medal, style: TextStyle.Display with { Size = 72, Color = Color.White }).Named("Level");
        number.Sized(116, 100).Centred(y: -4).ShowingNumber(user, UserDataUI.TextType.Level).Wrap = false;
        Kit.Sparkles(medal, 200, 96);

        var banner = Kit.Banner(panel.Body, 268).Centred(y: -44);
        Kit.Glow(banner, Palette.Gold with { A = 0.22f }, 320).Centred(y: -30);
        Kit.Ribbon(banner, Text.PlayerLevelUp).Wide(400).AtTop(-32);
        Kit.Label(banner, Text.PlayerLevelReached).AcrossTop(30, 50, 24).Showing(user, UserDataUI.TextType.Level);
        // The reward row and the LevelOnly text below share the foot of the banner. The tile
        // pattern and the text both start hidden, and the panel holds a reference to each to bring
        // up what applies.
        var rewards = Kit.Row(banner).Named("Rewards").AcrossBottom(ItemViews.TileSize.Y, 26, 16);
        // Whole from the first frame: a reward that sprang up later went unseen by a player quick to press OK.
        panel.prefap = ItemViews.Tile(rewards).Hidden();
        panel.levelOnly = Kit.Label(banner, Text.PlayerLevelOnly).Named("LevelOnly")
            .AcrossBottom(ItemViews.TileSize.Y, 26, 36).Hidden().Entity;
        Kit.Button(panel.Body, Text.Ok, Tone.Green, panel.ClosePanel).Named("OK").Wide(240).Centred(y: -246);
        return panel;
    }
}
