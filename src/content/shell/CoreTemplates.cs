/*
 * Registers the templates of the core object, the attribution object and the constants object
 * under the paths by which they are loaded. Register hands over functions and builds nothing
 * itself. Core puts the session, user, application, audio and advert components on one entity.
 * Constants builds the shared panels, the gauge and the battle unit, and keeps them on one
 * NConstants component for other code to use.
 */
using Wyrmspin.Content.Battle;
using Wyrmspin.Content.Battle.Effects;
using Wyrmspin.Content.BattleView;
using Wyrmspin.Content.Net;
using Wyrmspin.Content.Platform;
using Wyrmspin.Content.Screens.Cards;
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Wyrmspin.User;

namespace Wyrmspin.Content.Shell;

/// <summary>The objects that live for the whole process.</summary>
internal static class CoreTemplates
{
    public static void Register()
    {
        // Core is passed, not called, so its components are made when the template is used and not
        // at registration.
        Resources.AddTemplate(InitManager.CorePath, Core);
        // This entity has a name and no components.
        Resources.AddTemplate(InitManager.AttributionPath, () => new Entity("Attribution"));
        // This path goes through Loader.ResourcePath, as the tutorial templates' paths do, while
        // the two above are used as InitManager gives them.
        Resources.AddTemplate(Loader.ResourcePath(NConstants.TemplatePath), Constants);
    }

    // It wakes before the configuration and the tables exist.
    private static Entity Core()
    {
        // A component added here must not read configuration or table rows as it wakes; what needs
        // them belongs in a later step.
        var core = new Entity("NCore");
        core.Add<NDontDestroy>();
        core.Add<NSession>();
        core.Add<NUserManager>();
        core.Add<NApplication>();
        core.Add<NAudioManager>();
        core.Add<ADManager>();
        return core;
    }

    /// <summary>
    /// One call builds every panel that Panels lists, so an exception in any of their builders
    /// leaves no constants object at all.
    /// </summary>
    private static Entity Constants()
    {
        var root = new Entity("NConstant");
        root.Add<NDontDestroy>();
        // The initializer runs before Add, so the component already holds its panels and prefabs
        // when it joins the entity. The material braces have no "new": they set two members of the
        // material value that NConstants already has, and leave its other members alone.
        var constants = root.Add(new NConstants
        {
            m_BaseClickAudio = GameSounds.Click,
            material = { UICandidGrayscale = Paint.Gray, UIFaintGrayScale = Paint.FaintGray },
            panels = Panels(),
            VitalGaugePrefab = GaugeTemplate.Build(),
            m_PlayerPrefab = UnitTemplate.ForBattle(),
        });
        // Fill takes the finished component, so it has to follow the initializer above.
        UnitShaders.Fill(constants);
        return root;
    }

    /// <summary>
    /// Fields are set in the order written, each from its own builder call. Confirm is called
    /// twice, plain for BuyProdectPanel and with dragonOffer for DragonAddProductPopup, so a change
    /// to that builder reaches both. A new panel needs its field in PanelStruct and a line here.
    /// </summary>
    private static NConstants.PanelStruct Panels() => new()
    {
        NoticePanel = NoticeTemplate.Build(),
        BattleReadyPanel = BattleReadyTemplate.Build(),
        CardSimpleInfoPanel = CardSimpleInfoTemplate.Build(),
        CardDictionaryPanel = CardDictionaryTemplate.Build(),
        SelectTokenPanel = SelectTokenTemplate.Build(),
        RuneInfoPopup = RuneTemplates.Info(),
        RuneUpgradePanel = RuneTemplates.Upgrade(),
        SimpleRewardPanel = SimpleRewardTemplate.Build(),
        SceneEnter_Event_Attendance = AttendanceTemplate.Build(),
        Quest_NewbiePanel = QuestTemplates.Newbie(),
        NewsPopup = NewsTemplate.Build(),
        UserLevelUpPanel = LevelUpTemplate.Build(),
        ChestOpenPanel = ChestTemplate.Build(),
        WaveCampaignInfoPanel = CampaignTemplate.Build(),
        PlunderHistoryPanel = PlunderHistoryTemplate.Build(),
        Ticket_ExpeditionsEnterPanel = ExpeditionTemplates.Enter(),
        Ticket_ExpeditionStatusPanel = ExpeditionTemplates.Status(),
        Ticket_ArenaPanel = ArenaTemplate.Build(),
        GoldDungeonEnterPanel = DungeonTemplates.Gold(),
        StoneDungeonEnterPanel = DungeonTemplates.Stone(),
        EmergencyNotice = EmergencyNoticeTemplate.Build(),
        SanctionPanel = AccountPanels.Sanction(),
        AwayWaveTimeRewardPanel = Slot.IdleRewardTemplates.Away(),
        WaveTimeRewardPopup = Slot.IdleRewardTemplates.Collected(),
        WithdrawalPopup = AccountPanels.Withdrawal(),
        BuyProdectPanel = ShopPopups.Confirm(),
        DragonAddProductPopup = ShopPopups.Confirm(dragonOffer: true),
        BuffProductPanel = ShopPopups.Buffs(),
        MainVideoRewardPopup = VideoRewardTemplate.Build(),
        NeedResourcePanel_Spin = NeedResourceTemplate.Spins(),
        NeedResourcePanel_Coin = NeedResourceTemplate.Coins(),
        NeedResourcePanel_Gem = NeedResourceTemplate.Gems(),
        NeedResourcePanel_ArenaTicket = NeedResourceTemplate.ArenaTickets(),
        TutorialChangeAccountBtn = TutorialTemplates.ChangeAccount(),
        Tutorial_Block = TutorialTemplates.Block(),
        TutorialGuide = TutorialTemplates.Guide(),
        TutorialDialog_Pigi = TutorialTemplates.Pigi(),
        TutorialDialog_Genie = TutorialTemplates.Genie(),
        TutorialNickName = TutorialTemplates.NickName(),
        Tutorial_Cutscene = TutorialTemplates.Cutscene(),
        TutorialHideWaveBattlePanel = TutorialTemplates.HideWaveBattle(),
        ConnectAccountPopup = TutorialTemplates.ConnectAccount(),
    };
}
