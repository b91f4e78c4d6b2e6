using Wyrmspin.Content.Platform;
using Wyrmspin.Content.UI;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>The panels that a tutorial's steps open: the two talking characters, the pointer, the name, the opening scene.</summary>
public static class TutorialTemplates
{
    /// <summary>Over every panel but the network overlay and the emergency notice; the blocker over even these two.</summary>
    private const int AccountLevel = 2, GuideLevel = 3, BlockLevel = 4;

    private const float PortraitWidth = 240, PortraitHeight = 260, BoxHeight = 196;

    public static BasicUIPanel Block()
    {
        var root = new Entity("Tutorial_Block").Fill();
        Kit.Blocker(root);
        root.Add(new TransformSiblingSetTop { TopSiblingLevel = BlockLevel });
        return root.Add(new BasicUIPanel { UIStack = false, CloseType = BasicUIPanel.ECloseType.Destroy });
    }

    /// <summary>Pip speaks from the left, the elder from the right.</summary>
    public static TutorialDialog Pigi() => Dialog("TutorialDialog_Pigi", "gui/tutorial/pip", Text.TutorialPip, onLeft: true);

    public static TutorialDialog Genie() =>
        Dialog("TutorialDialog_Genie", "gui/tutorial/elder", Text.TutorialElder, onLeft: false);

    public static TutorialGuide Guide()
    {
        var root = new Entity(nameof(TutorialGuide)).Fill();
        var panel = root.Add(new TutorialGuide { UIStack = false });
        root.Add(new TransformSiblingSetTop { TopSiblingLevel = GuideLevel });
        panel.board = Kit.Blocker(root).Named("Board").Entity;
        panel.board.Add<Button>().Clicked.Bind(panel.OnClick_Bord);

        panel.hilighterRect = Kit.Group(root, "Highlight");
        Kit.Selection(panel.hilighterRect).Pulsing(1, 0.05f);
        var over = Kit.Group(panel.hilighterRect, "Target").Inset(-4);
        over.Add(new Image { Color = Color.Clear });
        panel.OverButton = over.Add<OverButton>();
        panel.OverButton.Clicked.Bind(panel.NextStep);

        (panel.upArrowRect, panel.upDialogRect, panel.upText) = (Arrow(root, "UpArrow", up: true), Note(root, "Up", out var up), up);
        (panel.downArrowRect, panel.downDialogRect, panel.dowText) =
            (Arrow(root, "DownArrow", up: false), Note(root, "Down", out var down), down);
        return panel;
    }

    public static TutorialNickName NickName()
    {
        // On the back-stack as every popup over the lobby is, so that the button for another account steps aside for it and
        // does not stand out bright on its dimmed screen.
        var panel = Kit.Popup<TutorialNickName>(Text.TutorialNameTitle, height: 400, Tone.Gold, closable: false);
        Kit.Icon(panel.Body, "gui/tutorial/pip", 96).AtTop(-6);
        Kit.Label(panel.Body, Text.TutorialNameHint, TextStyle.Body with { Size = 18 }).AcrossTop(52, 92);
        var row = Kit.Row(panel.Body, 8).Named("Name").AcrossTop(60, 150);
        panel.Text = Kit.TextInput(row, Text.TutorialNameHint, maxLength: 12).Named("Field").Sized(300, 60);
        Kit.IconButton(row, "refresh", Tone.Blue, panel.OnClickBtn_Random).Named("Random").Sized(60);
        Kit.Button(panel.Body, Text.TutorialNameConfirm, Tone.Green, panel.OnClickBtn_Confirm).Named("Confirm").AtBottom(4)
            .Wide(260);
        return panel;
    }

    /// <summary>Three pictures of the valley where the keeper's story begins.</summary>
    public static TutorialCutscene Cutscene()
    {
        var root = new Entity("Tutorial_Cutscene").Fill();
        var panel = root.Add(new TutorialCutscene { UIStack = false, CloseType = BasicUIPanel.ECloseType.Destroy });
        root.Add(new TransformSiblingSetTop { TopSiblingLevel = GuideLevel });
        Kit.Picture(root, Sprites.Icon("gui/tutorial/opening")).Named("Valley").Fill();
        Kit.HitArea(root, panel.OnClick_Next).Named("Next").Fill();
        panel.frames =
        [
            Frame(root, "Egg", "gui/tutorial/egg", 260, Text.TutorialOpening1),
            Frame(root, "Hatchling", "gui/tutorial/pip", 300, Text.TutorialOpening2),
            Frame(root, "Elder", "gui/tutorial/elder", 300, Text.TutorialOpening3),
        ];
        return panel;
    }

    public static TutorialHideWaveBattlePanel HideWaveBattle() =>
        new Entity(nameof(TutorialHideWaveBattlePanel)).Add<TutorialHideWaveBattlePanel>();

    /// <summary>
    /// In the top bar's last place, which keeps the lobby's menu for after the tutorial: every other place of the top bar, and
    /// the guide's notes below it, are taken at some step. A panel's close button lies there too, so it steps aside for panels.
    /// </summary>
    public static TutorialChangeAccountBtn ChangeAccount()
    {
        var root = new Entity(nameof(TutorialChangeAccountBtn)).Fill();
        var button = root.Add(new TutorialChangeAccountBtn());
        root.Add(new TransformSiblingSetTop { TopSiblingLevel = AccountLevel });
        Kit.IconButton(root, "friends", Tone.Blue, button.OnClick_ChangeAccount).Named("OtherAccount").Sized(50, 52)
            .At(Align.TopRight, 6, 6);
        return button;
    }

    /// <summary>Asks for a link with Facebook, the one sign-in of every platform; the tutorial goes on behind it.</summary>
    public static BasicUIPanel ConnectAccount()
    {
        var popup = Kit.Popup<BasicUIPanel>(Text.LinkAccountTitle, height: 500).Named("ConnectAccountPopup");
        AccountPanels.Message(popup, "shield", Text.LinkAccountAsk);
        var answers = AccountPanels.Answers(popup);
        Kit.Button(answers, Text.Close, Tone.Plum, popup.ClosePanel).Named("Later");
        Kit.Button(answers, Text.FriendsLink, Tone.Green, FacebookLinking.SignInOrLink).Named("Link").Clicked.Bind(popup.ClosePanel);
        return popup;
    }

    private static TutorialDialog Dialog(string name, string portrait, int speaker, bool onLeft)
    {
        var panel = Kit.Overlay<TutorialDialog>();
        (panel.Entity.Name, panel.UIStack) = (name, false);
        panel.Entity.Add(new TransformSiblingSetTop { TopSiblingLevel = GuideLevel });
        panel.Entity.Find("Backdrop")!.Get<Image>()!.Color = Palette.Night with { A = 0.35f };
        Kit.HitArea(panel.Body, panel.OnClick).Named("Tap").Fill();

        var scene = Kit.Group(panel.Body, "Speech").AcrossBottom(PortraitHeight + 40, 150);
        var box = Kit.Paper(scene).Named("Box").AcrossBottom(BoxHeight, 0, 12);
        Kit.Picture(scene, Sprites.Icon(portrait)).Named("Portrait").Sized(PortraitWidth, PortraitHeight)
            .At(onLeft ? Align.TopLeft : Align.TopRight, -6, -26).PoppingIn();

        float textLeft = onLeft ? PortraitWidth - 28 : 22, textRight = onLeft ? 22 : PortraitWidth - 28;
        // A name on one line, smaller if need be: on two it rose out of the ribbon onto the screen behind the box.
        var ribbon = Kit.Ribbon(box, speaker, onLeft ? Tone.Red : Tone.Blue).Wide(220);
        ribbon.At(onLeft ? Align.TopRight : Align.TopLeft, 16, -22).Label.Wrap = false;
        var text = Kit.Label(box, style: TextStyle.Prose with { Size = 21 }).Named("Line").Fill(textLeft, 34, textRight, 34);
        panel.text = text.Entity.Add(new DTStringText());
        Kit.Label(box, Text.TutorialTapOn, TextStyle.Note).AcrossBottom(24, 8, 20).Pulsing(1.4f, 0.06f);
        return panel;
    }

    private static Entity Arrow(Entity root, string name, bool up)
    {
        var holder = Kit.Group(root, name).Sized(52, 64);
        var arrow = Kit.Picture(holder, Sprites.Icon("gui/tutorial/pointer")).Sized(52, 64).Pulsing(0.8f, 0.12f);
        if (!up)
            arrow.Entity.LocalEulerAngles = new Vec3(0, 0, 180);
        return holder.Hidden();
    }

    private static Entity Note(Entity root, string name, out DTStringText text)
    {
        var note = Kit.Group(root, $"{name}Note").Sized(360, 92);
        Kit.Paper(note);
        Kit.Picture(note, Sprites.Icon("gui/tutorial/pip")).Sized(72, 78).At(Align.Left, -18, 6);
        var label = Kit.Label(note, style: TextStyle.Prose with { Size = 19 }).Named("Line").Fill(62, 10, 14, 10);
        text = label.Entity.Add(new DTStringText());
        return note.Hidden();
    }

    private static Entity Frame(Entity root, string name, string picture, float size, int caption)
    {
        var frame = Kit.Group(root, name).Hidden();
        Kit.Glow(frame, Palette.Gold with { A = 0.35f }, size * 1.5f).Centred(y: 120);
        Kit.Picture(frame, Sprites.Icon(picture)).Sized(size, size * 1.08f).Centred(y: 120).PoppingIn();
        var band = Kit.Paper(frame).Named("Caption").AcrossBottom(170, 110, 30);
        Kit.Label(band, caption, TextStyle.Prose with { Size = 23 }).Fill(24, 20, 24, 40);
        Kit.Label(band, Text.TutorialTapOn, TextStyle.Note).AcrossBottom(24, 10, 20).Pulsing(1.4f, 0.06f);
        return frame;
    }
}
